/*
 * Holds a mouse pointer down on open screen and follows the joystick ring frame by frame through
 * ControlsWorld. While the joystick may be used, the ring must close in on the pointer and light
 * up; otherwise it stays put and faint. Letting go must stop it and fade it in both cases.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class FloatingJoystickTests : IDisposable
{
    /// <summary>
    /// An alpha of 30 in 255, about 0.12, is the resting look of both ring and knob.
    /// </summary>
    const float Faint = 30f / 255f;
    readonly ControlsWorld _c = new();

    public void Dispose() => _c.Dispose();

    float[] Alphas() =>
    [
        _c.Ring.GameObject.GetComponent<Image>()!.Color.A,
        _c.Knob.GameObject.GetComponent<Image>()!.Color.A,
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ring_slides_toward_a_held_mouse_lit_up_only_while_the_joystick_may_be_used(bool canUse)
    {
        _c.Handler.CanUseJoystick = canUse;
        var pointer = new Vector2(640f, 400f); // open screen, away from every control
        var start = _c.RingCentre;

        _c.Interface.PointerDown(pointer);
        var gap = Vector2.Distance(start, pointer);
        for (var i = 0; i < 5; i++)
        {
            _c.Frame();
            var now = Vector2.Distance(_c.RingCentre, pointer);
            if (canUse) Assert.True(now < gap, $"frame {i}: the ring is {now} from the pointer, was {gap}");
            else Assert.Equal(start, _c.RingCentre);
            // Each frame is measured against the one before, so the ring must get nearer every
            // time.
            gap = now;
        }
        Assert.Equal(canUse ? [1f, 1f] : [Faint, Faint], Alphas());

        _c.Interface.PointerUp(pointer);
        _c.Frame();
        var stopped = _c.RingCentre;
        _c.Frame(3);
        Assert.Equal(stopped, _c.RingCentre);
        Assert.Equal([Faint, Faint], Alphas());
    }
}
