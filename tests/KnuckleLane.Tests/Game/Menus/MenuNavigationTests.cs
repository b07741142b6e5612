/*
 * Checks how focus moves between widgets by arrows and pad, what Enter and Escape press, and how a
 * dialog in front takes over. The constructor builds a small menu, opens its panel and leaves the
 * dialog closed. Buttons write their names to _pressed, so a test can tell a press from a mere
 * change of focus. In a new menu the first arrow tap only places the focus on button_0, which the
 * tap counts below rely on.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>A menu built with the game's own widgets: a panel of six buttons (one off) over a slider, and a dialog that opens over it.</summary>
public sealed class MenuNavigationTests : IDisposable
{
    readonly TestWorld _world = new();
    readonly Keys _keys;
    readonly GameObject _canvas, _panel, _dialog;
    readonly Slider _slider;
    /// <summary>
    /// Names in the order pressed. The dialog's no button closes the dialog and adds nothing here.
    /// </summary>
    readonly List<string> _pressed = new();

    public MenuNavigationTests()
    {
        GameContent.Install(_world.Runtime);
        var canvas = _canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Widgets.Navigable(canvas);
        (_panel, var plate) = Widgets.Dialog(canvas.Transform, "menu", "MENU", new(900f, 500f));
        Button? back = null;
        for (var i = 0; i < 6; i++)
        {
            // Declared inside the loop so that each button's handler keeps its own name.
            var name = "button_" + i;
            // Two rows of three: i % 3 picks the column at -280, 0 or 280 and i < 3 the upper row,
            // so button_4 sits in the middle of the lower one.
            var b = Widgets.TextButton(plate, name, "GO", new(0.5f, 0.5f), new(-280f + i % 3 * 280f, i < 3 ? 80f : -80f), () => _pressed.Add(name), 240f);
            if (i == 5) back = b;
        }
        var track = UiBuild.Rect("volume", plate, new(0.5f, 0.5f), new(0f, -190f), new(400f, 40f));
        track.GameObject.AddComponent<Image>();
        _slider = track.GameObject.AddComponent<Slider>(s => s.Value = 0.5f);
        // The button straight above the slider is off, so moves have to pass over it both sideways
        // and upwards.
        plate.FindDeep("button_4")!.GameObject.GetComponent<Button>()!.Interactable = false;
        Widgets.BackOf(_panel, back!);
        // Widgets.Dialog hands its panel back closed, so this one is opened here, while the dialog
        // below waits for its test.
        _panel.SetActive(true);

        (_dialog, var dialogPlate) = Widgets.Dialog(canvas.Transform, "dialog", "SURE?", new(500f, 300f));
        var yes = Widgets.TextButton(dialogPlate, "yes", "YES", new(0.5f, 0.5f), new(-110f, -40f), () => _pressed.Add("yes"), 180f);
        var no = Widgets.TextButton(dialogPlate, "no", "NO", new(0.5f, 0.5f), new(110f, -40f), () => _dialog.SetActive(false), 180f);
        // BackOf returns the button it was given, so no becomes both the first focus and the
        // button Escape presses.
        Widgets.FirstOf(_dialog, Widgets.BackOf(_dialog, no));
        _world.Step();
        _keys = new Keys(_world);
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _world.Dispose();
    }

    static HashSet<string> Names(IEnumerable<GameObject> objects) => objects.Select(o => o.Name).ToHashSet();

    [Fact]
    public void The_arrows_reach_every_working_button_and_Enter_presses_the_one_in_focus()
    {
        // Right only places the focus, and Up has nothing above to go to. Down then leads to
        // button_3, and Right skips button_4, which is off, to reach button_5.
        _keys.Tap("Right");
        Assert.Equal("button_0", _keys.Focus?.Name);
        _keys.Tap("Up");
        Assert.Equal("button_0", _keys.Focus?.Name);
        _keys.Tap("PadLeftFaceDown");
        _keys.Tap("Right");
        Assert.Equal("button_5", _keys.Focus?.Name);
        _keys.Tap("Enter");
        Assert.Equal(["button_5"], _pressed);

        Assert.Equal(new HashSet<string> { "button_0", "button_1", "button_2", "button_3", "button_5", "volume" }, Names(_keys.Reachable()));
    }

    [Fact]
    public void Left_and_right_move_a_slider_in_focus_and_up_leaves_it()
    {
        // The three taps place the focus on button_0, move to button_3 and then to the slider.
        _keys.Tap("Down");
        _keys.Tap("Down");
        _keys.Tap("Down");
        Assert.Same(_slider.GameObject, _keys.Focus);
        // One tap moves the slider by 0.1: 0.5 goes up to 0.6, then two steps left, one by pad and
        // one by key, bring it to 0.4.
        _keys.Tap("Right");
        Assert.Equal(0.6f, _slider.Value, 4);
        _keys.Tap("PadLeftFaceLeft");
        _keys.Tap("Left");
        Assert.Equal(0.4f, _slider.Value, 4);
        _keys.Tap("Enter");
        Assert.Equal(0.4f, _slider.Value, 4);
        // the nearest button above whose column the slider shares; the one right above it is off
        _keys.Tap("Up");
        // The slider spans -200 to 200 and button_3 -400 to -160, so they overlap. button_5
        // overlaps as much on the right, and the tie goes to the left one.
        Assert.Equal("button_3", _keys.Focus?.Name);
    }

    [Fact]
    public void The_ring_frames_the_focus_from_just_outside_its_corners()
    {
        _keys.Tap("Down");
        var r = UiRect.Of(_keys.Focus!).ReferenceRect;
        var corners = _keys.Navigation.Corners;
        Assert.True(_keys.Navigation.Ring!.ActiveSelf);
        // The order has to match that of Corners, as each tip is compared by index.
        Vector2[] tips = [new(r.X, r.Y), new(r.XMax, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax)];
        for (var i = 0; i < 4; i++)
        {
            var tip = corners[i].ReferencePosition;
            var outward = Vector2.Normalize(tip - r.Center);
            // Measured along the line from the centre to the ring's corner, so the gap is positive
            // only when that corner lies outside the button's.
            var gap = Vector2.Dot(tip - tips[i], outward);
            Assert.InRange(gap, 4f, 14f);
        }
    }

    [Fact]
    public void A_dialog_in_front_takes_the_focus_and_the_back_keys_until_it_closes()
    {
        _keys.Tap("Right");
        _keys.Tap("Right");
        Assert.Equal("button_1", _keys.Focus?.Name);
        _dialog.SetActive(true);
        _world.Step();
        Assert.Equal("no", _keys.Focus?.Name);
        Assert.Equal(new HashSet<string> { "yes", "no" }, Names(_keys.Reachable()));

        // Escape presses no, which closes the dialog; _pressed stays empty, so the same key press
        // did not also reach the back button of the panel behind.
        _keys.Tap("Escape");
        Assert.False(_dialog.ActiveSelf);
        Assert.Empty(_pressed);
        // The focus starts again at button_0 and does not return to button_1, where it was before
        // the dialog.
        Assert.Equal("button_0", _keys.Focus?.Name);

        _keys.Tap("Escape");
        Assert.Equal(["button_5"], _pressed);
    }

    [Fact]
    public void A_panel_without_a_back_button_leaves_Escape_to_whoever_reads_it_next()
    {
        var (notice, plate) = Widgets.Dialog(_canvas.Transform, "notice", "NOTICE", new(500f, 300f));
        Widgets.TextButton(plate, "ok", "OK", new(0.5f, 0.5f), new(0f, -40f), () => _pressed.Add("ok"), 180f);
        notice.SetActive(true);
        _world.Step();
        // Sent by hand with a single step, so the press can still be read in its own frame. It
        // would read as false if navigation had used it up, and button_5 would be in _pressed if
        // the panel behind had answered.
        _world.Runtime.Input.KeyDown("Escape");
        _world.Step();
        Assert.True(_world.Runtime.Input.WasKeyPressed("Escape"));
        Assert.True(notice.ActiveSelf);
        Assert.Empty(_pressed);
    }
}
