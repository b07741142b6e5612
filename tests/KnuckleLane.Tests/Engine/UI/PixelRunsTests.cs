/*
 * Packs RGBA pictures into runs of equal pixels and unpacks them again, expecting the same bytes
 * back. The cases range from one flat colour to noise, and all but the noise must also shrink
 * well. A target of the wrong size must be refused.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class PixelRunsTests
{
    /// <summary>Flat colour, a run longer than a count holds, a gradient down the picture, and noise.</summary>
    [Theory]
    [InlineData(1, 1, "flat")]
    [InlineData(300, 300, "flat")]     // 90,000 pixels of one colour: more than one run's count
    [InlineData(64, 48, "rows")]
    [InlineData(33, 17, "noise")]
    public void Pixels_come_back_exactly(int width, int height, string kind)
    {
        // A fixed seed gives the same noise on every run, so a failure can be repeated.
        var random = new Random(3);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // i / 4 is the pixel and dividing by the width gives its row: at width 64, i = 260 is
            // pixel 65 in row 1, coloured 1, 2, 90, 200.
            var row = (byte)(i / 4 / width);
            byte[] pixel = kind switch
            {
                "flat" => [20, 30, 40, 255],
                "rows" => [row, (byte)(row * 2), 90, 200],
                _ => [(byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)],
            };
            pixel.CopyTo(rgba, i);
        }
        var packed = PixelRuns.Pack(rgba);
        // Packed data must be under a twentieth of the picture: 64 by 48 is 12,288 bytes, so at
        // most 614. A single pixel of 4 bytes cannot shrink that far and is let off.
        if (kind != "noise") Assert.True(packed.Length * 20 < rgba.Length || rgba.Length == 4, $"{packed.Length} bytes packed for {rgba.Length}");
        var back = new byte[rgba.Length];
        PixelRuns.Unpack(packed, back);
        Assert.Equal(rgba, back);
    }

    [Fact]
    public void Runs_that_do_not_fill_the_picture_are_refused()
    {
        // The runs cover 10 pixels and the target below has room for 11, so one pixel would be
        // left unfilled.
        var packed = PixelRuns.Pack(new byte[4 * 10]);
        Assert.Throws<ArgumentException>(() => PixelRuns.Unpack(packed, new byte[4 * 11]));
    }
}
