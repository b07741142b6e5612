using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// The fighter's blow on a thug in front of him, in the shipped level: the hit line says what the blow did, and only
/// a blow that took effect holds the poses and jolts the victim.
/// </summary>
public sealed class AttackBoxTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Rt => _level.Runtime;

    public void Dispose() => _level.Dispose();

    Vector3 InFront => _level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f);

    EnemyUnit Thug(float defendChance)
    {
        var enemy = Rt.Instantiate(EnemyTemplates.Thug, InFront, Quaternion.Identity)!.GetComponent<EnemyUnit>()!;
        enemy.HitReactions.Tuning = enemy.HitReactions.Tuning with { DefendChance = defendChance };
        _level.World.Step();
        return enemy;
    }

    /// <summary>Thrown down by a blow of the fighter's and, once it lies on the ground, put back in front of him.</summary>
    EnemyUnit LyingThug()
    {
        var enemy = Thug(defendChance: 0f);
        enemy.HitReactions.Hit(new DamageObject(1, _level.Fighter) { AnimTrigger = "Punch3", KnockDown = true });
        for (var i = 0; i < 240 && enemy.EnemyState != UnitState.KNOCKDOWNGROUNDED; i++) _level.World.Step();
        Assert.Equal(UnitState.KNOCKDOWNGROUNDED, enemy.EnemyState);
        enemy.Transform.Position = InFront;
        _level.World.Step();
        return enemy;
    }

    /// <summary>
    /// Jabs, or jumps and kicks (a jab would be a ground punch on a lying enemy), and gives the enemy's hit line and,
    /// in the frame after it was written (where a hold starts), whether the units stand still and the victim is jolted.
    /// </summary>
    (string Line, bool VictimHeld, bool AttackerHeld, bool Jolted) Strike(EnemyUnit enemy, bool jumping = false)
    {
        _level.ForgetTrace();
        if (jumping)
        {
            _level.Press("Jump");
            _level.Release("Jump");
            for (var i = 0; i < 30 && _level.Combat.Grounded; i++) _level.World.Step();
            Assert.False(_level.Combat.Grounded, "the fighter never left the ground");
        }
        var action = jumping ? "Kick" : "Punch";
        _level.Press(action);
        _level.Release(action);
        var victim = $"\"victim\":\"{enemy.GameObject}\"";
        for (var i = 0; i < 60; i++)
        {
            _level.World.Step();
            if (_level.TraceLines("hit").FirstOrDefault(l => l.Contains(victim, StringComparison.Ordinal)) is not { } line) continue;
            _level.World.Step();
            return (line, enemy.GetComponentInChildren<HitStop>()!.Holding, _level.Fighter.GetComponentInChildren<HitStop>()!.Holding,
                enemy.GetComponentInChildren<HitRecoil>()!.Recoiling);
        }
        throw new Xunit.Sdk.XunitException("the jab never reached the enemy");
    }

    static string Line(EnemyUnit enemy, string trigger, int hp, string effect) =>
        $$"""^\{"frame":\d+,"type":"hit","attacker":"Fighter1#\d+","victim":"{{enemy.GameObject}}","trigger":"{{trigger}}","damage":\d+,"hp":{{hp}},"effect":"{{effect}}"\}$""";

    static int Hp(EnemyUnit enemy) => enemy.GetComponent<HealthSystem>()!.CurrentHp;

    [Fact]
    public void A_jab_that_takes_hit_points_is_traced_as_damage_and_holds_both_poses()
    {
        var enemy = Thug(defendChance: 0f);
        var hp = Hp(enemy);
        var (line, victimHeld, attackerHeld, jolted) = Strike(enemy);
        Assert.True(Hp(enemy) < hp);
        Assert.Matches(Line(enemy, "Punch1", Hp(enemy), "damage"), line);
        Assert.True(victimHeld && attackerHeld && jolted, $"held {victimHeld}/{attackerHeld}, jolted {jolted}");
    }

    [Fact]
    public void A_jab_on_the_guard_is_traced_as_blocked_and_does_not_stop_the_fight()
    {
        var enemy = Thug(defendChance: 100f);
        var hp = Hp(enemy);
        var (line, victimHeld, attackerHeld, jolted) = Strike(enemy);
        Assert.Equal(UnitState.DEFEND, enemy.EnemyState);
        Assert.Matches(Line(enemy, "Punch1", hp, "blocked"), line);
        Assert.False(victimHeld || attackerHeld || jolted, $"held {victimHeld}/{attackerHeld}, jolted {jolted}");
    }

    [Fact]
    public void A_jump_kick_on_an_enemy_lying_on_the_ground_is_traced_as_ignored_and_does_not_stop_the_fight()
    {
        var enemy = LyingThug();
        var hp = Hp(enemy);
        var (line, victimHeld, attackerHeld, jolted) = Strike(enemy, jumping: true);
        Assert.Equal(UnitState.KNOCKDOWNGROUNDED, enemy.EnemyState);
        Assert.Matches(Line(enemy, "JumpKick", hp, "ignored"), line);
        Assert.False(victimHeld || attackerHeld || jolted, $"held {victimHeld}/{attackerHeld}, jolted {jolted}");
    }
}
