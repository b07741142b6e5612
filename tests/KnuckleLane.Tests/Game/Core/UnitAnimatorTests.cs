/*
 * Drives a UnitAnimator that sits on a unit's model child and checks its effect on the unit above:
 * pushes on the body, animation events handed to the controller, and the flicker that ends in
 * removal. MakeUnit builds parent and child and runs one step; each test then calls the bridge or
 * messages its object, and most let the world run before reading the parent. The controller is a
 * pair of counters, and error lines from the world's log gather in _errors for the case without
 * one.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

public class UnitAnimatorTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _errors = new();

    public UnitAnimatorTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) _errors.Add(text); };
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    sealed class FakeController : Component, IUnitController
    {
        public int Readies, Checks;
        public void Ready() => Readies++;
        public void CheckForHit() => Checks++;
    }

    (GameObject Unit, UnitAnimator Bridge) MakeUnit(string tag, bool withController = true)
    {
        // The unit gets its body, state and controller before the bridge goes on the model below
        // it, and one step runs before a test receives the pair.
        var unit = new GameObject("Unit") { Tag = tag };
        unit.AddComponent<Rigidbody>(b => b.UseGravity = false);
        if (tag == "Player") unit.AddComponent<FighterState>();
        if (withController) unit.AddComponent<FakeController>();
        var model = new GameObject("model", unit.Transform);
        new GameObject("part", model.Transform).AddComponent<MeshRenderer>();
        var bridge = model.AddComponent<UnitAnimator>();
        _w.Step();
        return (unit, bridge);
    }

    [Theory]
    [InlineData(Direction.Left, 6f, 1)]
    [InlineData(Direction.Left, -6f, -1)]
    [InlineData(Direction.Right, 6f, -1)]
    [InlineData(Direction.Right, -6f, 1)]
    public void A_push_moves_the_unit_along_its_facing_and_a_negative_one_against_it(Direction facing, float force, int sign)
    {
        var (unit, bridge) = MakeUnit("Player");
        bridge.SetDirection(facing);
        bridge.AddForce(force);
        _w.StepSeconds(0.3f);
        // Left is +x here: a push of 6 facing Left must end beyond 0.1, and the same push facing
        // Right below -0.1.
        Assert.Equal(sign, MathF.Sign(unit.Transform.Position.X));
        Assert.True(MathF.Abs(unit.Transform.Position.X) > 0.1f);
        Assert.Equal(0f, unit.GetComponent<Rigidbody>()!.Velocity.Z);
    }

    [Fact]
    public void The_push_follows_the_facing_it_started_with()
    {
        var (unit, bridge) = MakeUnit("Player");
        bridge.SetDirection(Direction.Left);
        bridge.AddForce(6f);
        // The turn comes before any step has moved the body, so a push that read the facing later
        // would end at negative x.
        bridge.SetDirection(Direction.Right);
        _w.StepSeconds(0.3f);
        Assert.True(unit.Transform.Position.X > 0.1f);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Enemy")]
    public void Animation_events_reach_the_unit_controller(string tag)
    {
        var (unit, bridge) = MakeUnit(tag);
        // The message goes to the model, while the counters sit on its parent; "Check4Hit" has to
        // arrive there as CheckForHit.
        bridge.GameObject.SendMessage("Check4Hit");
        bridge.GameObject.SendMessage("Ready");
        var c = unit.GetComponent<FakeController>()!;
        Assert.Equal((1, 1), (c.Checks, c.Readies));
        Assert.Equal(tag == "Player", bridge.Isplayer);
    }

    [Fact]
    public void A_player_in_a_grab_follow_up_ignores_the_ready_event()
    {
        var (unit, bridge) = MakeUnit("Player");
        unit.GetComponent<FighterState>()!.SetState(UnitState.GRABCOMBO);
        bridge.Ready();
        Assert.Equal(0, unit.GetComponent<FakeController>()!.Readies);
    }

    [Fact]
    public void A_missing_controller_is_logged_naming_the_unit_and_nothing_else_happens()
    {
        var (unit, bridge) = MakeUnit("Enemy", withController: false);
        bridge.CheckForHit();
        Assert.Single(_errors);
        Assert.Contains(unit.ToString(), _errors[0]);
    }

    [Fact]
    public void The_flicker_blinks_after_its_delay_and_removes_the_unit_two_seconds_later()
    {
        var (unit, bridge) = MakeUnit("Enemy");
        var renderer = unit.GetComponentInChildren<MeshRenderer>()!;
        bridge.StartSequence(bridge.Flicker(0.5f));
        var seen = new HashSet<bool>();
        // Both values in the set prove that the renderer went off and on; the unit must outlast
        // these steps and be gone 0.1 s later, when the 0.5 s delay and the two seconds are over.
        for (var i = 0; i < 150; i++) { _w.Step(); seen.Add(renderer.Visible); }
        Assert.Equal(new[] { false, true }, seen.OrderBy(v => v));
        Assert.False(unit.IsDestroyed);
        _w.StepSeconds(0.1f);
        Assert.True(unit.IsDestroyed);
    }

    [Fact]
    public void The_state_exit_notifier_tells_the_model_ready()
    {
        var (unit, bridge) = MakeUnit("Enemy");
        var controller = new AnimatorController();
        var hit = controller.State("Hit", new AnimationClip("Hit", 0.2f));
        // The 0.2 s clip leaves Hit at its end, well inside the 0.5 s run, and Idle loops without
        // an exit, so exactly one Ready is due.
        hit.With(new StateMachineFunctions { NotifyAnimatorOnFinish = true });
        hit.To(controller.State("Idle", new AnimationClip("Idle", 1f, loop: true))).AtExitTime(1f);
        bridge.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        _w.StepSeconds(0.5f);
        Assert.Equal(1, unit.GetComponent<FakeController>()!.Readies);
    }
}
