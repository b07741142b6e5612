/*
 * Checks image fill, slider, scroll view and toggle by the state they show after a change. The
 * pointer tests place a widget with UiBuilder and send press, move and release to the world's
 * Interface in reference coordinates, so the widget's rectangle decides what a point means. Slider
 * and toggle tests also collect the reported values in a list, which shows both what was reported
 * and how often.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0.25f, 200f, 25f)]
    [InlineData(FillMethod.Horizontal, -0.5f, 0f, 0f, 100f)]
    [InlineData(FillMethod.Vertical, 1.5f, 1f, 200f, 100f)]
    [InlineData(FillMethod.Radial360, 0.5f, 0.5f, 200f, 100f)]
    public void Fill_amount_clamps_and_sets_the_filled_part(FillMethod method, float amount, float expected, float width, float height)
    {
        using var world = new TestWorld();
        var image = UiBuilder.Image(UiBuilder.Canvas(), "Bar", 10f, 20f, 200f, 100f);
        image.Fill = method;

        image.FillAmount = amount;

        Assert.Equal(expected, image.FillAmount);
        // The filled part starts at the lower-left corner: a quarter of the 200x100 bar is 50x100
        // across or 200x25 upwards. A radial fill keeps the full rectangle and gives its amount as
        // an angle, 0.5 being 180 degrees, while the other methods stay at 360.
        UiRectTests.AssertRect(new Rect(10f, 20f, width, height), image.FilledRect);
        Assert.Equal(method == FillMethod.Radial360 ? expected * 360f : 360f, image.FillDegrees);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.9f, 0.25f, 0.9f)]
    [InlineData(0f, 10f, true, 0.37f, 0.82f, 4f, 8f)]
    [InlineData(2f, 4f, false, 0.5f, 1.5f, 3f, 4f)]       // dragged past the right end
    [InlineData(2f, 4f, false, 0.5f, -0.5f, 3f, 2f)]      // dragged past the left end
    public void Pressing_and_dragging_moves_the_slider(float min, float max, bool whole, float pressAt, float dragTo, float afterPress, float afterDrag)
    {
        using var world = new TestWorld();
        var slider = UiBuilder.Image(UiBuilder.Canvas(), "Volume", 100f, 100f, 400f, 40f).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var fill = new GameObject("Fill", slider.Transform).AddComponent<UiRect>();
        slider.FillRect = fill;
        var changes = new List<float>();
        // The listener comes after the range is set, so the list holds only what the pointer
        // causes.
        slider.OnValueChanged.AddListener(changes.Add);
        var ui = world.Runtime.Interface;
        // The slider covers x from 100 to 500 and y from 100 to 140, so 120 is its middle line. A
        // fraction of 1.5 gives x = 700, outside the slider, yet the drag must still reach it.
        Vector2 At(float fraction) => new(100f + 400f * fraction, 120f);

        ui.PointerDown(At(pressAt));
        // The press alone already moves the value, to min + fraction * (max - min). With whole
        // numbers 0.37 of 0 to 10 is 3.7 and becomes 4, and the later 0.82 becomes 8.
        Assert.Equal(afterPress, slider.Value, 4);
        ui.PointerMove(At(dragTo));
        ui.PointerUp(At(dragTo));

        Assert.Equal(afterDrag, slider.Value, 4);
        // Two reports are expected, one for the press and one for the drag; the release at the
        // same spot adds none. The values are rounded because the lists are compared exactly.
        Assert.Equal(new[] { afterPress, afterDrag }, changes.Select(v => MathF.Round(v, 4)));
        // The fill shows the value through its upper x anchor, so that anchor has to agree with
        // NormalizedValue after the drag.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void A_slider_set_from_code_clamps_and_rounds_and_reports_only_changes()
    {
        using var world = new TestWorld();
        var slider = new GameObject("Slider").AddComponent<Slider>();
        slider.MaxValue = 10f;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // 12 is clamped to 10 and reported, and setting 10 again is silent. Turning on
        // WholeNumbers leaves 10 as it is, 3.4 is reported as 3, and SetValueWithoutNotify changes
        // the value but not the list.
        slider.Value = 12f;
        slider.Value = 10f;
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        slider.SetValueWithoutNotify(7f);

        Assert.Equal(new[] { 10f, 3f }, changes);
        Assert.Equal(7f, slider.Value);
    }

    [Theory]
    [InlineData(0f, 150f, 0f, 150f)]        // scrolls up into the longer content
    [InlineData(0f, 500f, 0f, 200f)]        // stops at the content's bottom edge
    [InlineData(0f, -100f, 0f, 0f)]         // never past its top
    [InlineData(-80f, 0f, 0f, 0f)]          // no horizontal scrolling: x stays
    public void Dragging_a_scroll_view_moves_its_content_within_bounds(float dx, float dy, float x, float y)
    {
        using var world = new TestWorld();
        var view = UiBuilder.Box(UiBuilder.Canvas(), "View", 100f, 100f, 300f, 200f).AddComponent<ScrollView>();
        view.Horizontal = false;
        // 400 tall, its top on the view's top
        var content = UiBuilder.Box(view.Transform, "Content", 0f, -200f, 300f, 400f);
        UiBuilder.Image(content.Transform, "Row", 0f, 0f, 300f, 400f);
        view.Content = UiRect.Of(content);
        var ui = world.Runtime.Interface;
        // This point lies inside the view, which covers (100, 100) to (400, 300).
        var start = new Vector2(200f, 200f);

        ui.PointerDown(start);
        ui.PointerMove(start + new Vector2(dx, dy));
        ui.PointerUp(start + new Vector2(dx, dy));

        // The row's x and y are the distance travelled from the start at (0, -200). The content is
        // 200 taller than the view, so a drag of 500 stops after 200, at y = 0.
        Assert.Equal(new Vector2(x, y - 200f), view.Content.AnchoredPosition);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_while_on()
    {
        using var world = new TestWorld();
        var toggle = UiBuilder.Image(UiBuilder.Canvas(), "Music", 0f, 0f, 50f, 50f).GameObject.AddComponent<Toggle>();
        var check = new GameObject("Check", toggle.Transform).AddComponent<Image>();
        toggle.Checkmark = check;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);
        // The mark has to be hidden as soon as it is assigned, with no click or step before it.
        Assert.False(check.Enabled);

        world.Runtime.Interface.PointerDown(new Vector2(25f, 25f));
        world.Runtime.Interface.PointerUp(new Vector2(25f, 25f));
        Assert.True(toggle.IsOn && check.Enabled);
        // The same click on a toggle that is not interactable must do nothing, so the list keeps
        // its single entry.
        toggle.Interactable = false;
        world.Runtime.Interface.PointerDown(new Vector2(25f, 25f));
        world.Runtime.Interface.PointerUp(new Vector2(25f, 25f));

        Assert.Equal(new[] { true }, states);
    }
}
