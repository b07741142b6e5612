using System.Numerics;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The pie of a radial fill, cut from the image's rectangle.</summary>
public sealed class WindowFillTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void Quarter_turns_cover_that_share_of_any_rectangle(float fill)
    {
        foreach (var r in new[] { new Rect(10f, 20f, 100f, 100f), new Rect(-5f, 0f, 300f, 40f) })
            Assert.Equal(fill * r.Width * r.Height, Area(r, fill * 360f), 1);
    }

    [Fact]
    public void The_pie_starts_straight_up_and_runs_clockwise_along_the_edge()
    {
        var r = new Rect(0f, 0f, 200f, 100f);
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MostPoints];
        var n = RadialFill.Outline(r, 135f, outline);

        Assert.Equal(new Vector2(100f, 100f), outline[0]);     // top centre
        Assert.Equal(new Vector2(200f, 100f), outline[1]);     // the top right corner
        Assert.Equal(new Vector2(200f, 0f), outline[2]);       // the bottom right corner: past 90 degrees on a wide box
        Assert.Equal(3 + 1, n);
        Assert.Equal(0f, outline[n - 1].Y, 3);                 // 135 degrees ends on the bottom edge
        Assert.Equal(150f, outline[n - 1].X, 3);
        Assert.Equal(1, RadialFill.Outline(r, 0f, outline));   // nothing swept: no pie
    }

    static float Area(Rect r, float degrees)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MostPoints];
        var n = RadialFill.Outline(r, degrees, outline);
        var c = r.Center;
        var area = 0f;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = outline[i] - c;
            var b = outline[i + 1] - c;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return area;
    }
}
