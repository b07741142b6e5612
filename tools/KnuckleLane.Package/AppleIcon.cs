using System.Buffers.Binary;
using System.Text;

namespace KnuckleLane.Package;

/// <summary>A macOS icon file holding PNG pictures: "icns", its length, then a typed, sized entry per picture.</summary>
static class AppleIcon
{
    /// <summary>The entry types that hold a PNG of each size across.</summary>
    static readonly Dictionary<int, string> TypeBySize = new() { [128] = "ic07", [256] = "ic08" };

    public static bool Holds(int size) => TypeBySize.ContainsKey(size);

    public static byte[] Encode(IEnumerable<(int Size, byte[] Png)> pictures)
    {
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var (size, png) in pictures)
        {
            body.Write(Encoding.ASCII.GetBytes(TypeBySize[size]));
            BinaryPrimitives.WriteInt32BigEndian(word, png.Length + 8);
            body.Write(word);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(word, (int)body.Length + 8);
        file.Write(word);
        body.WriteTo(file);
        return file.ToArray();
    }
}
