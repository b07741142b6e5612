/*
 * Checks how an on-screen button turns a pointer press and release into named input actions. The
 * Button helper builds one on the canvas and returns the point to touch, and the world lists the
 * actions raised. The world starts without an input manager so that each test decides when it
 * appears, and a frame runs after it is added before the button is used.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class UIButtonTests : IDisposable
{
    readonly ControlsWorld _c = new(withInputManager: false);

    public void Dispose() => _c.Dispose();

    Vector2 Button(string actionDown, string actionUp)
    {
        var o = new GameObject("Test_Button", _c.Canvas);
        o.AddComponent<UiRect>(r => { r.AnchoredPosition = new Vector2(0f, 100f); r.SizeDelta = new Vector2(80f, 80f); });
        o.AddComponent<Image>();
        o.AddComponent<UIButton>(b => { b.ActionDown = actionDown; b.ActionUp = actionUp; });
        return UiRect.Of(o).ReferenceRect.Center;
    }

    [Theory]
    [InlineData("Punch", "Punch", "Punch PRESS|Punch RELEASE", false)]
    [InlineData("Defend", "Defend", "Defend PRESS|Defend RELEASE", false)]
    [InlineData("Defend", "", "Defend PRESS", true)]
    [InlineData("", "Jump", "Jump RELEASE", false)]
    public void A_button_raises_its_down_action_on_press_and_its_up_action_on_release_and_an_empty_one_nothing(
        string actionDown, string actionUp, string raised, bool defendHeldAfterRelease)
    {
        var at = Button(actionDown, actionUp);
        _c.AddInputManager();
        _c.Frame();

        _c.Interface.PointerDown(at);
        Assert.Equal(actionDown == "Defend", InputManager.DefendKeyDown);
        _c.Frame();
        _c.Interface.PointerUp(at);

        Assert.Equal(raised.Split('|'), _c.Actions);
        // Defend stays held when the button has no up action, since no release is then raised to
        // clear it.
        Assert.Equal(defendHeldAfterRelease, InputManager.DefendKeyDown);
    }

    [Fact]
    public void A_button_made_before_the_input_manager_finds_it_once_the_level_spawns_it()
    {
        var at = Button("Kick", "Kick");
        _c.Frame();
        _c.Interface.PointerDown(at);
        _c.Interface.PointerUp(at);
        Assert.Empty(_c.Actions);

        _c.AddInputManager();
        _c.Frame();
        _c.Interface.PointerDown(at);
        _c.Interface.PointerUp(at);
        // The earlier touch is lost, not stored: only the second press and release appear once the
        // manager exists.
        Assert.Equal(["Kick PRESS", "Kick RELEASE"], _c.Actions);
    }
}
