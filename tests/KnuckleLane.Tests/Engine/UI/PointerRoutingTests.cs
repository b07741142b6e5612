/*
 * Follows presses, drags and releases from the interface to the objects that receive them, and to
 * the shared input state. The object under PointerDown owns the gesture until PointerUp, wherever
 * the pointer goes, but a click also needs the release over the same button, and a scroll view can
 * take the press over once the pointer has moved far enough. The last test steps through frames
 * with EndFrame and tells the mouse apart from pointers with other ids.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class PointerRoutingTests
{
    static readonly Vector2 OnA = new(50f, 50f), OnB = new(250f, 50f), Nowhere = new(600f, 600f);

    [Fact]
    public void Drag_and_up_go_to_the_pressed_object_wherever_the_pointer_is()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var a = UiBuilder.Image(canvas, "A", 0f, 0f, 100f, 100f).GameObject.AddComponent<PointerRecorder>();
        var b = UiBuilder.Image(canvas, "B", 200f, 0f, 100f, 100f).GameObject.AddComponent<PointerRecorder>();
        var ui = world.Runtime.Interface;

        ui.PointerDown(OnA);
        // Three units already begin a drag for a recorder; the threshold tested with the scroll
        // view does not hold this one back.
        ui.PointerMove(OnA + new Vector2(3f, 0f));
        ui.PointerMove(OnB);
        ui.PointerUp(OnB);

        // The release sends "up" before "end", and B sees nothing though the pointer is let go
        // over it.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, a.Events);
        Assert.Empty(b.Events);
        Assert.Equal(new Vector2(3f, 0f), a.Drags[0].Delta);
        // Delta counts from the previous move, not from the press: 200 - 3 = 197 across.
        // PressPosition stays at OnA throughout.
        Assert.Equal(OnB - OnA - new Vector2(3f, 0f), a.Drags[1].Delta);
        Assert.Equal(OnA, a.Drags[1].PressPosition);
        Assert.Equal(OnB, a.Drags[1].Position);
    }

    [Theory]
    [InlineData("A", "A", true)]
    [InlineData("A", "B", false)]
    [InlineData("B", "A", false)]
    [InlineData("A", "nowhere", false)]
    [InlineData("nowhere", "A", false)]
    public void A_click_needs_the_release_over_the_pressed_button(string pressOn, string releaseOn, bool clicked)
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var a = UiBuilder.Button(canvas, "A", 0f, 0f);
        UiBuilder.Button(canvas, "B", 200f, 0f);
        var clicks = 0;
        a.OnClick.AddListener(() => clicks++);

        world.Runtime.Interface.PointerDown(At(pressOn));
        world.Runtime.Interface.PointerUp(At(releaseOn));

        Assert.Equal(clicked ? 1 : 0, clicks);
        // The press must be over after any release, also one that made no click.
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void A_button_raises_down_and_up_and_tints_its_graphic_only_while_interactable()
    {
        using var world = new TestWorld();
        var button = UiBuilder.Button(UiBuilder.Canvas(), "A", 0f, 0f);
        var image = button.GetComponent<Image>()!;
        var log = new List<string>();
        button.OnDown.AddListener(() => log.Add("down"));
        button.OnUp.AddListener(() => log.Add("up"));
        var ui = world.Runtime.Interface;

        ui.PointerDown(OnA);
        Assert.Equal(button.PressedColor, image.Tint);
        // Let go away from the button, which still gets its "up" and drops back to the normal
        // tint.
        ui.PointerUp(Nowhere);
        Assert.Equal(button.NormalColor, image.Tint);

        button.Interactable = false;
        // This second press must leave no trace: the log checked below still holds only the "down"
        // and "up" of the first.
        ui.PointerDown(OnA);
        ui.PointerUp(OnA);
        Assert.Equal(button.DisabledColor, image.Tint);
        Assert.Equal(new[] { "down", "up" }, log);
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_takes_the_press_away_once_past_the_threshold()
    {
        using var world = new TestWorld();
        var view = UiBuilder.Box(UiBuilder.Canvas(), "View", 0f, 0f, 300f, 300f).AddComponent<ScrollView>();
        var content = UiBuilder.Box(view.Transform, "Content", 0f, 0f, 600f, 300f);
        view.Content = UiRect.Of(content);
        // The button is a child of the content, so a press on it is also a press inside the scroll
        // view, and the two compete for it.
        var button = UiBuilder.Button(content.Transform, "Level1", 0f, 0f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var ui = world.Runtime.Interface;

        ui.PointerDown(OnA);
        ui.PointerMove(OnA + new Vector2(-5f, 0f)); // under the threshold: still a press on the button
        Assert.True(button.IsPressed);
        Assert.Equal(0f, view.Content.AnchoredPosition.X);

        // Now 40 from the press and past the threshold: the button loses its press and the view
        // starts dragging, so the release below makes no click.
        ui.PointerMove(OnA + new Vector2(-40f, 0f));
        Assert.False(button.IsPressed);
        Assert.True(view.Dragging);
        ui.PointerUp(OnA + new Vector2(-40f, 0f));

        Assert.Equal(0, clicks);
        Assert.False(view.Dragging);
        // Scrolling counts from the last position before the drag began, 5 to the left, so the
        // content moves 40 - 5 = 35 and does not jump by the whole 40.
        Assert.Equal(-35f, view.Content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_mouse_pointer_drives_the_mouse_state_for_one_frame_and_other_pointers_count_as_touches()
    {
        using var world = new TestWorld();
        var input = world.Runtime.Input;
        var ui = world.Runtime.Interface;

        // Without a pointerId the call stands for the mouse. The world has no canvas, so the input
        // state must follow even when nothing is hit.
        ui.PointerDown(OnA);
        Assert.True(input.PointerHeld && input.PointerPressed);
        // Ending the frame clears PointerPressed but not PointerHeld, which lasts until the
        // release; PointerReleased likewise holds for one frame.
        input.EndFrame();
        ui.PointerMove(OnB);
        Assert.True(input.PointerHeld);
        Assert.False(input.PointerPressed);
        Assert.Equal(OnB, input.PointerPosition);
        ui.PointerUp(OnB);
        Assert.True(input.PointerReleased && !input.PointerHeld);
        input.EndFrame();
        Assert.False(input.PointerReleased);

        // Ids 1 and 2 count as touches and must leave the mouse alone: it stays unheld and keeps
        // its last position, OnB, though touch 1 is lifted at OnA.
        ui.PointerDown(OnA, pointerId: 1);
        ui.PointerDown(OnB, pointerId: 2);
        Assert.Equal(2, input.TouchCount);
        ui.PointerUp(OnA, pointerId: 1);
        Assert.Equal(1, input.TouchCount);
        Assert.False(input.PointerHeld);
        Assert.Equal(OnB, input.PointerPosition);
    }

    /// <summary>
    /// Any name but "A" or "B" gives the empty spot, which is how "nowhere" in the cases works.
    /// </summary>
    static Vector2 At(string where) => where switch { "A" => OnA, "B" => OnB, _ => Nowhere };
}
