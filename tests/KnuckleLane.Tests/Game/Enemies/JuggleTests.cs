/*
 * Checks which blows an enemy accepts between being thrown and landing. Thug puts an enemy near
 * the fighter, Blow makes a launching or a light blow, and UntilAirborne steps the world until the
 * enemy is off the ground. That wait has to come between the throw and an extra blow, because a
 * thrown enemy that is still grounded ignores blows.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>Blows on an enemy in its knock-down flight, in the shipped level.</summary>
public sealed class JuggleTests : IDisposable
{
    readonly ShippedLevel _level = new(level: 3);

    public void Dispose() => _level.Dispose();

    EnemyUnit Thug(float dx) => _level.Alone(EnemyTemplates.Thug, new Vector3(dx, 0f, 0f));

    /// <summary>
    /// Both kinds carry 2 damage, which the hit-point sum in the flight test relies on; the flag
    /// changes the trigger and the knock-down.
    /// </summary>
    DamageObject Blow(bool knockDown = false) =>
        new(2, _level.Fighter) { AnimTrigger = knockDown ? "Punch3" : "Punch1", KnockDown = knockDown, DefenceOverride = true };

    /// <summary>Steps until the thrown enemy has left the ground.</summary>
    void UntilAirborne(EnemyUnit enemy)
    {
        // The limit of 30 steps turns a launch that fails into the message below instead of an
        // endless loop.
        for (var i = 0; i < 30 && enemy.Movement.IsGrounded(); i++) _level.World.Step();
        Assert.False(enemy.Movement.IsGrounded(), "the enemy never left the ground");
    }

    [Fact]
    public void A_flight_takes_two_extra_blows_then_falls_as_usual_and_the_next_flight_juggles_again()
    {
        var thug = Thug(-1f);
        var health = thug.GetComponent<HealthSystem>()!;
        thug.HitReactions.Hit(Blow(knockDown: true));
        UntilAirborne(thug);
        // Read after the throw, so the launching blow is not part of the sum.
        var hp = health.CurrentHp;

        Assert.Equal(BlowEffect.Damage, thug.HitReactions.Hit(Blow()));
        Assert.Equal(UnitState.JUGGLE, thug.EnemyState);
        _level.Frame(4);
        Assert.Equal(BlowEffect.Damage, thug.HitReactions.Hit(Blow()));
        _level.Frame(4);
        Assert.Equal(BlowEffect.Ignored, thug.HitReactions.Hit(Blow()));
        // Two accepted blows of 2 take 4, and the ignored third takes nothing: 40 would become 36.
        Assert.Equal(hp - 4, health.CurrentHp);

        for (var i = 0; i < 180 && thug.EnemyState == UnitState.JUGGLE; i++) _level.World.Step();
        Assert.Equal(UnitState.KNOCKDOWNGROUNDED, thug.EnemyState);
        // The thug has to be up again before the second throw, or that throw would not start a new
        // flight.
        _level.World.StepSeconds(4f);
        Assert.False(thug.KnockDown.HoldsUnit, "the thug never got up");

        thug.EnableAI = false;
        _level.Frame();
        thug.HitReactions.Hit(Blow(knockDown: true));
        UntilAirborne(thug);
        // Damage here shows that the allowance of two starts afresh with the new flight.
        Assert.Equal(BlowEffect.Damage, thug.HitReactions.Hit(Blow()));
    }

    [Fact]
    public void A_jab_that_meets_a_thrown_enemy_in_the_air_keeps_it_up()
    {
        var thug = Thug(-0.9f);
        thug.EnableAI = false;
        thug.HitReactions.Hit(Blow(knockDown: true));
        UntilAirborne(thug);
        // Drops the launching blow's own trace lines, which could otherwise satisfy the search for
        // a hit below.
        _level.ForgetTrace();

        _level.Press("Punch");
        // One frame passes between press and release, so the jab is pressed for a whole step.
        _level.World.Step();
        _level.Release("Punch");
        _level.World.StepSeconds(0.3f);

        Assert.Contains(_level.TraceLines("hit"), l => l.Contains($"\"victim\":\"{thug.GameObject}\"", StringComparison.Ordinal)
            && l.Contains("\"effect\":\"damage\"", StringComparison.Ordinal));
        Assert.Contains(_level.TraceLines("state"), l => l.Contains($"\"unit\":\"{thug.GameObject}\"", StringComparison.Ordinal)
            && l.Contains("\"state\":\"JUGGLE\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_blow_on_an_enemy_thrown_but_not_yet_off_the_ground_does_nothing()
    {
        var thug = Thug(-1f);
        thug.HitReactions.Hit(Blow(knockDown: true));
        _level.Frame();
        Assert.Equal(UnitState.KNOCKDOWN, thug.EnemyState);
        // State and ground contact are both confirmed first, so the ignored blow is known to fall
        // in the short gap between throw and take-off.
        Assert.True(thug.Movement.IsGrounded());
        Assert.Equal(BlowEffect.Ignored, thug.HitReactions.Hit(Blow()));
    }
}
