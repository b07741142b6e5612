/*
 * Checks the control panel as the game builds it: the action buttons with their pictures, the keys
 * that light them and the wiring of the stick. Touches and keys go in through a ControlsWorld, and
 * the results are read from the image on each button and the lists of actions and directions.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Tests.Game.Combat;

namespace KnuckleLane.Tests.Game.Content;

public sealed class ControlsPanelTests : IDisposable
{
    readonly ControlsWorld _c = new();

    public void Dispose() => _c.Dispose();

    [Theory]
    [InlineData("Punch")]
    [InlineData("Kick")]
    [InlineData("Jump")]
    [InlineData("Defend")]
    [InlineData("Run")]
    public void Each_action_button_takes_a_press_at_its_centre_and_shows_pressed_until_let_go(string action)
    {
        var button = _c.Runtime.Find(action + "_Button")!;
        var image = button.GetComponent<Image>()!;
        var at = _c.CentreOf(button.Name);

        // The picture changes within the pointer call, with no frame in between.
        _c.Interface.PointerDown(at);
        Assert.Equal(ControlPictures.ButtonPressed, image.Picture);
        _c.Interface.PointerUp(at);

        Assert.Equal([$"{action} PRESS", $"{action} RELEASE"], _c.Actions);
        Assert.Equal(ControlPictures.Button, image.Picture);
        // A touch on a button must not reach the stick as well.
        Assert.Empty(_c.Directions);
    }

    [Fact]
    public void A_key_lights_its_on_screen_button_while_held()
    {
        var image = _c.Runtime.Find("Punch_Button")!.GetComponent<Image>()!;
        _c.Input.KeyDown("J");
        // A key, unlike a touch, needs a frame before the button shows it, both going down and
        // coming up.
        _c.Frame();
        Assert.Equal(ControlPictures.ButtonPressed, image.Picture);
        _c.Input.KeyUp("J");
        _c.Frame();
        Assert.Equal(ControlPictures.Button, image.Picture);
    }

    [Fact]
    public void The_ring_is_tagged_for_the_fighter_and_every_picture_the_panel_shows_is_registered()
    {
        Assert.Same(_c.Joystick, _c.Runtime.FindWithTag("JoyStick")!.GetComponent<UIJoystick>());
        // The knob has to be the ring's first child.
        Assert.Same(_c.Knob.Transform, _c.Ring.Transform.Children[0]);
        var handler = _c.Handler;
        Assert.Same(_c.Ring.GameObject, handler.JoyStickOuter);
        Assert.False(handler.CanUseJoystick);

        var pictures = _c.Runtime.FindObjectsOfType<Image>().Select(i => i.Picture).ToList();
        Assert.NotEmpty(pictures);
        // An image without a picture name fails here too, not only one whose name is unknown.
        Assert.All(pictures, p => Assert.True(p != null && _c.Runtime.Pictures.Has(p), $"picture \"{p}\" is not registered"));
    }
}
