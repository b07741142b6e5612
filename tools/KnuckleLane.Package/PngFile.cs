/*
 * Builds a PNG in memory: the signature, then the header, pixel and end chunks, each framed by
 * Chunk with its length and checksum. The checksum table is computed once, when the class is first
 * used.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace KnuckleLane.Package;

/// <summary>Writes straight-alpha RGBA pixels as a PNG: one IDAT of unfiltered rows, deflated.</summary>
static class PngFile
{
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Needs at least width * height * 4 bytes, rows from the top without padding; a shorter span
    /// makes Slice throw.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // colour type: RGBA
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, as that writes its last block and
            // checksum; leaveOpen keeps the buffer usable afterwards.
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgba.Slice(y * width * 4, width * 4));
                }
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length, so the first call's result feeds
        // the second.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // For n = 128, seven shifts bring c to 1 and the eighth step gives 0xEDB88320, the
            // reflected CRC-32 polynomial.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
