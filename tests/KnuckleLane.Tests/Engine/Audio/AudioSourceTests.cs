/*
 * Checks how AudioSource, AudioClip and the world's audio system work together: when a clip
 * renders its samples, when a voice starts, ends or restarts, and how volumes and mutes combine.
 * Most tests play a tone of 0.5 s through a source, step the world by frames of 1/60 s, and read
 * either the source or the Voices list, which holds what is sounding. Two tests count renderings
 * instead, to show when sample data is really made.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Audio;

public sealed class AudioSourceTests
{
    const float ClipSeconds = 0.5f; // 30 frames at 1/60 s
    static AudioClip Clip(string name = "hit") => Synth.Clip(name, Synth.Tone(ClipSeconds, 440f));

    static AudioSource Source(string name = "Speaker") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>A remade clip knows its length at once, holds its samples only from a read until it is let go, and comes back the same.</summary>
    [Fact]
    public void A_remade_clip_is_held_only_while_its_samples_are_wanted()
    {
        var rendered = 0;
        // Given a function, Synth.Clip has to run it once to learn the length, which is why the
        // count is already 1 before the samples are read.
        var clip = Synth.Clip("shout", () => { rendered++; return Synth.Tone(0.1f, 220f); });
        Assert.Equal(Synth.SamplesIn(0.1f), clip.SampleCount);
        Assert.Equal(1, rendered); // once, for the length, and not kept

        // The first read renders and holds the samples, and the second finds them held, so the
        // count goes from 1 to 2. After Release the next read renders a third time.
        var first = clip.Samples.ToArray();
        var again = clip.Samples.ToArray();
        Assert.Equal(2, rendered);
        clip.Release();
        Assert.Equal(first, clip.Samples.ToArray());
        Assert.Equal(first, again);
        Assert.Equal(3, rendered);

        var atHand = Synth.Clip("at hand", first);
        atHand.Release(); // samples given are kept
        Assert.Equal(first, atHand.Samples.ToArray());
    }

    [Theory]
    [InlineData("one-shot", 1f, false)]
    [InlineData("one-shot", 0f, false)]   // real time: a pause does not hold a sound
    [InlineData("play", 1f, false)]
    [InlineData("play looping", 1f, true)]
    [InlineData("play looping", 0f, true)]
    public void A_sound_ends_after_its_clip_length_unless_it_loops(string how, float timeScale, bool stillPlaying)
    {
        using var world = new TestWorld();
        var source = Source();
        source.Clip = Clip();
        source.Loop = how == "play looping";
        world.Runtime.Clock.TimeScale = timeScale;
        if (how == "one-shot") source.PlayOneShot(Clip());
        else source.Play();

        // 29 of the clip's 30 frames: the sound must still be there one frame before its end.
        world.Step(29);
        Assert.True(source.IsPlaying);
        // The voice's time has moved by 29/60 s even in the cases where TimeScale is 0.
        Assert.Equal(29f / 60f, world.Runtime.Audio.Voices.Single().Time, 3);
        world.Step(1);

        Assert.Equal(stillPlaying, source.IsPlaying);
        world.Step(60);
        Assert.Equal(stillPlaying, source.IsPlaying);
        // A finished voice leaves the list, and a looping one stays a single voice rather than
        // adding one for each pass.
        Assert.Equal(stillPlaying ? 1 : 0, world.Runtime.Audio.Voices.Count);
    }

    [Fact]
    public void A_clip_rendered_at_its_first_read_plays_out_its_given_length_unrendered_and_must_render_that_length()
    {
        using var world = new TestWorld();
        var rendered = 0;
        // Here the sample count is stated, so the clip knows its length without rendering. Playing
        // to the end leaves the counter at 0, and only the read of Samples raises it.
        var clip = new AudioClip("later", Synth.SampleRate, Synth.SamplesIn(ClipSeconds), () => { rendered++; return Synth.Tone(ClipSeconds, 440f); });
        var source = Source();
        source.Clip = clip;
        source.Play();
        world.Step(29);
        Assert.True(source.IsPlaying);
        world.Step(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rendered);

        Assert.Equal(clip.SampleCount, clip.Samples.Length);
        Assert.Equal(1, rendered);
        // The function gives 9 samples where 10 were promised. Making the clip succeeds; reading
        // it throws.
        var wrong = new AudioClip("wrong", Synth.SampleRate, 10, () => new float[9]);
        Assert.Throws<InvalidOperationException>(() => wrong.Samples.Length);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Stopping_deactivating_or_destroying_a_source_ends_all_it_plays(string how)
    {
        using var world = new TestWorld();
        // A second source keeps playing, to show that only the voices of the source under test are
        // ended.
        var other = Source("Other");
        other.PlayOneShot(Clip());
        var source = Source();
        source.Clip = Clip("music");
        source.Loop = true;
        source.Play();
        // The source now has two voices, a looping main clip and a one-shot, and both have to go.
        source.PlayOneShot(Clip());

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "destroy": GameObject.Destroy(source.GameObject); break;
        }
        // Destroy takes effect at the end of a frame, so the step is needed before that case can
        // be checked.
        world.Step();

        Assert.False(source.IsPlaying);
        // Single also fails if either voice of the stopped source is left over.
        Assert.Same(other, world.Runtime.Audio.Voices.Single().Source);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_leaves_one_shots_playing()
    {
        using var world = new TestWorld();
        var source = Source();
        source.Clip = Clip("music");
        source.Play();
        source.PlayOneShot(Clip("shot"));
        world.Step(10);

        source.Play();

        var voices = world.Runtime.Audio.Voices;
        // Restarting drops the old music voice and adds a new one behind the shot. Had the old one
        // been kept, there would be three voices, or music would still come first.
        Assert.Equal(new[] { "shot", "music" }, voices.Select(v => v.Clip.Name));
        Assert.Equal(0f, voices[1].Time);
    }

    [Fact]
    public void A_source_plays_on_awake_only_when_asked_and_never_while_inactive()
    {
        using var world = new TestWorld();
        var clip = Clip();
        // Clip and PlayOnAwake are set in the callback so that they are in place when the source
        // awakes.
        var eager = new GameObject("Eager").AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnAwake = true; });
        var quiet = new GameObject("Quiet").AddComponent<AudioSource>(s => s.Clip = clip);
        var hidden = Source("Hidden");
        hidden.GameObject.SetActive(false);
        hidden.Clip = clip;
        // An inactive object ignores both ways of playing, even though its clip is set.
        hidden.Play();
        hidden.PlayOneShot(clip);

        Assert.True(eager.IsPlaying);
        Assert.False(quiet.IsPlaying);
        Assert.False(hidden.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, false, 0.2f)]
    [InlineData(true, false, false, 0f)]
    [InlineData(false, true, false, 0f)]
    [InlineData(false, false, true, 0f)]
    public void Mute_of_the_system_the_source_or_its_bus_silences_a_voice_without_stopping_it(bool systemMuted, bool sourceMuted, bool busMuted, float expected)
    {
        using var world = new TestWorld();
        var audio = world.Runtime.Audio;
        audio.Volume = 0.8f;
        var bus = new AudioMixerGroup("Effects");
        var source = Source();
        source.Volume = 0.5f;
        source.Output = bus;
        source.PlayOneShot(Clip(), 0.5f);

        audio.Muted = systemMuted;
        source.Mute = sourceMuted;
        bus.Mute = busMuted;
        world.Step();
        // Volumes multiply: 0.8 for the system, 0.5 for the source, 0.5 for the shot and 1 for the
        // bus give 0.2. One mute anywhere makes it 0, yet the voice stays in the list.
        Assert.Equal(expected, audio.Voices.Single().Volume, 4);

        // The same voice becomes audible again; nothing has to be played anew.
        audio.Muted = source.Mute = bus.Mute = false;
        world.Step();
        Assert.Equal(0.2f, audio.Voices.Single().Volume, 4);
        // The bus scales a voice already sounding: 0.2 times 0.25 is 0.05.
        bus.Volume = 0.25f;
        world.Step();
        Assert.Equal(0.05f, audio.Voices.Single().Volume, 4);
    }

    [Fact]
    public void A_loop_can_be_picked_up_where_it_was_left()
    {
        using var world = new TestWorld();
        var source = Source();
        source.Clip = Clip("music");
        source.Loop = true;
        source.Play(0.4f);
        Assert.Equal(0.4f, source.Time, 4);
        world.Step(12);
        // 12 frames are 0.2 s, so 0.4 s becomes 0.6 s, which wraps to 0.1 s in a clip of 0.5 s.
        Assert.Equal((0.4f + 12 / 60f) % ClipSeconds, source.Time, 3); // and wraps round its clip
        source.Play(9f);
        // The remainder turns both the clip's start and its end, 0.5 s, into 0, so either reading
        // passes.
        Assert.Equal(0f, source.Time % ClipSeconds, 3); // no further than the clip's end
    }

    /// <summary>Long sounds are rendered ahead only once a device plays aloud: headless, or with no device, never.</summary>
    [Fact]
    public void Renderings_ahead_wait_for_a_device_and_then_all_run()
    {
        using var world = new TestWorld();
        var audio = world.Runtime.Audio;
        // Renderings may run on other threads, hence the Interlocked and Volatile access to the
        // counter.
        var rendered = 0;
        audio.RenderAhead(() => Interlocked.Increment(ref rendered));
        // Waiting gives a rendering that started too early the time to show up in the count.
        Thread.Sleep(50);
        Assert.Equal(0, Volatile.Read(ref rendered));

        audio.PlayAloud();
        audio.RenderAhead(() => Interlocked.Increment(ref rendered)); // after the device opened: at once
        audio.PlayAloud();                                           // said again: nothing runs twice
        // Both the waiting rendering and the late one must run. The wait ends as soon as the count
        // is 2, and the 10 s are only the limit for a slow machine.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref rendered) == 2, TimeSpan.FromSeconds(10)));
        // A rendering that ran twice would raise the count during this pause.
        Thread.Sleep(50);
        Assert.Equal(2, Volatile.Read(ref rendered));
    }
}
