/*
 * Checks that WAV bytes decode to mono float samples, that ClipWave's output can be read back, and
 * that unusable input gives no clip but a reason. Wav assembles small files in memory for the
 * decoding tables, while the Read tests use paths on disk. Decode and Read report failure by
 * returning null with a message and do not throw, so the tests compare that message.
 */
using System.Buffers.Binary;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Audio;

public sealed class WavFileTests
{
    /// <summary>A WAV file of one chunk list: "fmt " with the given layout, then the raw sample bytes.</summary>
    static byte[] Wav(int format, int channels, int bits, byte[] data, int rate = 8000, bool extensible = false)
    {
        // The plain format chunk has 16 bytes; the extensible one has 40, with room for a
        // sub-format.
        var fmtSize = extensible ? 40 : 16;
        var b = new byte[12 + 8 + fmtSize + 8 + data.Length];
        "RIFF"u8.CopyTo(b);
        // The RIFF size does not count its own four bytes or the "RIFF" before it.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), b.Length - 8);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), fmtSize);
        // An extensible file carries the marker FFFE here and its real format number at byte 44,
        // where the sub-format begins. A decoder that looked here alone would refuse it.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), (short)(extensible ? 0xFFFE : format));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes 28 to 33, the byte rate and block size, stay zero, so the decoder has to work from
        // the channels and bits.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), (short)bits);
        if (extensible) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44), (short)format);
        var at = 20 + fmtSize;
        "data"u8.CopyTo(b.AsSpan(at));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(at + 4), data.Length);
        data.CopyTo(b, at + 8);
        return b;
    }

    static byte[] Floats(params float[] v)
    {
        var b = new byte[4 * v.Length];
        for (var i = 0; i < v.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(4 * i), v[i]);
        return b;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 gives 127/128 and 0 gives -1. Wider integers
    /// are signed and little-endian: 00 40 is 16384 / 32768 = 0.5, and averaged with a silent right
    /// channel it becomes 0.25. In 24 bits, 00 00 C0 is -0.5.
    /// </summary>
    public static TheoryData<string, byte[], float[]> Decodable => new()
    {
        { "8-bit mono", Wav(1, 1, 8, [128, 255, 0]), [0f, 127 / 128f, -1f] },
        { "16-bit stereo, mixed to mono", Wav(1, 2, 16, [0x00, 0x40, 0x00, 0x00, 0x00, 0x80, 0x00, 0x80]), [0.25f, -1f] },
        { "24-bit mono", Wav(1, 1, 24, [0x00, 0x00, 0x40, 0x00, 0x00, 0xC0]), [0.5f, -0.5f] },
        { "32-bit float", Wav(3, 1, 32, Floats(0.75f, -0.125f)), [0.75f, -0.125f] },
        { "extensible 16-bit", Wav(1, 1, 16, [0x00, 0x20], extensible: true), [0.25f] },
    };

    [Theory]
    [MemberData(nameof(Decodable))]
    public void Pcm_and_float_files_decode_to_mono_samples_at_their_rate(string what, byte[] file, float[] samples)
    {
        var clip = WavFile.Decode(what, file, out var problem);
        Assert.Null(problem);
        Assert.Equal(8000, clip!.SampleRate);
        Assert.Equal(samples.Length, clip.SampleCount);
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], clip.Samples[i], 4);
    }

    [Fact]
    public void A_clip_the_window_hands_to_the_sound_device_reads_back_as_it_was()
    {
        var clip = new AudioClip("tone", 22050, Synth.Tone(0.05f, 440f));
        // The caller supplies the buffer, and SizeOf says how long it must be for the header and
        // samples together.
        var wav = new byte[ClipWave.SizeOf(clip)];
        ClipWave.Write(clip, wav);
        var back = WavFile.Decode("tone", wav, out _)!;
        Assert.Equal(clip.SampleCount, back.SampleCount);
        // The samples may be off by 1e-4, about three steps of a 16-bit sample.
        for (var i = 0; i < clip.SampleCount; i++) Assert.InRange(back.Samples[i] - clip.Samples[i], -1e-4f, 1e-4f);
    }

    /// <summary>
    /// "truncated" loses two of the four sample bytes its header promises. "no samples" loses all
    /// eight bytes of its empty data chunk's header, so the file ends after the format. "samples
    /// before the format" has a data chunk of two bytes and no format chunk ahead of it.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "empty", [], "not a RIFF WAVE file" },
        { "not a wave", "RIFF\0\0\0\0AVI LIST"u8.ToArray(), "not a RIFF WAVE file" },
        { "truncated", Wav(1, 1, 16, [1, 2, 3, 4])[..^2], "a chunk runs past the end of the file" },
        { "compressed", Wav(2, 1, 4, [1, 2]), "unsupported sample format 2 at 4 bits" },
        { "samples before the format", [.. "RIFF\0\0\0\0WAVEdata\u0002\0\0\0\0\0"u8], "no usable format before the samples" },
        { "no samples", Wav(1, 1, 16, [])[..^8], "no samples" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_does_not_decode_gives_no_clip_and_says_why(string what, byte[] file, string problem)
    {
        Assert.Null(WavFile.Decode(what, file, out var why));
        Assert.Equal(problem, why);
    }

    [Fact]
    public void A_missing_file_gives_no_clip_and_names_the_file()
    {
        // The fresh GUID makes sure that the folder, and so the file, does not exist.
        var path = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "line.wav");
        Assert.Null(WavFile.Read(path, out var why));
        Assert.Contains(path, why);
    }

    [SkippableFact]
    public void A_pipe_or_a_device_in_a_sound_files_place_gives_no_clip_without_waiting_on_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and /dev/zero are Linux's here");
        var folder = Directory.CreateTempSubdirectory("knucklelane-wav-").FullName;
        try
        {
            // Opening a pipe that nobody writes to would block, and /dev/zero never ends, so Read
            // has to look at the kind of file before it reads. If it did not, this test would hang
            // instead of failing.
            var pipe = Path.Combine(folder, "line.wav");
            KnuckleLane.Tests.Desktop.RestrictedFolders.Must("mkfifo", pipe);
            foreach (var path in (string[])[pipe, "/dev/zero"])
            {
                Assert.Null(WavFile.Read(path, out var why));
                Assert.Contains("not a regular file", why);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
