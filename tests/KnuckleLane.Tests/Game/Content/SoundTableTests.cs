using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Content;

public sealed class SoundTableTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _warnings = new();

    public SoundTableTests()
    {
        GameContent.Install(_w.Runtime);
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Warning) _warnings.Add(text); };
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        _w.Step();
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    [Theory]
    [InlineData("FootStep")]
    [InlineData("Jump")]
    [InlineData("Land")]
    [InlineData("Swing")]
    [InlineData("PunchHit")]
    [InlineData("KickHit")]
    [InlineData("DefendHit")]
    [InlineData("Click")]
    public void Each_effect_plays_by_name_from_the_template_and_is_audible_without_clicks(string name)
    {
        GlobalAudioPlayer.PlaySFXAtPosition(name, Vector3.One);
        Assert.Empty(_warnings);
        Assert.True(GameObject.Find(name)!.GetComponent<AudioSource>()!.IsPlaying);
        AssertClean(Item(name));
    }

    [Fact]
    public void The_music_loops_and_joins_its_end_to_its_start_without_a_click()
    {
        GlobalAudioPlayer.PlayMusic("Music");
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Loop);
        var item = Item("Music");
        AssertClean(item);
        Assert.InRange(item.clip[0].Length, 2f, 8f);
    }

    static AudioItem Item(string name) => GlobalAudioPlayer.audioPlayer!.AudioList.Single(i => i.name == name);

    /// <summary>Loud enough to hear, never past full scale, and starting and ending near silence.</summary>
    static void AssertClean(AudioItem item)
    {
        Assert.NotEmpty(item.clip);
        foreach (var clip in item.clip)
        {
            var s = clip.Samples;
            var peak = 0f;
            foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
            Assert.InRange(peak, 0.1f, 1f);
            Assert.InRange(MathF.Abs(s[0]), 0f, 0.02f);
            Assert.InRange(MathF.Abs(s[^1]), 0f, 0.02f);
        }
    }
}
