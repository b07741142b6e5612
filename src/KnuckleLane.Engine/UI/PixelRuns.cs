using System.Buffers.Binary;

namespace KnuckleLane.Engine;

/// <summary>
/// RGBA pixels as runs of one colour: a two-byte count, then the pixel. Interface pictures are flat colours,
/// gradients that change down a picture rather than across it, and clear margins, so a picture packs to a small
/// part of its size and unpacks in a pass.
/// </summary>
public static class PixelRuns
{
    const int MostInARun = ushort.MaxValue;

    public static byte[] Pack(ReadOnlySpan<byte> rgba)
    {
        var pixels = rgba.Length / 4;
        var packed = new List<byte>(Math.Min(rgba.Length, 4096));
        Span<byte> count = stackalloc byte[2];
        for (var at = 0; at < pixels;)
        {
            var pixel = BinaryPrimitives.ReadUInt32LittleEndian(rgba[(at * 4)..]);
            var run = 1;
            while (at + run < pixels && run < MostInARun && BinaryPrimitives.ReadUInt32LittleEndian(rgba[((at + run) * 4)..]) == pixel) run++;
            BinaryPrimitives.WriteUInt16LittleEndian(count, (ushort)run);
            packed.AddRange(count);
            packed.AddRange(rgba.Slice(at * 4, 4));
            at += run;
        }
        return packed.ToArray();
    }

    /// <summary>Unpacks into <paramref name="rgba"/>, which the runs must fill exactly.</summary>
    public static void Unpack(ReadOnlySpan<byte> packed, Span<byte> rgba)
    {
        var at = 0;
        for (var i = 0; i + 6 <= packed.Length; i += 6)
        {
            var run = BinaryPrimitives.ReadUInt16LittleEndian(packed[i..]);
            var pixel = BinaryPrimitives.ReadUInt32LittleEndian(packed[(i + 2)..]);
            for (var end = at + run * 4; at < end; at += 4) BinaryPrimitives.WriteUInt32LittleEndian(rgba[at..], pixel);
        }
        if (at != rgba.Length) throw new ArgumentException($"the runs hold {at / 4} pixels, not {rgba.Length / 4}");
    }
}
