/*
 * Checks which graphic a point on the screen hits when several overlap. Raycast must return the
 * front-most one that can catch the pointer, in the reverse of the order in which CollectGraphics
 * lists them for drawing. One test sets that order, one takes the front graphic out of play in
 * seven ways and expects the one behind, and one follows a press from a caption up to its button.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Lies inside the graphics stacked in each test: Front spans 100 to 200 and Top 140 to 160 on
    /// both axes.
    /// </summary>
    static readonly Vector2 Point = new(150f, 150f);

    [Fact]
    public void The_front_most_target_is_hit_later_siblings_over_earlier_descendants_and_higher_canvases_over_all()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var back = UiBuilder.Image(canvas, "Back", 0f, 0f, 300f, 300f);
        UiBuilder.Image(back.Transform, "BackChild", 0f, 0f, 300f, 300f);
        UiBuilder.Image(canvas, "Front", 100f, 100f, 100f, 100f);
        Assert.Equal("Front", world.Runtime.Interface.Raycast(Point)?.Name);
        // Front does not reach (50, 50), so Back's child is hit there; a child is drawn over its
        // parent.
        Assert.Equal("BackChild", world.Runtime.Interface.Raycast(new Vector2(50f, 50f))?.Name);

        // created earlier but sorted higher: a later canvas below it stays behind
        var top = UiBuilder.Canvas(sortOrder: 5);
        UiBuilder.Image(top, "Top", 140f, 140f, 20f, 20f);
        // Made last, but with sort order 1 against Top's 5, so creation order must not decide
        // between canvases.
        UiBuilder.Image(UiBuilder.Canvas(sortOrder: 1), "Later", 0f, 0f, 300f, 300f);
        Assert.Equal("Top", world.Runtime.Interface.Raycast(Point)?.Name);

        var drawn = world.Runtime.Interface.CollectGraphics().Select(g => g.Name);
        // Back to front: the order 0 canvas first, each parent before its children and each child
        // before the parent's next sibling, then orders 1 and 5.
        Assert.Equal(new[] { "Back", "BackChild", "Front", "Later", "Top" }, drawn);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("not a raycast target")]
    [InlineData("graphic disabled")]
    [InlineData("canvas disabled")]
    [InlineData("outside the point")]
    [InlineData("clipped by a scroll view")]
    public void A_graphic_that_cannot_catch_the_pointer_lets_it_through_to_the_one_behind(string why)
    {
        using var world = new TestWorld();
        UiBuilder.Image(UiBuilder.Canvas(), "Behind", 0f, 0f, 300f, 300f);
        var canvas = UiBuilder.Canvas(sortOrder: 1);
        // The holder sits between canvas and graphic so that a case can switch off or clip the
        // parent while Front itself stays as it was.
        var holder = UiBuilder.Box(canvas, "Holder", 0f, 0f, 300f, 300f);
        var front = UiBuilder.Image(holder.Transform, "Front", 100f, 100f, 100f, 100f);

        switch (why)
        {
            case "inactive object": front.GameObject.SetActive(false); break;
            case "inactive parent": holder.SetActive(false); break;
            case "not a raycast target": front.RaycastTarget = false; break;
            case "graphic disabled": front.Enabled = false; break;
            case "canvas disabled": canvas.GameObject.GetComponent<Canvas>()!.Enabled = false; break;
            case "outside the point": front.Rect.AnchoredPosition = new Vector2(200f, 200f); break;
            case "clipped by a scroll view":
                holder.AddComponent<ScrollView>();
                // Shrunk to 120 by 120, the view no longer contains Point at 150, though Front's
                // own rectangle still does; only clipping can let the press through.
                UiRect.Of(holder).SizeDelta = new Vector2(120f, 120f);
                break;
        }

        Assert.Equal("Behind", world.Runtime.Interface.Raycast(Point)?.Name);
    }

    [Fact]
    public void A_caption_on_a_button_lets_the_press_reach_the_button()
    {
        using var world = new TestWorld();
        var button = UiBuilder.Button(UiBuilder.Canvas(), "Play", 100f, 100f);
        var caption = new GameObject("Caption", button.Transform).AddComponent<Text>();
        // Stretched over the whole button, the caption lies in front of it wherever the button is
        // pressed.
        caption.Rect.Stretch();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.True(world.Runtime.Interface.ClickButton("Play"));
        Assert.Equal(1, clicks);

        caption.RaycastTarget = true; // a target child still hands the click up to its button
        // A real press and release this time, not ClickButton: the caption is what is hit, so the
        // count goes from 1 to 2 only if the click climbs to the parent.
        world.Runtime.Interface.PointerDown(Point);
        world.Runtime.Interface.PointerUp(Point);
        Assert.Equal(2, clicks);
    }
}
