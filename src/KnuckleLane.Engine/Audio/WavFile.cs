/*
 * Turns the bytes of a WAV file into a mono AudioClip whose samples are already decoded. Read
 * loads the file and hands its bytes to Decode, which walks the chunks in file order, keeping the
 * format fields until it meets the sample data. Samples then averages the channels of each frame,
 * and Sample scales one stored value to a float. Failures these methods detect come back as null,
 * with Decode's reason prefixed with the path by Read.
 */
using System.Buffers.Binary;

namespace KnuckleLane.Engine;

/// <summary>
/// Reads WAV files into clips: PCM of 8, 16 or 24 bits or 32-bit float, mono or stereo (mixed down to mono).
/// A file that is missing or that does not decode gives no clip and a reason, never an exception.
/// </summary>
public static class WavFile
{
    /// <summary>Far beyond the longest line the game ships (under 0.1 MiB); a device there is refused before this.</summary>
    const int MaxBytes = 16 << 20;

    public static AudioClip? Read(string path, out string? problem)
    {
        byte[] bytes;
        try { bytes = RegularFile.ReadAll(path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"sound file {path} cannot be read: {e.Message}";
            return null;
        }
        var clip = Decode(Path.GetFileNameWithoutExtension(path), bytes, out problem);
        if (problem != null) problem = $"sound file {path} does not decode: {problem}";
        return clip;
    }

    public static AudioClip? Decode(string name, ReadOnlySpan<byte> b, out string? problem)
    {
        problem = null;
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b[8..12].SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF WAVE file";
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= b.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(b[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || body + size > b.Length) { problem = "a chunk runs past the end of the file"; return null; }
            var chunk = b.Slice(body, size);
            if (b.Slice(at, 4).SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible form keeps its actual format code in the two bytes at offset 24,
                // hence the minimum size of 26.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]); // extensible
            }
            else if (b.Slice(at, 4).SequenceEqual("data"u8))
            {
                // The fields start at zero, so sample data that comes before any format chunk is
                // refused here too.
                if (channels is < 1 or > 2 || rate <= 0) { problem = "no usable format before the samples"; return null; }
                var samples = Samples(chunk, format, bits, channels);
                if (samples == null) { problem = $"unsupported sample format {format} at {bits} bits"; return null; }
                return new AudioClip(name, rate, samples);
            }
            // A chunk of 5 bytes whose body starts at 20 puts the next header at 26, not 25.
            at = body + size + (size & 1); // chunks are padded to an even length
        }
        problem = "no samples";
        return null;
    }

    static float[]? Samples(ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        var width = bits / 8;
        if (!(format == 1 && width is 1 or 2 or 3) && !(format == 3 && width == 4)) return null;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames
        // and leave 2 bytes unread.
        var frames = data.Length / (width * channels);
        var s = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++) sum += Sample(data[((f * channels + c) * width)..], format, width);
            s[f] = sum / channels;
        }
        return s;
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 0 gives -1 and 255 gives about 0.992. In
    /// 24-bit samples the top byte carries the sign: bytes 00 00 80 give -8388608, which scales to
    /// -1. Floats pass through unscaled and unclamped.
    /// </summary>
    static float Sample(ReadOnlySpan<byte> at, int format, int width) => (format, width) switch
    {
        (3, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
        (_, 1) => (at[0] - 128) / 128f,
        (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
        _ => ((at[0] | at[1] << 8 | (sbyte)at[2] << 16)) / 8388608f,
    };
}
