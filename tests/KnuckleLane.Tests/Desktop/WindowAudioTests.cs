/*
 * Checks the conversion of engine clips to WAV bytes in ClipWave, first one sample at a time
 * through Pcm, then a whole file through SizeOf and Write. The caller owns the buffer: it asks
 * SizeOf for the length, allocates, and passes the array to Write.
 */
using System.Buffers.Binary;
using System.Text;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Clips handed to the sound device as WAV files.</summary>
public sealed class WindowAudioTests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -32768 is not produced. 0.5 scales to 16383.5 and rounds
    /// to 16384; NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Samples_become_16_bit_levels_clipped_to_full_scale(float sample, short level) =>
        Assert.Equal(level, ClipWave.Pcm(sample));

    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wav_file_at_its_rate()
    {
        var clip = new AudioClip("hit", 22050, [0f, 0.25f, -1f]);
        var wav = new byte[ClipWave.SizeOf(clip)];
        ClipWave.Write(clip, wav);

        // A 44-byte header, then three samples of two bytes.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));     // one channel
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes in one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // 0.25 * 32767 = 8191.75, which rounds to 8192.
        short[] levels = [0, 8192, -32767];
        for (var i = 0; i < levels.Length; i++)
            Assert.Equal(levels[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
    }
}
