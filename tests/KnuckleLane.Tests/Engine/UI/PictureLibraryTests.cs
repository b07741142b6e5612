using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class PictureLibraryTests
{
    static Texture Picture(string name, byte shade) => new(name, 1, 1, [shade, shade, shade, 255]);

    /// <summary>Painted ahead on other cores with a window, or at the first lookup without one: the same pictures either way.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Painted_pictures_are_there_at_the_first_lookup_and_keep_the_order_they_were_asked_for_in(bool paintAhead)
    {
        var library = new PictureLibrary { PaintAhead = paintAhead };
        library.Paint(() => { Thread.Sleep(50); return [Picture("a", 1), Picture("b", 1)]; });
        library.Paint(() => [Picture("b", 2)]);
        library.Register(Picture("c", 3));
        library.Paint(() => [Picture("c", 4)]);

        Assert.Equal(1, library.Get("a")!.Pixels.Span[0]);
        Assert.Equal(2, library.Get("b")!.Pixels.Span[0]);
        Assert.Equal(4, library.Get("c")!.Pixels.Span[0]);
        Assert.True(library.Has("a"));
        Assert.Null(library.Get("d"));
    }
}
