/*
 * Runs the background voice loop on made-up clips and records which lines start, in order, by
 * watching the runtime's voices frame by frame. Play does the work for all the tests, which differ
 * in the length of the list and in the time scale set beforehand.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The background voice-over loop: a line when play begins, then the next every 10 s, round the list.</summary>
public sealed class VoiceOverTests : IDisposable
{
    readonly TestWorld _w;

    /// <summary>
    /// Process-wide state is reset before the world is built and again on disposal, so nothing
    /// static passes between tests.
    /// </summary>
    public VoiceOverTests() { ProcessWideState.Reset(); _w = new TestWorld(seed: 7); }
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    List<string> Play(int lines, int gaps, out GameObject speaker)
    {
        var heard = new List<string>();
        speaker = new GameObject("voice_overs");
        speaker.AddComponent<AudioSource>();
        var clips = Enumerable.Range(0, lines).Select(i => new AudioClip("line" + i, 1000, new float[100])).ToArray();
        speaker.AddComponent<BackgroundVoiceLines>(s => s.BGVoiceOvers = clips);
        var seen = new HashSet<long>();
        // At 60 frames a second a 10 s gap is 600 frames; the two extra let the line after the
        // last gap start.
        for (var frame = 0; frame < gaps * 600 + 2; frame++)
        {
            _w.Step();
            // A voice stays listed while it sounds, so its Id is noted to count it once.
            foreach (var v in _w.Runtime.Audio.Voices) if (seen.Add(v.Id)) heard.Add(v.Clip.Name);
        }
        return heard;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(1)]
    public void Every_line_is_heard_in_turn_round_the_list(int lines)
    {
        var heard = Play(lines, 2 * lines, out _);
        // Three lines and six gaps give seven voices: the opening one and one after each gap.
        Assert.Equal(2 * lines + 1, heard.Count);
        // The opening line may be any in the list, so its number is read from the name and the
        // rest are counted on from it.
        var first = int.Parse(heard[0][4..]);
        for (var i = 0; i < heard.Count; i++) Assert.Equal("line" + (first + i) % lines, heard[i]);
    }

    [Fact]
    public void An_empty_list_says_nothing()
    {
        Assert.Empty(Play(0, 2, out _));
    }

    [Fact]
    public void The_loop_waits_in_game_time_so_a_frozen_game_hears_only_the_opening_line()
    {
        _w.Runtime.Clock.TimeScale = 0f;
        Assert.Single(Play(3, 3, out _));
    }
}
