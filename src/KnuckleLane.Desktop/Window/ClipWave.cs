using System.Buffers.Binary;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>A clip as the bytes of a WAV file: mono, 16-bit PCM at the clip's rate, samples clipped to -1..1.</summary>
static class ClipWave
{
    const int HeaderSize = 44;

    public static int SizeOf(AudioClip clip) => HeaderSize + 2 * clip.SampleCount;

    public static void Write(AudioClip clip, Span<byte> into)
    {
        var data = 2 * clip.SampleCount;
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], HeaderSize - 8 + data);
        "WAVEfmt "u8.CopyTo(into[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);                  // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);                   // PCM
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], 1);                   // mono
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], clip.SampleRate * 2); // bytes a second
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], 2);                   // bytes a frame
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);                  // bits a sample
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], data);
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(into[(HeaderSize + 2 * i)..], Pcm(samples[i]));
    }

    /// <summary>One sample as a 16-bit level; out-of-range samples clip and a sample that is not a number is silence.</summary>
    public static short Pcm(float sample) => float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
