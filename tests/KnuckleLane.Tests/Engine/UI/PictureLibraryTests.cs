/*
 * Checks when a texture's painter function runs, which texture a name gives, and that pixel data
 * must fit the stated size. The painter counts its own runs, so the test can tell painting ahead
 * from painting at first read, and see that four parallel readers share one result.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class PictureLibraryTests
{
    static byte[] Shade(byte shade) => [shade, shade, shade, 255];

    /// <summary>Painted ahead on other cores with a window, or at the first read without one: once, and the same pictures either way.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drawn_picture_is_painted_once_ahead_with_a_window_or_at_its_first_read_without(bool paintAhead)
    {
        var painted = 0;
        var library = new PictureLibrary { PaintAhead = paintAhead };
        // The count goes up before the sleep, so with painting ahead the readers below can arrive
        // while the painter is still at work and must wait for it.
        library.Register(new Texture("a", 1, 1, () => { Interlocked.Increment(ref painted); Thread.Sleep(20); return Shade(1); }));
        // Both are named "b"; the later one replaces the earlier, so shade 3 is read below.
        library.Register([new Texture("b", 1, 1, Shade(2)), new Texture("b", 1, 1, () => Shade(3))]);

        if (paintAhead) Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref painted) == 1, TimeSpan.FromSeconds(10)));
        else Assert.Equal(0, painted);
        var a = library.Get("a")!;
        Parallel.For(0, 4, _ => Assert.Equal(1, a.Pixels.Span[0]));
        Assert.Equal(1, painted);
        Assert.Equal(3, library.Get("b")!.Pixels.Span[0]);
        Assert.True(library.Has("a"));
        Assert.Null(library.Get("d"));
    }

    [Fact]
    public void Pixels_of_the_wrong_size_are_refused_when_given_and_when_painted()
    {
        Assert.Throws<ArgumentException>(() => new Texture("a", 2, 1, Shade(1)));
        // The size of painted pixels is unknown until the painter runs, so the constructor accepts
        // this and the first read of Pixels throws.
        var late = new Texture("b", 2, 1, () => Shade(1));
        Assert.Throws<ArgumentException>(() => late.Pixels);
    }
}
