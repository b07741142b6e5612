/*
 * Checks where an AudioSource is heard relative to the AudioListener. A spatial source gets its
 * pan from the side of the screen it is on and its volume from its distance, while any other
 * source plays centred and at full volume. Pan and volume are read from the voice after a step.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Audio;

public sealed class SpatialAudioTests
{
    [Theory]
    [InlineData(3f, 0f, -1f, 1f)]     // larger world x is the screen's left
    [InlineData(-3f, 0f, 1f, 1f)]
    [InlineData(0f, 8f, 0f, 0.5f)]    // straight ahead at twice the full-volume distance
    [InlineData(0f, 0f, 0f, 1f)]      // on the listener
    public void A_spatial_source_pans_to_its_side_of_the_screen_and_fades_with_distance(float x, float ahead, float pan, float volume)
    {
        using var world = new TestWorld();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        // The listener looks along -z, so its right-hand side is world -x. That is why a source at
        // x = 3 pans to -1.
        camera.Transform.Rotation = MathEx.LookRotation(-Vector3.UnitZ);
        camera.AddComponent<AudioListener>();
        var source = new GameObject("Hit").AddComponent<AudioSource>(s => { s.Spatial = true; s.MinDistance = 4f; });
        // Ahead of the camera means a smaller z: 8 ahead of z = 10 is z = 2.
        source.Transform.Position = new Vector3(x, 0f, 10f - ahead);

        source.PlayOneShot(Synth.Clip("hit", Synth.Tone(1f, 200f)));
        world.Step();

        var voice = world.Runtime.Audio.Voices.Single();
        Assert.Equal(pan, voice.Pan, 4);
        // Volume is full within MinDistance and falls off beyond it: at 8 units it is 4 / 8 = 0.5,
        // and at 3 units it is still 1.
        Assert.Equal(volume, voice.Volume, 4);
        Assert.Equal(source.Transform.Position, voice.Position);
    }

    [Fact]
    public void A_source_that_is_not_spatial_plays_centred_at_full_volume_wherever_it_is()
    {
        using var world = new TestWorld();
        new GameObject("Camera").AddComponent<AudioListener>();
        var source = new GameObject("Music").AddComponent<AudioSource>();
        // Far off to one side, where a spatial source would be panned and fainter.
        source.Transform.Position = new Vector3(50f, 0f, 0f);

        source.PlayOneShot(Synth.Clip("music", Synth.Tone(1f, 200f)));
        world.Step();

        var voice = world.Runtime.Audio.Voices.Single();
        Assert.Equal(0f, voice.Pan);
        Assert.Equal(1f, voice.Volume);
    }
}
