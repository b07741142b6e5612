/*
 * Plays the started level scene with its own buttons, stick and camera rig, and checks that
 * fighter, enemies, wave count and street edges work together. Tests place the fighter or an enemy
 * at a chosen spot, step the world for a set time, then read positions or the trace, a text log
 * with one event per line. The first wave's enemy is on the street too, so tests that follow one
 * enemy pick out its lines by name.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The fight wired as the player gets it: the level scene, started through its start button.</summary>
public sealed class ShippedFightTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;

    /// <summary>
    /// Only places the thug; callers step the world before they count on it having acted.
    /// </summary>
    EnemyUnit Enemy(Vector3 at) => Rt.Instantiate(EnemyTemplates.Thug, at, Quaternion.Identity)!.GetComponent<EnemyUnit>()!;

    [Fact]
    public void The_first_punch_lands_on_an_enemy_standing_in_front_before_any_direction_input()
    {
        // The fighter starts out facing down the street, towards negative X, so -1.1 is in front
        // of him with no input given.
        var enemy = Enemy(_level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f));
        _level.World.Step();
        _level.Press("Punch");
        _level.Release("Punch");
        _level.World.StepSeconds(0.4f);
        Assert.Contains(_level.TraceLines("hit"), l => l.Contains($"\"victim\":\"{enemy.GameObject}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_that_dies_twice_is_counted_once()
    {
        var director = Rt.FindObjectOfType<WaveDirector>()!;
        var enemy = Rt.FindWithTag("Enemy")!.GetComponent<EnemyUnit>()!;
        // Taken before either death, since both could lower it.
        var left = director.TotalEnemiesLeftInLevel;
        // the knock-down mercy rule kills with health left; a later blow empties it
        enemy.KnockDown.Death();
        // A second route to death in the same frame, with no step between, so the director sees
        // both before it can move on.
        enemy.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        _level.World.Step();
        Assert.Equal(left - 1, director.TotalEnemiesLeftInLevel);
        Assert.Equal(1, VictoryWatch.TotalEnemiesKilled);
    }

    [Fact]
    public void The_magic_kick_keeps_the_rigs_anchor_with_the_view()
    {
        var rig = Rt.FindWithTag("MC_gb")!;
        var anchor = rig.GetComponent<CameraFollow>()!.PlayerPosForMagicKick;
        Assert.NotNull(anchor);
        Assert.Same(anchor, _level.MagicKick.PlayerMagicKickPosition);
        _level.MagicKick.ReadySecondKick();
        // The anchor must still hang from the rig after the second kick is readied, or it would no
        // longer move with the camera.
        Assert.Same(rig.Transform, anchor!.Transform.Parent);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void A_fighter_knocked_against_the_roads_edge_walks_along_it(float edge)
    {
        // Puts him at a depth of 3.6 on either side, beyond the 3 named by the case, so he starts
        // pressed against the edge.
        _level.Teleport(new Vector3(StreetStage.FighterStart.X, 0f, edge * 1.2f));
        var x = _level.Fighter.Transform.Position.X;
        _level.Stick(new Vector2(1f, 0f), 30);
        // Stick to the right means falling X in this view, so progress is a drop of more than 1 in
        // 30 frames.
        Assert.True(_level.Fighter.Transform.Position.X < x - 1f, $"the fighter stayed at x {_level.Fighter.Transform.Position.X}");
    }

    [Fact]
    public void Enemies_close_in_on_a_fighter_standing_at_the_roads_back_edge()
    {
        _level.Teleport(new Vector3(StreetStage.FighterStart.X, 0f, -4f));
        _level.World.StepSeconds(6f);
        // Measures along the street only; a difference in depth does not count against the enemy.
        var nearest = Rt.FindAllWithTag("Enemy").Min(e => MathF.Abs(e.Transform.Position.X - _level.Fighter.Transform.Position.X));
        Assert.True(nearest < 2f, $"the nearest enemy waits {nearest} away");
    }

    [Fact]
    public void An_enemy_with_a_crate_between_it_and_a_fighter_at_the_roads_edge_steps_round_it_and_strikes()
    {
        var at = new Vector3(StreetStage.FighterStart.X, 0f, -2.8f);
        _level.Teleport(at);
        // a kerbside crate as the street places them, and an enemy coming along the edge behind it
        Rt.Instantiate(BreakableProps.Crate, new Vector3(at.X - 0.9f, 0f, -2.6f), Quaternion.Identity);
        // The enemy starts 3 units down the street and the crate stands at 0.9, nearly at the same
        // depth, so the straight way to the fighter is blocked.
        var enemy = Enemy(at + new Vector3(-3f, 0f, 0f));
        _level.ForgetTrace();

        _level.World.StepSeconds(6f);

        Assert.Contains(_level.TraceLines("attack"), l => l.Contains($"\"unit\":\"{enemy.GameObject}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_knocked_down_along_the_roads_edge_does_not_climb_it_and_leave_the_street()
    {
        // A thrown enemy flies away from its attacker. With the fighter at 4 and the enemy at 1.5
        // from the far end, the blow sends it at the end wall, close along the edge.
        _level.Teleport(new Vector3(StreetStage.FarEnd + 4f, 0f, -2.5f));
        var enemy = Enemy(new Vector3(StreetStage.FarEnd + 1.5f, 0f, -3.5f));
        _level.World.Step();
        var blow = new DamageObject(1, _level.Fighter) { AnimTrigger = "Punch3", KnockDown = true };
        enemy.HitReactions.Hit(blow);
        var highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            _level.World.Step();
            // The peak is kept at every step, as an enemy that climbed and came down again would
            // look fine at the end.
            highest = MathF.Max(highest, enemy.Transform.Position.Y);
        }
        Assert.True(highest < 2f, $"the enemy climbed the wall to y {highest}");
        Assert.True(enemy.Transform.Position.X > StreetStage.FarEnd, $"the enemy went over the wall to x {enemy.Transform.Position.X}");
    }

    [Fact]
    public void The_trace_shows_the_fighter_start_and_stop_walking_where_he_is()
    {
        var fighter = $"\"unit\":\"{_level.Fighter}\"";
        _level.Stick(new Vector2(1f, 0f), 30);
        _level.Joystick.LetGo();
        _level.World.StepSeconds(0.5f);
        var moves = _level.TraceLines("move").Where(l => l.Contains(fighter, StringComparison.Ordinal)).ToList();
        // Exactly two lines: a move is logged when walking starts and when it stops, not on each
        // frame between.
        Assert.Equal(2, moves.Count);
        Assert.Contains("\"moving\":true", moves[0]);
        Assert.Contains("\"moving\":false", moves[1]);
        Assert.InRange(X(moves[0]), StreetStage.FighterStart.X - 0.2f, StreetStage.FighterStart.X);
        Assert.Equal(_level.Fighter.Transform.Position.X, X(moves[1]), 3);
    }

    /// <summary>
    /// Skips the four characters of the key and its colon, then reads up to the next comma, so
    /// "x":-1.5, gives -1.5. It needs a comma after the number, and the invariant culture keeps the
    /// point a decimal point.
    /// </summary>
    static float X(string line)
    {
        var at = line.IndexOf("\"x\":", StringComparison.Ordinal) + 4;
        return float.Parse(line[at..line.IndexOf(',', at)], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Enemies_enter_inside_the_street_when_the_fighter_reaches_its_far_end()
    {
        _level.Teleport(new Vector3(StreetStage.FarEnd + 2f, 0f, 0f));
        _level.World.StepSeconds(3f);
        // The far end has the smaller X, so it is the lower bound.
        foreach (var entry in Rt.FindWithTag("MC_gb")!.GetComponent<CameraFollow>()!.PositionForEnemy)
            Assert.InRange(entry.Transform.Position.X, StreetStage.FarEnd, StreetStage.StartEnd);
    }
}
