using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>
/// The announcer's recorded lines, read from assets/sounds/voice once a run and brought to the effects' loudness.
/// A line whose file is missing or does not decode is reported once and is silent from then on.
/// </summary>
public static class VoiceLines
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "voice");

    public static readonly string[] PlayerKilled = ["player_killed_1", "player_killed_2", "player_killed_3"];
    public static readonly string[] Crowd = ["crowd_1", "crowd_2", "crowd_3", "crowd_4", "crowd_5", "crowd_6"];

    static readonly Dictionary<string, AudioClip?> Loaded = new(StringComparer.Ordinal);

    public static AudioClip? Get(string name, Log log)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(name, out var clip)) return clip;
            var path = Path.Combine(Folder, name + ".wav");
            clip = WavFile.Read(path, out var problem);
            if (problem != null) log.Error(problem);
            if (clip != null) clip = new AudioClip(name, clip.SampleRate, clip.SampleCount, Reader(path, clip.SampleCount));
            Loaded[name] = clip;
            return clip;
        }
    }

    /// <summary>
    /// The line's file read again whenever its samples are wanted; a file changed or gone since the line first
    /// loaded plays as silence of the length it had.
    /// </summary>
    static Func<float[]> Reader(string path, int count) => () =>
        WavFile.Read(path, out _) is { } clip && clip.SampleCount == count ? SoundTable.Leveled(clip.Samples.ToArray()) : new float[count];

    /// <summary>The lines that loaded, in order.</summary>
    public static AudioClip[] All(string[] names, Log log)
    {
        var clips = new List<AudioClip>(names.Length);
        foreach (var n in names) if (Get(n, log) is { } c) clips.Add(c);
        return clips.ToArray();
    }
}
