/*
 * Checks how UiRect turns anchors, pivot, offset and size into a rectangle in reference units, and
 * how it maps points back into local units. Each test opens a TestWorld before it makes objects
 * and disposes it at the end. Expected rectangles are a lower-left corner and a size, with y
 * growing upwards. AssertRect compares them, here and in WidgetTests.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class UiRectTests
{
    // A 400x200 panel centred on the canvas covers (440, 260)-(840, 460); at scale 0.5 it covers (540, 310)-(740, 410).
    [Theory]
    [InlineData(1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]   // centred
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, 450f, 280f, 50f, 30f)]             // from the lower-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 30f, 780f, 420f, 50f, 30f)]           // from the upper-right corner
    [InlineData(1f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 450f, 270f, 380f, 180f)]       // stretched with a margin
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 40f, 440f, 420f, 400f, 40f)]             // a bar along the top
    [InlineData(1f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 50f, 640f, 360f, 100f, 50f)]     // pivot at its own corner
    [InlineData(0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, 545f, 320f, 25f, 15f)]           // parent scaled around its pivot
    [InlineData(0.5f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 540f, 310f, 200f, 100f)]         // stretched in a scaled parent
    public void Anchors_pivot_and_size_resolve_to_the_reference_rectangle(float parentScale,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float width, float height)
    {
        using var world = new TestWorld();
        var panel = new GameObject("Panel", UiBuilder.Canvas());
        // Only the size is set, so the expected numbers rest on the default anchors and pivot
        // being the centre: the canvas centre is (640, 360), and 640 - 200 = 440 is the left edge.
        panel.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(400f, 200f));
        panel.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var child = new GameObject("Child", panel.Transform).AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.AnchoredPosition = new Vector2(posX, posY);
            r.SizeDelta = new Vector2(sizeX, sizeY);
        });

        // With a margin, the anchors span 400x200, SizeDelta -20 leaves 380x180, and the centred
        // pivot puts 10 on each side: (450, 270). At scale 0.5, offset (10, 20) and size 50x30 are
        // halved and start at the panel's corner (540, 310): (545, 320), 25x15.
        AssertRect(new Rect(x, y, width, height), child.ReferenceRect);
    }

    [Fact]
    public void A_plain_object_between_passes_the_layout_through_and_a_canvas_covers_the_reference_screen()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var group = new GameObject("Group", canvas); // no rectangle of its own
        var image = UiBuilder.Image(group.Transform, "Image", 10f, 20f, 30f, 40f);

        AssertRect(new Rect(10f, 20f, 30f, 40f), image.ReferenceRect);
        AssertRect(new Rect(0f, 0f, 1280f, 720f), UiRect.Of(canvas.GameObject).ReferenceRect);
    }

    [Fact]
    public void Reference_position_places_the_pivot_and_reference_points_map_to_local_units()
    {
        using var world = new TestWorld();
        var ring = UiBuilder.Box(UiBuilder.Canvas(), "Ring", 100f, 100f, 200f, 200f);
        ring.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var knob = new GameObject("Knob", ring.Transform).AddComponent<UiRect>();

        knob.ReferencePosition = new Vector2(180f, 140f);

        // the ring's pivot is its lower-left corner at (100, 100); at scale 2 the knob moved (40, 20) of the ring's units
        Assert.Equal(new Vector2(180f, 140f), knob.ReferencePosition);
        // The offset counts from the knob's default centre anchor, which lies at (100, 100) in the
        // 200x200 ring, so the result is (-60, -80).
        Assert.Equal(new Vector2(40f - 100f, 20f - 100f), knob.AnchoredPosition);
        // Local points count from the ring's pivot and are divided by its scale: (300 - 100) / 2 =
        // 100 and (110 - 100) / 2 = 5.
        Assert.True(UiRect.Of(ring).TryReferenceToLocal(new Vector2(300f, 110f), out var local));
        Assert.Equal(new Vector2(100f, 5f), local);

        // A zero scale squeezes the ring into a point, so there is no local point to give back and
        // the call must answer false.
        ring.Transform.LocalScale = Vector3.Zero;
        Assert.False(UiRect.Of(ring).TryReferenceToLocal(new Vector2(300f, 110f), out _));
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Three decimals leave room for float rounding in the layout sums.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
