/*
 * Checks the on-screen stick: the direction it sends, how far its knob travels and how it returns
 * home. The tests act through the pointer, keys, pad axes or script stick of a ControlsWorld and
 * read the directions it collected, clearing that list where earlier input would disturb the
 * count. While held, the stick sends a full-length direction; letting go sets ReturnToStartPos and
 * sends zeros until the knob is home. StopJoyStickDuringGrab suspends both.
 */
using System.Numerics;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class UIJoystickTests : IDisposable
{
    readonly ControlsWorld _c = new();

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Each row has length one, for example 0.36 + 0.64 = 1 for the last, so the same vector serves
    /// as pointer offset and as expected direction.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.6f, 0.8f)]
    public void A_knob_moved_one_unit_and_one_at_full_travel_give_the_same_full_length_direction(float x, float y)
    {
        var direction = new Vector2(x, y);
        _c.Interface.PointerDown(_c.RingCentre + direction);
        // Inside the ring the knob sits right under the pointer; 400 units out it is held at
        // Radius, yet the direction sent is the same.
        Close.Equal(direction, _c.Knob.AnchoredPosition);
        _c.Interface.PointerMove(_c.RingCentre + direction * 400f);

        Assert.Equal(2, _c.Directions.Count);
        Close.Equal(direction, _c.Directions[0]);
        Close.Equal(direction, _c.Directions[1]);
        Close.Equal(direction * _c.Joystick.Radius, _c.Knob.AnchoredPosition);
    }

    [Fact]
    public void Let_go_the_knob_sends_a_zero_direction_every_frame_until_it_is_home_then_nothing()
    {
        _c.Interface.PointerDown(_c.RingCentre + new Vector2(30f, 0f));
        _c.Interface.PointerMove(_c.RingCentre + new Vector2(200f, 50f));
        _c.Interface.PointerUp(_c.RingCentre + new Vector2(200f, 50f));
        _c.Directions.Clear();

        // the glide is geometric; the x offset shows it shrinking where a length would underflow
        var x = _c.Knob.AnchoredPosition.X;
        var gliding = 0;
        // The cap of 5000 frames turns a glide that never ends into a failed assertion instead of
        // an endless loop.
        while (_c.Joystick.ReturnToStartPos && gliding < 5000)
        {
            _c.Frame();
            // The frame that brings the knob home sends nothing, so it is left out of the count.
            if (!_c.Joystick.ReturnToStartPos) break;
            gliding++;
            Assert.Equal(gliding, _c.Directions.Count);
            Assert.Equal(Vector2.Zero, _c.Directions[^1]);
            // The offset must shrink by at least 1 percent each frame and may not cross zero to
            // the other side.
            Assert.InRange(_c.Knob.AnchoredPosition.X, 0f, x * 0.99f);
            x = _c.Knob.AnchoredPosition.X;
        }

        Assert.False(_c.Joystick.ReturnToStartPos);
        Assert.True(gliding > 60, $"the knob was home after {gliding} frames");
        Assert.Equal(gliding, _c.Directions.Count);
        _c.Frame(30);
        Assert.Equal(gliding, _c.Directions.Count);
    }

    [Fact]
    public void Stopped_for_a_grab_the_knob_ignores_pointer_and_keys_and_a_release_does_not_send_it_home()
    {
        _c.Interface.PointerDown(_c.RingCentre + new Vector2(30f, 0f));
        _c.Interface.PointerMove(_c.RingCentre + new Vector2(200f, 0f));
        var held = _c.Knob.AnchoredPosition;
        _c.Directions.Clear();

        // From here on a move, a release, a new press and a key are tried in turn. None may send a
        // direction, shift the knob from where it was held or start the glide home.
        _c.Joystick.StopJoyStickDuringGrab = true;
        _c.Interface.PointerMove(_c.RingCentre + new Vector2(0f, 200f));
        _c.Interface.PointerUp(_c.RingCentre + new Vector2(0f, 200f));
        _c.Interface.PointerDown(_c.RingCentre + new Vector2(-40f, 0f));
        _c.Input.KeyDown("Left");
        _c.Frame(3);
        _c.Input.KeyUp("Left");
        _c.Interface.PointerUp(_c.RingCentre + new Vector2(-40f, 0f));
        _c.Frame(3);

        Assert.Empty(_c.Directions);
        Assert.Equal(held, _c.Knob.AnchoredPosition);
        Assert.False(_c.Joystick.ReturnToStartPos);
    }

    [Theory]
    [InlineData("finger")]
    [InlineData("arrow keys")]
    [InlineData("WASD")]
    [InlineData("d-pad")]
    [InlineData("pad stick")]
    [InlineData("script stick")]
    public void Keys_pad_and_script_stick_hold_and_release_the_knob_as_a_finger_does(string source)
    {
        // up and to the left, so a sign slip on either axis shows
        var direction = Vector2.Normalize(new Vector2(-1f, 1f));
        // Repeating the hold for three frames shows that a source held down sends one direction
        // per frame, not just one when it starts.
        for (var frame = 0; frame < 3; frame++)
        {
            _c.Directions.Clear();
            Hold(source, frame);
            _c.Frame();
            Assert.Single(_c.Directions);
            Close.Equal(direction, _c.Directions[0]);
            Close.Equal(direction * _c.Joystick.Radius, _c.Knob.AnchoredPosition);
        }

        _c.Directions.Clear();
        LetGo(source);
        _c.Frame();
        // The first frame after release sends a single zero and the knob is already on its way
        // home, whichever source held it.
        Assert.Equal([Vector2.Zero], _c.Directions);
        Assert.True(_c.Joystick.ReturnToStartPos);
    }

    /// <summary>
    /// Applies the same up-left push through the named source; LetGo must undo it for the same
    /// name.
    /// </summary>
    void Hold(string source, int frame)
    {
        var input = _c.Input;
        switch (source)
        {
            case "finger":
                // a finger sends a direction when it lands and each time it moves
                var at = _c.RingCentre + new Vector2(-1f, 1f) * (80f + frame);
                // The offset grows from 80 to 82 on both axes, so every call is a real move while
                // the diagonal stays the same. At about 113 units from the centre it lies far
                // enough out to hold the knob at full travel.
                if (frame == 0) _c.Interface.PointerDown(at);
                else _c.Interface.PointerMove(at);
                break;
            case "arrow keys": input.KeyDown("Left"); input.KeyDown("Up"); break;
            case "WASD": input.KeyDown("A"); input.KeyDown("W"); break;
            case "d-pad": input.KeyDown("PadLeftFaceLeft"); input.KeyDown("PadLeftFaceUp"); break;
            // The pad's Y axis is negative for up, whereas the script stick below uses positive Y
            // for up.
            case "pad stick": input.SetAxis("PadLeftX", -1f); input.SetAxis("PadLeftY", -1f); break;
            case "script stick": input.SetStick(new Vector2(-1f, 1f)); break;
        }
    }

    void LetGo(string source)
    {
        var input = _c.Input;
        switch (source)
        {
            // The finger is lifted at the centre, not where it was held, and the release counts
            // all the same.
            case "finger": _c.Interface.PointerUp(_c.RingCentre); break;
            case "arrow keys": input.KeyUp("Left"); input.KeyUp("Up"); break;
            case "WASD": input.KeyUp("A"); input.KeyUp("W"); break;
            case "d-pad": input.KeyUp("PadLeftFaceLeft"); input.KeyUp("PadLeftFaceUp"); break;
            case "pad stick": input.SetAxis("PadLeftX", 0f); input.SetAxis("PadLeftY", 0f); break;
            case "script stick": input.SetStick(Vector2.Zero); break;
        }
    }

    [Fact]
    public void A_pad_stick_resting_inside_its_dead_zone_holds_nothing()
    {
        // Together the two axes make a push of about 0.18, which must count as no input.
        _c.Input.SetAxis("PadLeftX", 0.1f);
        _c.Input.SetAxis("PadLeftY", -0.15f);
        _c.Frame(3);
        Assert.Empty(_c.Directions);
        Assert.Equal(Vector2.Zero, _c.Knob.AnchoredPosition);
    }
}
