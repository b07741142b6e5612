/*
 * Checks what the attack's hit test finds in front of the fighter and what it changes. Most tests
 * go through Connect, which presses an attack and runs CheckForHit at once without waiting for the
 * clip; the crate and jump-kick tests let the frames run instead. Results are read from
 * HitCheck.TargetHit, the fighter's own flags and the victims in the trace.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

public class HitDetectionTests
{
    /// <summary>Runs the attack's own hit test, as its clip's contact event does.</summary>
    static void Connect(CombatWorld w, string action)
    {
        // The press must come first, since it starts the attack that CheckForHit then tests.
        w.Press(action);
        w.Combat.CheckForHit();
    }

    [Theory]
    [InlineData("Punch", UnitState.PUNCH)]
    [InlineData("GrabCombo", UnitState.IDLE)] // the grab found nobody
    public void A_blow_that_meets_nothing_hands_back_the_joystick_and_the_fighters_guardlessness(string action, UnitState after)
    {
        using var w = new CombatWorld();
        // These four values are the opposite of what is expected afterwards, so the checks prove
        // that the miss changed them.
        w.Damage.CanGetHit = false;
        w.HitCheck.TargetHit = true;
        w.Joystick.StopJoyStickDuringGrab = true;
        w.Joystick.ReturnToStartPos = false;

        Connect(w, action);

        Assert.True(w.Damage.CanGetHit);
        Assert.False(w.HitCheck.TargetHit);
        Assert.False(w.Joystick.StopJoyStickDuringGrab);
        Assert.True(w.Joystick.ReturnToStartPos);
        Assert.Equal(after, w.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_that_cannot_be_hurt_leaves_the_last_result_as_it_was(bool before)
    {
        using var w = new CombatWorld();
        // The post is on the enemy layer and has a collider, but nothing on it that takes damage:
        // it is found, yet it is no victim.
        var post = new GameObject("post") { Layer = StageLayers.EnemyLayer };
        post.Transform.Position = w.Ahead(1f);
        post.AddComponent<BoxCollider>(c => { c.Size = new(0.4f, 3f, 0.4f); c.Center = new(0f, 1.5f, 0f); });
        // Run with both values, so a test that simply wrote true or false would fail one of the
        // cases.
        w.HitCheck.TargetHit = before;
        w.Damage.CanGetHit = false;

        Connect(w, "Punch");

        Assert.Equal(before, w.HitCheck.TargetHit);
        Assert.False(w.Damage.CanGetHit); // something was there
        Assert.Empty(w.Victims());
    }

    [Theory]
    [InlineData(TrainingDummies.Template)]
    [InlineData(BreakableProps.Crate)]
    public void A_blow_on_a_dummy_or_a_prop_lands(string target)
    {
        using var w = new CombatWorld();
        var victim = w.Place(target, 1.1f);
        w.Step();

        Connect(w, "Kick");

        Assert.True(w.HitCheck.TargetHit);
        Assert.Equal([victim.ToString()], w.Victims());
    }

    [Fact]
    public void A_punch_breaks_a_crate_into_planks()
    {
        using var w = new CombatWorld();
        var crate = w.Place(BreakableProps.Crate, 1.1f);
        w.Step();

        w.Tap("Punch");
        w.StepSeconds(0.2f);

        Assert.True(crate.IsDestroyed);
        Assert.NotNull(w.Runtime.Find(BreakableProps.BrokenCrate));
    }

    [Fact]
    public void The_jump_kick_hits_each_object_once_however_long_it_lasts()
    {
        using var w = new CombatWorld();
        w.Combat.Tuning.JumpKick.KnockBackForce = 0f; // the dummies stay in the kick's path
        // The dummies stand 0.4 to either side of the line ahead, so neither hides the other.
        var near = w.Place(TrainingDummies.Template, 0.9f, depth: 0.4f);
        var far = w.Place(TrainingDummies.Template, 1.2f, depth: -0.4f);
        w.Step();

        w.Tap("Jump");
        w.StepSeconds(0.15f);
        w.Tap("Kick");
        Assert.Equal(UnitState.JUMPKICK, w.State);
        w.StepSeconds(0.6f);
        // The kick is still going 0.6 s on, which leaves many frames in which a dummy could be
        // struck again.
        Assert.Equal(UnitState.JUMPKICK, w.State);
        while (w.State == UnitState.JUMPKICK) w.Step();

        // The order of victims is free, but the strict comparison fails on an extra entry, so a
        // dummy hit twice is caught.
        Assert.Equivalent(new[] { near.ToString(), far.ToString() }, w.Victims(), strict: true);
    }
}
