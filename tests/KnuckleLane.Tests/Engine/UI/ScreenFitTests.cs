using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1280f, 720f, 0f, 0f, 0f, 720f)]          // the reference size itself
    [InlineData(2560f, 1440f, 2560f, 1440f, 1280f, 0f)]  // twice as big: the lower-right corner
    [InlineData(1920f, 1200f, 0f, 60f, 0f, 720f)]        // taller than 16:9: bars above and below
    [InlineData(1920f, 1200f, 960f, 600f, 640f, 360f)]   // the window's centre is the reference centre
    [InlineData(1000f, 400f, 144.4444f, 0f, 0f, 720f)]   // wider than 16:9: bars left and right
    public void Window_pixels_map_to_the_letterboxed_reference_screen(float width, float height, float px, float py, float rx, float ry)
    {
        var fit = ScreenFit.For(width, height);

        var reference = fit.ToReference(new Vector2(px, py));
        Assert.Equal(rx, reference.X, 2);
        Assert.Equal(ry, reference.Y, 2);
        var back = fit.ToWindow(reference);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void A_reference_rectangle_lands_in_window_pixels_from_its_top_left_corner()
    {
        var fit = ScreenFit.For(1920f, 1200f); // scale 1.5, 60 px bars above and below

        UiRectTests.AssertRect(new Rect(15f, 60f + (720f - 120f) * 1.5f, 60f, 30f), fit.ToWindow(new Rect(10f, 100f, 40f, 20f)));
        UiRectTests.AssertRect(new Rect(0f, 60f, 1920f, 1080f), fit.Viewport);
    }
}
