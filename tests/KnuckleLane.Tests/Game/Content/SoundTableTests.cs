/*
 * Plays the game's sounds by name through the static GlobalAudioPlayer and reads their clips
 * sample by sample for loudness, peak and edges. The constructor installs the content, spawns the
 * sound template and steps once; the tests and Item rely on that order, because they reach the
 * sound list through the static player. Warnings written from then on gather in _warnings, and the
 * playing tests expect none. Rms and AssertClean do the measuring for effects, music and announcer
 * lines alike.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Content;

/// <summary>The game's own sounds, checked by their numbers: present, level, clean at their edges and loop joins.</summary>
public sealed class SoundTableTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _warnings = new();

    public SoundTableTests()
    {
        GameContent.Install(_w.Runtime);
        // Attached after the install and before the template is built, so a warning raised while
        // the template is set up also fails the tests that expect an empty list.
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Warning) _warnings.Add(text); };
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        _w.Step();
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    /// <summary>
    /// Sounds held to one shared loudness range; a sound meant to stand out belongs in FightSounds,
    /// where only its peak and edges are checked.
    /// </summary>
    public static TheoryData<string> Effects => new()
    {
        "FootStep", "Jump", "Land", "Break", "Drop", "EnemyDeath", "Grab", "Throw", "Pickup", "Power", "Heal", "Explosion", "Click",
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_by_name_from_the_template_at_the_common_loudness_without_clicks(string name)
    {
        GlobalAudioPlayer.PlaySFXAtPosition(name, Vector3.One);
        Assert.Empty(_warnings);
        var source = GameObject.Find(AudioPlayer.SoundTemplate)!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        // A sound may have several versions and any of them may have been picked, so the source's
        // clip only has to be among them.
        Assert.Contains(source.Clip, Item(name).Clip);
        // The source holds a single version, so the rest are checked straight from the table.
        foreach (var clip in Item(name).Clip)
        {
            AssertClean(clip, startsSilent: true);
            // The range is about 1.4 dB wide: 0.14 is roughly -17.1 dB and 0.165 roughly -15.7 dB
            // of full scale.
            Assert.InRange(Rms(clip), 0.14f, 0.165f);
        }
    }

    /// <summary>The fight's sounds, each at its own loudness (<see cref="FightLoudnessTests"/>).</summary>
    public static TheoryData<string> FightSounds => new()
    {
        "Swing", "PunchHit", "KickHit", SoundTable.HeavyHit, "DefendHit", "EnemyGroundPunchHit", "KnifeHit", "StoneHit",
    };

    [Theory]
    [MemberData(nameof(FightSounds))]
    public void Each_fight_sound_plays_by_name_from_the_template_without_clicks(string name)
    {
        GlobalAudioPlayer.PlaySFXAtPosition(name, Vector3.One);
        Assert.Empty(_warnings);
        Assert.True(GameObject.Find(AudioPlayer.SoundTemplate)!.GetComponent<AudioSource>()!.IsPlaying);
        foreach (var clip in Item(name).Clip) AssertClean(clip, startsSilent: true);
    }

    [Fact]
    public void Blows_heard_many_times_a_level_come_in_several_versions()
    {
        foreach (var name in new[] { "FootStep", "Swing", "PunchHit", "KickHit" })
            Assert.True(Item(name).Clip.Length >= 3, name);
    }

    [Theory]
    [InlineData(SoundTable.Music)]
    [InlineData(SoundTable.DocksMusic)]
    [InlineData(SoundTable.FinaleMusic)]
    [InlineData(SoundTable.MenuMusic)]
    public void Each_music_track_loops_and_joins_its_end_to_its_start_without_a_click(string name)
    {
        GlobalAudioPlayer.PlayMusic(name);
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Loop);
        var clip = Item(name).Clip[0];
        // A loop may begin in mid-sound, so its edges need not be silent; the join is checked
        // below instead.
        AssertClean(clip, startsSilent: false);
        Assert.InRange(clip.Length, 2f, 8f);
        var s = clip.Samples;
        // On a loop the last sample is followed directly by the first, and a jump between them is
        // heard as a click. Edges of 0.21 and 0.18 differ by 0.03 and pass.
        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, 0.05f);
    }

    [Fact]
    public void The_music_tracks_differ()
    {
        var clips = new[] { SoundTable.Music, SoundTable.DocksMusic, SoundTable.FinaleMusic, SoundTable.MenuMusic }.Select(n => Item(n).Clip[0]).ToArray();
        // Tracks are told apart by their number of samples, so two of equal length fail here even
        // if their notes differ.
        Assert.Equal(clips.Length, clips.Select(c => c.SampleCount).Distinct().Count());
    }

    [Fact]
    public void Every_announcer_line_loads_at_the_effects_loudness()
    {
        foreach (var name in VoiceLines.Crowd.Concat(VoiceLines.PlayerKilled).Concat(["open_fire", "under_heavy_fire", "mission_accomplish", "request_air_strike"]))
        {
            var clip = VoiceLines.Get(name, _w.Runtime.Log);
            Assert.NotNull(clip);
            AssertClean(clip!, startsSilent: true);
            Assert.InRange(Rms(clip!), 0.09f, 0.165f); // a line with sharp peaks stops at the ceiling a little below
        }
        Assert.Equal(0, _w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_line_whose_file_is_missing_is_reported_once_and_stays_silent()
    {
        // A new name on each run, so that no earlier request in the same process can have used up
        // the single report.
        var name = "missing_" + Guid.NewGuid().ToString("N");
        Assert.Null(VoiceLines.Get(name, _w.Runtime.Log));
        // Missing lines are left out of the result, not returned as nulls.
        Assert.Empty(VoiceLines.All([name, name], _w.Runtime.Log));
        // The name was asked for three times, once by Get and twice through All, yet only one
        // error may be logged.
        Assert.Equal(1, _w.Runtime.Log.ErrorCount);
    }

    /// <summary>
    /// Needs the template spawned by the constructor, and throws if the name is absent or listed
    /// twice.
    /// </summary>
    static AudioItem Item(string name) => GlobalAudioPlayer.AudioPlayer!.AudioList.Single(i => i.Name == name);

    static float Rms(AudioClip clip)
    {
        // Summed in double, because a float total loses small squares once it has grown large. A
        // clip constant at 0.15 gives 0.15.
        double sum = 0;
        foreach (var v in clip.Samples) sum += v * v;
        return (float)Math.Sqrt(sum / clip.SampleCount);
    }

    /// <summary>Loud enough to hear, held below full scale, and (for a one-shot) starting and ending near silence.</summary>
    static void AssertClean(AudioClip clip, bool startsSilent)
    {
        var s = clip.Samples;
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        // The last 0.0001 leaves room for float rounding at a peak of 0.9. An empty clip has peak
        // 0 and fails here, before its first sample is read.
        Assert.InRange(peak, 0.3f, 0.9001f);
        if (!startsSilent) return;
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.02f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.02f);
    }
}
