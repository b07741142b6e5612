using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Enemies;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>An enemy walked past the fighter, in the shipped level: over in half a second, on the fighter's other side.</summary>
public class FighterWallCrossingTests
{
    const int HalfASecond = 30;

    /// <summary>Frames from the step the enemy loses its AI to the step it has it back; -1 when it never loses it.</summary>
    static int FramesOutOfTheFight(EnemyWorld w, EnemyUnit enemy, float wait = 2f)
    {
        var frames = (int)(wait * 60f);
        var i = 0;
        while (enemy.EnableAI)
        {
            if (++i > frames) return -1;
            w.Step();
        }
        var start = i;
        while (!enemy.EnableAI && i++ < start + frames) w.Step();
        return i - start;
    }

    [Fact]
    public void A_striker_walked_past_a_fighter_reeling_in_a_crowd_is_back_in_the_fight_on_his_other_side_within_half_a_second()
    {
        using var w = new EnemyWorld(level: 8);
        var striker = w.Spawn(EnemyTemplates.Thug, -1.2f, 0f, EnemyWorld.Unguarded);
        w.Spawn(EnemyTemplates.Brawler, -2.6f, 1f);
        w.Step(2);
        striker.Attacks.Strike();
        w.FighterState.SetState(UnitState.HIT);

        var frames = FramesOutOfTheFight(w, striker);

        // the striker's own half second, and the stop of the blow he landed
        Assert.InRange(frames, 1, HalfASecond + KnuckleLane.Game.Presentation.HitStop.HeavyFrames);
        Assert.True(striker.Transform.Position.X > w.Fighter.Transform.Position.X, $"the striker stayed in front, at x {striker.Transform.Position.X}");
    }

    [Fact]
    public void A_lone_enemy_crossing_a_fighter_knocked_against_the_streets_end_is_back_in_the_fight_inside_the_street_within_half_a_second()
    {
        using var w = new EnemyWorld(level: 8);
        var end = StreetStage.FarEnd + 1f;
        w.Fighter.Transform.Position = new Vector3(end, 0f, 0f);
        var enemy = w.Spawn(EnemyTemplates.Thug, end + 1.2f, 0f, EnemyWorld.Unguarded);
        w.Step(2);
        w.Damage.Hit(new DamageObject(1, enemy.GameObject) { AnimTrigger = "EnemyHook", KnockDown = true });

        var frames = FramesOutOfTheFight(w, enemy);

        Assert.InRange(frames, 1, HalfASecond);
        w.StepSeconds(0.5f);
        Assert.InRange(enemy.Transform.Position.X, StreetStage.FarEnd, StreetStage.StartEnd);
    }
}
