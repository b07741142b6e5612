/*
 * Drives the pointer over buttons and checks their highlight, their tint and the interface's
 * Hovered object, then asks which buttons a press could get to. Hover changes with PointerMove, so
 * the tests move the pointer after changing the scene when they want a new answer.
 * CollectReachable lists usable buttons, counting those that scrolling could bring into view,
 * while Reaches tells whether a press would land on an object as things stand now.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

/// <summary>The mouse's hover on buttons, and which buttons a press can reach.</summary>
public sealed class HoverAndReachTests
{
    /// <summary>
    /// OnA falls in a button placed at the origin, OnB in one placed at x = 200, and Nowhere
    /// outside both.
    /// </summary>
    static readonly Vector2 OnA = new(50f, 50f), OnB = new(250f, 50f), Nowhere = new(600f, 600f);

    [Fact]
    public void Moving_over_a_button_highlights_it_until_the_mouse_leaves_for_another_or_for_nothing()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var a = UiBuilder.Button(canvas, "A", 0f, 0f);
        var b = UiBuilder.Button(canvas, "B", 200f, 0f);
        var ui = world.Runtime.Interface;

        ui.PointerMove(OnA);
        Assert.True(a.IsHighlighted);
        Assert.Equal(a.HighlightedColor, a.TargetGraphic!.Tint);
        Assert.Same(a.GameObject, ui.Hovered);

        // A single move has to do both halves, taking the highlight from A and giving it to B;
        // there is no separate leave call.
        ui.PointerMove(OnB);
        Assert.False(a.IsHighlighted);
        Assert.Equal(a.NormalColor, a.TargetGraphic.Tint);
        Assert.True(b.IsHighlighted);

        ui.PointerMove(Nowhere);
        Assert.False(b.IsHighlighted);
        Assert.Null(ui.Hovered);
    }

    [Fact]
    public void A_pressed_or_disabled_button_shows_that_state_over_its_highlight()
    {
        using var world = new TestWorld();
        var a = UiBuilder.Button(UiBuilder.Canvas(), "A", 0f, 0f);
        var ui = world.Runtime.Interface;
        ui.PointerMove(OnA);
        ui.PointerDown(OnA);
        Assert.Equal(a.PressedColor, a.TargetGraphic!.Tint);
        // The release is still over the button, so the tint falls back to highlighted, not to
        // normal.
        ui.PointerUp(OnA);
        Assert.Equal(a.HighlightedColor, a.TargetGraphic.Tint);
        // The tint must change at once, with no pointer event after it, and win over the highlight
        // although the mouse still rests there.
        a.Interactable = false;
        Assert.Equal(a.DisabledColor, a.TargetGraphic.Tint);
    }

    [Fact]
    public void A_panel_in_front_takes_the_hover_and_a_hidden_button_forgets_it()
    {
        using var world = new TestWorld();
        var a = UiBuilder.Button(UiBuilder.Canvas(), "A", 0f, 0f);
        var ui = world.Runtime.Interface;
        ui.PointerMove(OnA);
        // Hidden and shown again with no pointer move between: the highlight must end with the
        // hiding and not return by itself.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.False(a.IsHighlighted);

        UiBuilder.Image(UiBuilder.Canvas(sortOrder: 1), "dialog", 0f, 0f, 400f, 400f);
        // A move of one unit each way is enough to look up the hover again. The dialog is now in
        // front and is no button, so Hovered is null, not the dialog.
        ui.PointerMove(OnA + Vector2.One);
        Assert.False(a.IsHighlighted);
        Assert.Null(ui.Hovered);
    }

    [Fact]
    public void Reachable_buttons_leave_out_the_covered_and_the_disabled_and_come_in_drawing_order()
    {
        using var world = new TestWorld();
        var back = UiBuilder.Canvas();
        var covered = UiBuilder.Button(back, "covered", 0f, 0f);
        var open = UiBuilder.Button(back, "open", 500f, 0f);
        var disabled = UiBuilder.Button(back, "disabled", 700f, 0f);
        disabled.Interactable = false;
        // a caption over a button belongs to it: the press still reaches the button
        UiBuilder.Image(open.Transform, "caption", 10f, 10f, 80f, 80f);
        var front = UiBuilder.Canvas(sortOrder: 1);
        // Spans 0 to 300, so it hides "covered" but leaves "open" at x = 500 free.
        UiBuilder.Image(front, "dialog", 0f, 0f, 300f, 300f);
        // Added after the dialog image on the same canvas, so it lies in front of it and can be
        // pressed.
        var onDialog = UiBuilder.Button(front, "ok", 100f, 100f, 80f, 80f);

        var reachable = new List<Selectable>();
        world.Runtime.Interface.CollectReachable(reachable);

        // "open" comes first because its canvas, with the lower sort order, is drawn first.
        Assert.Equal(new Selectable[] { open, onDialog }, reachable);
        Assert.False(world.Runtime.Interface.Reaches(covered.GameObject));
    }

    [Fact]
    public void A_button_scrolled_out_of_an_open_view_counts_as_reachable_and_reveal_brings_it_in()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var view = UiBuilder.Image(canvas, "view", 0f, 0f, 300f, 100f).GameObject;
        // The strip is 900 wide in a view of 300, so a button at x = 700 starts 400 beyond the
        // view's right edge.
        var strip = UiBuilder.Box(view.Transform, "strip", 0f, 0f, 900f, 100f).GetComponent<UiRect>()!;
        var scroll = view.AddComponent<ScrollView>(v => { v.Content = strip; v.Vertical = false; });
        var far = UiBuilder.Button(strip.Transform, "far", 700f, 0f);
        var ui = world.Runtime.Interface;
        var reachable = new List<Selectable>();

        ui.CollectReachable(reachable);
        Assert.Equal(new Selectable[] { far }, reachable);
        // The two questions differ here: the button counts as reachable because scrolling can show
        // it, yet a press cannot land on it now.
        Assert.False(ui.Reaches(far.GameObject));

        scroll.Reveal(UiRect.Of(far.GameObject));
        Assert.True(ui.Reaches(far.GameObject));
        // Reveal scrolls just far enough: the button's right edge meets the view's right edge at
        // 300.
        Assert.Equal(300f, UiRect.Of(far.GameObject).ReferenceRect.XMax, 3);

        // The strip is wider than the view and cannot fit, so revealing it lines up its left edge
        // with the view's, at 0.
        scroll.Reveal(strip);
        Assert.Equal(0f, strip.ReferenceRect.X, 3);
        UiBuilder.Image(UiBuilder.Canvas(sortOrder: 1), "dialog", 0f, 0f, 400f, 400f);
        // The dialog covers the whole view, so scrolling no longer helps. The list still held
        // "far" from the first call, so an empty result also shows that the call clears it.
        ui.CollectReachable(reachable);
        Assert.Empty(reachable);
    }
}
