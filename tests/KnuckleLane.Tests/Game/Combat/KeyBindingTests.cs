/*
 * Presses raw key and pad names on ControlsWorld and compares the recorded "action state" strings
 * with the bindings. Events are raised by running frames, so each key change is followed by at
 * least one.
 */
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class KeyBindingTests : IDisposable
{
    readonly ControlsWorld _c = new();

    public void Dispose() => _c.Dispose();

    [Theory]
    [InlineData("J", "Punch")]
    [InlineData("K", "Kick")]
    [InlineData("Space", "Jump")]
    [InlineData("L", "Defend")]
    [InlineData("LeftShift", "Run")]
    [InlineData("U", "GrabCombo")]
    [InlineData("PadRightFaceLeft", "Punch")]
    [InlineData("PadRightFaceDown", "Jump")]
    [InlineData("PadRightTrigger1", "Defend")]
    [InlineData("PadLeftTrigger1", "Run")]
    public void A_bound_key_raises_its_action_once_on_press_and_once_on_release(string key, string action)
    {
        _c.Input.KeyDown(key);
        // The key stays down for three frames, yet one PRESS is expected: holding must not repeat
        // it.
        _c.Frame(3);
        Assert.Equal([$"{action} PRESS"], _c.Actions);
        // DefendKeyDown is shared static state that follows the held guard key; other actions must
        // leave it false.
        Assert.Equal(action == "Defend", InputManager.DefendKeyDown);

        _c.Input.KeyUp(key);
        _c.Frame(2);
        Assert.Equal([$"{action} PRESS", $"{action} RELEASE"], _c.Actions);
        Assert.False(InputManager.DefendKeyDown);
    }

    [Fact]
    public void Direction_keys_raise_no_actions_and_action_keys_move_no_knob()
    {
        _c.Input.KeyDown("Right");
        _c.Input.KeyDown("J");
        _c.Frame();
        Assert.Equal(["Punch PRESS"], _c.Actions);
        // One direction is recorded with both keys down, so J added none.
        Assert.Single(_c.Directions);
    }
}
