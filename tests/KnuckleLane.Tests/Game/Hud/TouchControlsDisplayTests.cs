using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>
/// The on-screen controls in the shipped level: hidden as it starts on the desktop, drawn once the pointer is used in
/// play, off the screen for keys and pads, or pinned by the setting.
/// </summary>
public sealed class TouchControlsDisplayTests : IDisposable
{
    ShippedLevel? _level;
    Runtime Runtime => _level!.Runtime;

    public void Dispose() => _level?.Dispose();

    void Start(string? mode) => _level = new ShippedLevel(before: () =>
    {
        if (mode != null) Settings.SetString(StoreKeys.TouchControls, mode);
    });

    GameObject Punch => Runtime.Find("Punch_Button")!;

    bool Drawn(GameObject o) => Runtime.Interface.CollectGraphics().Any(g => g.GameObject == o);

    /// <summary>What a press at the button's centre reaches: the button itself only while it is drawn.</summary>
    bool PointerReaches(GameObject o) => Runtime.Interface.Raycast(UiRect.Of(o).ReferenceRect.Center)?.GameObject == o;

    void Key(string key)
    {
        Runtime.Input.KeyDown(key);
        _level!.Frame();
        Runtime.Input.KeyUp(key);
        _level.Frame();
    }

    void PointerPress(Vector2 at)
    {
        Runtime.Interface.PointerDown(at);
        Runtime.Interface.PointerUp(at);
        _level!.Frame();
    }

    [Theory]
    // the click on the start panel, like the pointer in the menus before it, is not play
    [InlineData(null, false, false, true)]
    [InlineData("auto", false, false, true)]
    [InlineData("always", true, true, true)]
    [InlineData("never", false, false, false)]
    [InlineData("sideways", false, false, true)]
    public void Controls_start_hidden_show_after_a_pointer_press_in_play_and_leave_with_a_key_as_the_setting_allows(string? mode, bool atStart, bool afterKey, bool afterPointer)
    {
        Start(mode);
        Assert.Equal(atStart, Drawn(Punch));
        Assert.Equal(atStart, PointerReaches(Punch));

        PointerPress(new Vector2(640f, 400f));
        Assert.Equal(afterPointer, Drawn(Punch));

        Key("J");
        Assert.Equal(afterKey, Drawn(Punch));
        Assert.Equal(afterKey, PointerReaches(Punch));
        // hidden from view only: the fight's rules still see the buttons and the ring as they set them
        Assert.True(Punch.ActiveInHierarchy);

        PointerPress(new Vector2(640f, 400f));
        Assert.Equal(afterPointer, Drawn(Punch));
    }

    [Fact]
    public void The_pointer_press_that_brings_the_controls_back_reaches_the_button_under_it()
    {
        Start(null);
        // a key the fight does not use still says the keyboard is in hand
        Key("M");
        Assert.False(Drawn(Punch));

        var attacks = _level!.TraceLines("attack").Count;
        var centre = UiRect.Of(Punch).ReferenceRect.Center;
        Runtime.Interface.PointerDown(centre);
        _level.Frame(10);
        Runtime.Interface.PointerUp(centre);
        Assert.True(Drawn(Punch));
        Assert.True(_level.TraceLines("attack").Count > attacks);
    }

    [Fact]
    public void A_pad_stick_pushed_hides_the_controls_and_a_slight_drift_does_not()
    {
        Start(null);
        PointerPress(new Vector2(640f, 400f));
        Runtime.Input.SetAxis("PadLeftX", 0.2f);
        _level!.Frame();
        Assert.True(Drawn(Punch));
        Runtime.Input.SetAxis("PadLeftX", 0.9f);
        _level.Frame();
        Assert.False(Drawn(Punch));
    }
}
