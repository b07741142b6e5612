/*
 * Reads the rumble requests that reach a recording device while blows are delivered in a shipped
 * level. Each test calls Start first, optionally with a stored strength. Struck then places a
 * thug, clears the record, delivers one blow of the punch chain and returns the request it caused.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>
/// In the shipped level the pad is asked to rumble through the device layer as the fighter lands a blow, knocks an
/// enemy down or takes a blow, harder for heavier ones and at the strength the player set; blocked blows are not felt.
/// </summary>
public sealed class PadRumbleTests : IDisposable
{
    /// <summary>
    /// Built by Start and not by a field initialiser, because the strength has to be chosen per
    /// test before the level exists. Dispose copes with a test that never got that far.
    /// </summary>
    ShippedLevel? _level;
    public void Dispose() => _level?.Dispose();

    /// <summary>
    /// The cast throws if any other kind of device is current, so the tests cannot run against one
    /// that keeps no record. The full name is needed because this property hides the class.
    /// </summary>
    RecordingDevice Device => (RecordingDevice)KnuckleLane.Game.Platform.Device.Current;

    /// <summary>
    /// A null strength leaves the setting untouched, so the level runs with the default.
    /// </summary>
    void Start(float? strength = null) => _level = new ShippedLevel(before: () =>
    {
        if (strength is { } s) Settings.SetFloat(StoreKeys.RumbleStrength, s);
    });

    EnemyUnit Thug(float defendChance = 0f)
    {
        var enemy = _level!.Runtime.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        enemy.HitReactions.Tuning = enemy.HitReactions.Tuning with { DefendChance = defendChance };
        _level.World.Step();
        return enemy;
    }

    (float Strength, float Seconds) Struck(int step, float defendChance = 0f)
    {
        var enemy = Thug(defendChance);
        var blow = _level!.Combat.Tuning.PunchCombo[step];
        blow.Inflictor = _level.Fighter;
        // Cleared after the thug is placed, so that only the blow's own request is counted.
        Device.Rumbles.Clear();
        AttackBox.Deliver(_level.Fighter, blow, enemy.GetComponent<Collider>()!);
        // No request comes back as (0, 0), while more than one throws. A blow may therefore cause
        // at most one rumble here.
        return Device.Rumbles.SingleOrDefault();
    }

    [Fact]
    public void A_landed_jab_a_knock_down_and_a_blow_taken_rumble_the_pad_harder_for_heavier_blows()
    {
        Start();
        var jab = Struck(0);
        var knockDown = Struck(2);
        Assert.Equal((PadRumble.Jab.Strength, PadRumble.Jab.Seconds), jab);
        Assert.Equal((PadRumble.KnockDown.Strength, PadRumble.KnockDown.Seconds), knockDown);
        Assert.True(knockDown.Strength > jab.Strength && knockDown.Seconds > jab.Seconds);

        var enemy = Thug();
        Device.Rumbles.Clear();
        AttackBox.Deliver(enemy.GameObject, new DamageObject(1, enemy.GameObject) { AnimTrigger = "EnemyHook" }, _level!.Fighter.GetComponent<Collider>()!);
        // Looks for the request among all those recorded, so other rumbles from the same blow
        // would not fail the test.
        Assert.Contains((PadRumble.Taken.Strength, PadRumble.Taken.Seconds), Device.Rumbles);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_stored_strength_scales_the_rumble_and_off_asks_for_none(float stored, float share)
    {
        Start(stored);
        var jab = Struck(0);
        Assert.Equal(PadRumble.Jab.Strength * share, jab.Strength, 4);
        // A request at strength 0 would pass the line above, so the empty record proves that
        // nothing was asked for.
        if (share == 0f) Assert.Empty(Device.Rumbles);
    }

    [Fact]
    public void A_blocked_blow_rumbles_nothing()
    {
        Start();
        Assert.Equal(default, Struck(0, defendChance: 100f));
    }
}
