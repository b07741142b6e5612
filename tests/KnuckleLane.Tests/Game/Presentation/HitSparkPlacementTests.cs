/*
 * Delivers single blows in a shipped level and reads the position and scale of the one spark that
 * results. The fighter's blows go through AttackBox.Deliver against a thug's collider, while the
 * enemy's blow is handed straight to the fighter's damage component. Thug must run first, because
 * it places the enemy that both directions are measured from.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>In the shipped level a blow's spark bursts where it met the victim, small for a jab and large for a finisher.</summary>
public sealed class HitSparkPlacementTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Rt => _level.Runtime;

    public void Dispose() => _level.Dispose();

    EnemyUnit Thug()
    {
        // The thug stands 1.1 to the fighter's lower X side and 0.2 off in Z. The Z offset lets
        // the midpoint check tell a spark halfway between the two from one at either unit's depth.
        var enemy = Rt.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0.2f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        // With no chance to defend, the outcome does not hang on a random block.
        enemy.HitReactions.Tuning = enemy.HitReactions.Tuning with { DefendChance = 0f };
        _level.World.Step();
        return enemy;
    }

    /// <summary>
    /// Assert.Single also returns the element, so a missing spark or a second one fails here before
    /// any position is read.
    /// </summary>
    HitSpark Spark() => Assert.Single(Rt.FindObjectsOfType<HitSpark>());

    [Theory]
    [InlineData(0, AttackBox.JabSpark)]
    [InlineData(2, AttackBox.FinisherSpark)]
    public void The_fighters_blow_bursts_on_the_enemys_near_side_at_the_blows_height_sized_by_the_blow(int step, float size)
    {
        Assert.True(AttackBox.JabSpark < AttackBox.FinisherSpark);
        var enemy = Thug();
        var blow = _level.Combat.Tuning.PunchCombo[step];
        // The record comes from the shared tuning, so its attacker is filled in before delivery.
        blow.Inflictor = _level.Fighter;
        var (fighter, victim) = (_level.Fighter.Transform.Position, enemy.Transform.Position);
        AttackBox.Deliver(_level.Fighter, blow, enemy.GetComponent<Collider>()!);

        var spark = Spark().Transform;
        // between the two, on the enemy's side toward the fighter, not over his head
        Assert.Equal(victim.X + AttackBox.BodyHalfWidth, spark.Position.X, 3);
        Assert.InRange(spark.Position.X, victim.X, fighter.X);
        // The height is counted from the attacker's position, not the victim's.
        Assert.Equal(fighter.Y + blow.CollHeight, spark.Position.Y, 3);
        // With the fighter at Z 0 and the thug at 0.2, the spark belongs at 0.1.
        Assert.Equal((fighter.Z + victim.Z) / 2f, spark.Position.Z, 3);
        Assert.Equal(size, spark.LocalScale.X, 3);
    }

    [Fact]
    public void An_enemys_blow_on_the_fighter_bursts_on_his_side_toward_it_at_the_blows_height()
    {
        var enemy = Thug();
        var blow = new DamageObject(1, enemy.GameObject) { AnimTrigger = "EnemyHook", CollHeight = 1.1f };
        _level.Damage.Hit(blow);
        var spark = Spark().Transform;
        // The half width is subtracted here and added in the test above, because the enemy lies on
        // the fighter's lower X side.
        Assert.Equal(_level.Fighter.Transform.Position.X - AttackBox.BodyHalfWidth, spark.Position.X, 3);
        Assert.Equal(enemy.Transform.Position.Y + 1.1f, spark.Position.Y, 3);
        Assert.Equal(AttackBox.JabSpark, spark.LocalScale.X, 3);
    }
}
