using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The catch of a thrown item with the grab, in the level as it ships.</summary>
public sealed class CatchTests : IDisposable
{
    readonly ShippedLevel _level = new(level: 4);

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    HealthSystem Health => _level.Fighter.GetComponent<HealthSystem>()!;
    FighterWeaponHandling Hands => _level.Fighter.GetComponent<FighterWeaponHandling>()!;

    /// <summary>A thug in front of the fighter with <paramref name="item"/> taken from the street, its hand on his line.</summary>
    EnemyUnit Thrower(string item)
    {
        var ahead = (int)_level.Fighter.GetComponent<FighterStance>()!.CurrentDirection;
        var thug = _level.Alone(EnemyTemplates.Thug, new Vector3(4.6f * ahead, 0f, 0f));
        thug.EnableAI = false;
        var lying = Rt.Instantiate(item, new Vector3(0f, -20f, 0f), Quaternion.Identity)!;
        lying.Transform.GetChild(0).GameObject.SendMessage(EnemyMessages.PickedUp, thug.GameObject);
        thug.CurrentDirection = ahead == 1 ? Direction.Right : Direction.Left;
        thug.TurnToDir(thug.CurrentDirection);
        _level.World.Step();
        var release = thug.Items.WeaponBone!.GameObject.GetComponentInChildren<ProjectileSpawnPos>()!.Transform.Position;
        thug.Transform.Position += new Vector3(0f, 0f, _level.Fighter.Transform.Position.Z - release.Z);
        _level.World.Step();
        return thug;
    }

    /// <summary>
    /// Lets the thrower throw as it does in the fight, within throwing distance, and steps until the item in flight is
    /// <paramref name="away"/> from the fighter along the street.
    /// </summary>
    GameObject ThrowUntil(EnemyUnit thrower, string projectile, float away)
    {
        thrower.EnableAI = true;
        GameObject? thrown = null;
        for (var i = 0; i < 60 && thrown == null; i++)
        {
            _level.World.Step();
            thrown = Rt.Find(projectile);
        }
        Assert.NotNull(thrown);
        for (var i = 0; i < 120 && MathF.Abs(thrown.Transform.Position.X - _level.Fighter.Transform.Position.X) > away; i++) _level.World.Step();
        return thrown;
    }

    void TapGrab()
    {
        _level.Press(AttackNames.GrabOpener);
        _level.World.Step();
        _level.Release(AttackNames.GrabOpener);
    }

    /// <summary>
    /// All stand frozen while one throws, so the one the grab's opener meets hangs there as if held; a catch by the same
    /// press then lets go, and the fighter is ready again rather than standing with the item for good.
    /// </summary>
    [Theory]
    [InlineData(2.6f)]
    [InlineData(3.2f)]
    [InlineData(3.8f)]
    public void A_catch_during_the_grabs_opener_lets_the_grip_go_and_the_fighter_stands_ready(float away)
    {
        var thrower = Thrower(ItemTemplates.Stone);
        var ahead = (int)_level.Fighter.GetComponent<FighterStance>()!.CurrentDirection;
        Rt.Instantiate(EnemyTemplates.Punk, _level.Fighter.Transform.Position + new Vector3(0.8f * ahead, 0f, 0f), Quaternion.Identity);
        ThrowUntil(thrower, ThrowRelease.StoneProjectile, away);

        TapGrab();
        _level.World.StepSeconds(3f);

        Assert.NotEqual(UnitState.PICKUPITEM, _level.Combat.State);
        Assert.False(_level.Fighter.GetComponent<FighterGrab>()!.HoldsEnemy);
    }

    [Theory]
    [InlineData(ItemTemplates.Knife, ThrowRelease.KnifeProjectile, 1)]
    [InlineData(ItemTemplates.Stone, ThrowRelease.StoneProjectile, 2)]
    public void The_grab_as_a_throw_arrives_catches_it_with_the_uses_it_had(string item, string projectile, int uses)
    {
        var thrower = Thrower(item);
        var hp = Health.CurrentHp;
        var thrown = ThrowUntil(thrower, projectile, 1.8f);

        TapGrab();
        _level.World.StepSeconds(0.5f);

        Assert.Equal(hp, Health.CurrentHp);
        Assert.False(thrown.ActiveInHierarchy, "the caught item still flies");
        var caught = Assert.IsType<Weapon>(Hands.CurrentWeapon);
        Assert.Equal(uses, caught.TimesToUse);
        Assert.True(caught.HandModel.Exists());
    }

    [Fact]
    public void A_grab_pressed_long_before_the_throw_arrives_catches_nothing()
    {
        var thrower = Thrower(ItemTemplates.Knife);
        var hp = Health.CurrentHp;
        ThrowUntil(thrower, ThrowRelease.KnifeProjectile, 5.5f);

        TapGrab();
        _level.World.StepSeconds(1f);

        Assert.True(Health.CurrentHp < hp, "the knife did not strike");
        Assert.Null(Hands.CurrentWeapon);
    }

    [Fact]
    public void A_caught_knife_is_swung_with_the_punch_and_gets_through_a_hulks_armour()
    {
        var thrower = Thrower(ItemTemplates.Knife);
        ThrowUntil(thrower, ThrowRelease.KnifeProjectile, 1.8f);
        TapGrab();
        _level.World.StepSeconds(0.5f);
        Assert.NotNull(Hands.CurrentWeapon);

        var hulk = _level.Alone(EnemyTemplates.Hulk, new Vector3(1.1f * (int)_level.Fighter.GetComponent<FighterStance>()!.CurrentDirection, 0f, 0f));
        hulk.EnableAI = false;
        var hp = hulk.GetComponent<HealthSystem>()!.CurrentHp;
        _level.ForgetTrace();
        _level.Press("Punch");
        _level.World.Step();
        _level.Release("Punch");
        _level.World.StepSeconds(0.6f);

        Assert.Contains(_level.TraceLines("hit"), l => l.Contains($"\"victim\":\"{hulk.GameObject}\"", StringComparison.Ordinal)
            && l.Contains("\"trigger\":\"WeaponAttack\"", StringComparison.Ordinal) && l.Contains("\"effect\":\"damage\"", StringComparison.Ordinal));
        Assert.True(hulk.GetComponent<HealthSystem>()!.CurrentHp < hp);
        Assert.Null(Hands.CurrentWeapon);
    }
}
