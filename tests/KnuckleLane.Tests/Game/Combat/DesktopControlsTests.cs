using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The mouse and the run key in the level as it ships.</summary>
public sealed class DesktopControlsTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    float X => _level.Fighter.Transform.Position.X;
    UnitState State => _level.Fighter.GetComponent<FighterState>()!.CurrentState;

    [Fact]
    public void A_mouse_press_away_from_the_ring_then_a_drag_walks_the_fighter()
    {
        var x = X;
        // an empty spot right of the screen's middle, far from the ring at the bottom left
        var at = new Vector2(800f, 300f);
        Rt.Interface.PointerDown(at);
        _level.Frame();
        // the screen's right is the street's -x
        Rt.Interface.PointerMove(at + new Vector2(60f, 0f));
        _level.Frame(30);
        Assert.True(X < x - 0.5f, $"the fighter went from {x} to {X}");
        Rt.Interface.PointerUp(at + new Vector2(60f, 0f));
        _level.Frame(3);
        var stopped = X;
        _level.Frame(10);
        Assert.Equal(stopped, X, 3);
    }

    [Fact]
    public void The_run_key_held_before_a_direction_runs_and_let_go_while_moving_walks()
    {
        Rt.Input.KeyDown("LeftShift");
        _level.Frame(5);
        Rt.Input.KeyDown("Right");
        _level.Frame(20);
        Assert.Equal(UnitState.RUN, State);
        var body = _level.Fighter.GetComponent<Rigidbody>()!;
        Assert.Equal(6f, MathF.Abs(body.Velocity.X), 1);

        Rt.Input.KeyUp("LeftShift");
        _level.Frame(5);
        Assert.Equal(UnitState.IDLE, State);
        Assert.Equal(3f, MathF.Abs(body.Velocity.X), 1);
    }
}
