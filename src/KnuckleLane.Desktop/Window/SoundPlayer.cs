using System.Runtime.InteropServices;
using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Plays what the audio model says is playing. Each clip becomes a sound once; overlapping plays of it take
/// aliases of that sound, and looping voices stream it so they loop without a gap. Every frame each voice gets
/// the volume (0 while muted) and pan the model worked out; a voice gone from the model stops.
/// </summary>
sealed unsafe class SoundPlayer : IDisposable
{
    sealed class ClipSound(byte* wav, int size, Sound sound)
    {
        public readonly byte* Wav = wav;
        public readonly int Size = size;
        public readonly Sound Sound = sound;
        public readonly List<Sound> Aliases = new();
        public readonly Stack<Sound> Idle = new([sound]);
    }

    struct Playing
    {
        public long Voice;
        public ClipSound Clip;
        public bool Streamed;
        public Sound Sound;
        public Music Music;
        public int Seen;
    }

    /// <summary>The file type the library decodes the clips as; a literal's bytes are fixed in memory and end in a zero.</summary>
    static sbyte* WavType
    {
        get { fixed (byte* type = ".wav"u8) return (sbyte*)type; }
    }

    readonly Dictionary<AudioClip, ClipSound> _clips = new();
    readonly List<Playing> _playing = new();
    int _frame;

    SoundPlayer() { }

    /// <summary>The player, or null on a machine without a sound device, which then runs silent.</summary>
    public static SoundPlayer? Open(Log log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new SoundPlayer();
        log.Info("no sound device; running silent");
        return null;
    }

    public void Update(AudioSystem audio)
    {
        if (_frame == 0) audio.PlayAloud();
        _frame++;
        var voices = audio.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            var k = IndexOf(v.Id);
            if (k < 0)
            {
                _playing.Add(Start(v));
                k = _playing.Count - 1;
            }
            var p = _playing[k];
            p.Seen = _frame;
            _playing[k] = p;
            Mix(p, v.Volume, LibraryPan(v.Pan));
        }
        for (var k = _playing.Count - 1; k >= 0; k--)
        {
            if (_playing[k].Seen == _frame) continue;
            Stop(_playing[k]);
            _playing.RemoveAt(k);
        }
    }

    /// <summary>The library's pan runs from 1 (all left) through 0.5 to 0 (all right).</summary>
    static float LibraryPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    int IndexOf(long voice)
    {
        for (var k = 0; k < _playing.Count; k++) if (_playing[k].Voice == voice) return k;
        return -1;
    }

    Playing Start(Voice v)
    {
        var clip = SoundOf(v.Clip);
        var p = new Playing { Voice = v.Id, Clip = clip, Streamed = v.Loop };
        if (p.Streamed)
        {
            p.Music = Raylib.LoadMusicStreamFromMemory(WavType, clip.Wav, clip.Size);
            p.Music.Looping = true;
            Raylib.PlayMusicStream(p.Music);
            // a loop picked up where it was left off
            if (v.Time > 0f) Raylib.SeekMusicStream(p.Music, v.Time);
        }
        else
        {
            p.Sound = clip.Idle.Count > 0 ? clip.Idle.Pop() : Alias(clip);
            Raylib.PlaySound(p.Sound);
        }
        return p;
    }

    static Sound Alias(ClipSound clip)
    {
        var alias = Raylib.LoadSoundAlias(clip.Sound);
        clip.Aliases.Add(alias);
        return alias;
    }

    static void Mix(in Playing p, float volume, float pan)
    {
        if (p.Streamed)
        {
            Raylib.SetMusicVolume(p.Music, volume);
            Raylib.SetMusicPan(p.Music, pan);
            Raylib.UpdateMusicStream(p.Music);
        }
        else
        {
            Raylib.SetSoundVolume(p.Sound, volume);
            Raylib.SetSoundPan(p.Sound, pan);
        }
    }

    static void Stop(in Playing p)
    {
        if (p.Streamed)
        {
            Raylib.StopMusicStream(p.Music);
            Raylib.UnloadMusicStream(p.Music);
        }
        else
        {
            Raylib.StopSound(p.Sound);
            p.Clip.Idle.Push(p.Sound);
        }
    }

    ClipSound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var made)) return made;
        var size = ClipWave.SizeOf(clip);
        // streamed loops read the file from this memory while they play, so it lives as long as the player
        var wav = (byte*)NativeMemory.Alloc((nuint)size);
        ClipWave.Write(clip, new Span<byte>(wav, size));
        // the wave holds the clip now; its samples are made again should anything else want them
        clip.Release();
        var wave = Raylib.LoadWaveFromMemory(WavType, wav, size);
        made = new ClipSound(wav, size, Raylib.LoadSoundFromWave(wave));
        Raylib.UnloadWave(wave);
        _clips[clip] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var p in _playing) Stop(p);
        _playing.Clear();
        foreach (var clip in _clips.Values)
        {
            foreach (var alias in clip.Aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(clip.Sound);
            NativeMemory.Free(clip.Wav);
        }
        Raylib.CloseAudioDevice();
    }
}
