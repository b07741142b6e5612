/*
 * Flies the air strike through an enemy world and checks its timing against the clock since it was
 * sent. The first test follows the jet from its start to its removal and notes when each soldier
 * is told to go down. The second checks that an ordinary enemy survives it, and that a jet with no
 * fighter to aim at stands still but still leaves.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The air strike flyover as the later levels send it over the fighter.</summary>
public class AirStrikeTests
{
    /// <summary>An enemy soldier that notes when it is told to go down.</summary>
    sealed class Soldier : Component
    {
        /// <summary>
        /// Stays at -1 until the message comes; soldiers never told would show no gap between them
        /// and fail the test.
        /// </summary>
        public float ToldAt = -1f;
        [Receives("die_with_air_strike")]
        public void NoteTold() => ToldAt = Time.Now;
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    static GameObject Send(EnemyWorld w) => w.Runtime.Instantiate(AirStrike.Template, Vector3.Zero, AirStrike.Heading)!;

    [Fact]
    public void The_jet_comes_in_from_behind_the_fighter_crosses_over_him_and_is_gone_after_eight_seconds()
    {
        using var w = new EnemyWorld();
        w.Fighter.Transform.Position = new Vector3(2f, 0f, 0f);
        var soldiers = Enumerable.Range(0, 3).Select(i => new GameObject("soldier" + i) { Tag = "enemy_soldier" }.AddComponent<Soldier>()).ToList();
        var jet = Send(w);
        var flight = jet.GetComponent<AirStrikePlane>()!;
        // in from the screen's left, +x, and out to its right
        Near(new Vector3(52f, 0f, 0f), flight.StartPos);
        // Both ends are measured from the fighter at x = 2: 50 units to one side gives 52, 150 to
        // the other gives -148.
        Near(new Vector3(-148f, 0f, 0f), flight.FinalPos);

        w.StepSeconds(1.4f);
        Near(flight.StartPos, jet.Transform.Position);
        w.StepSeconds(0.4f);
        Assert.True(jet.Transform.Position.X < 52f);
        // The soldiers are told one after another, 0.1 s apart, so an earlier time minus a later
        // one is negative.
        Assert.Equal(-0.1f, soldiers[0].ToldAt - soldiers[1].ToldAt, 2);
        Assert.Equal(-0.1f, soldiers[1].ToldAt - soldiers[2].ToldAt, 2);

        // 200 units at 120 a second: there 3.2 s after it came
        w.StepSeconds(1.5f);
        Near(flight.FinalPos, jet.Transform.Position);
        // 1.4 + 0.4 + 1.5 + 4.7 makes the eight seconds.
        w.StepSeconds(4.7f);
        Assert.False(jet.Exists());
    }

    [Fact]
    public void It_harms_no_enemy_and_without_a_fighter_it_stays_put_until_it_goes()
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(KnuckleLane.Game.Content.Enemies.EnemyTemplates.Thug, -3f);
        w.Step();
        Send(w);
        w.StepSeconds(4f);
        Assert.False(enemy.IsDead);

        GameObject.Destroy(w.Fighter);
        // A step passes between destroying the fighter and sending the second jet, so the jet
        // starts in a world without him.
        w.Step();
        var jet = Send(w);
        w.StepSeconds(4f);
        Assert.Equal(Vector3.Zero, jet.Transform.Position);
        Assert.False(jet.GetComponent<AirStrikePlane>()!.CanMove);
        w.StepSeconds(4.1f);
        Assert.False(jet.Exists());
    }
}
