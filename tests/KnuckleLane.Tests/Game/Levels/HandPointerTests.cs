/*
 * Checks the hand pointer that shows the way on, first alone in a bare test world, where its
 * timing is measured frame by frame, then in the shipped level, where clearing a wave must show it
 * and reaching the next wave must hide it. The second test disposes the bare world before it boots
 * the level.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

public sealed class HandPointerTests : IDisposable
{
    readonly TestWorld _w = new();

    /// <summary>
    /// Also runs after the level test, which has already disposed the world, so disposing it twice
    /// has to stay harmless.
    /// </summary>
    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    [Fact]
    public void Shown_it_waits_its_delay_then_pulses_every_1_25_s_until_hidden()
    {
        var hand = new GameObject("hand_pointer");
        var image = hand.AddComponent<Image>();
        var picture = new GameObject("picture", hand.Transform);
        var pointer = hand.AddComponent<HandPointer>();
        _w.Step();
        Assert.False(image.Enabled);

        pointer.ActivateHandPointer();
        Assert.True(picture.ActiveSelf);
        var shownAt = Time.Now;
        var pulses = PulsesOver(5f).Select(t => t - shownAt).ToList();

        // After a delay of 1 s the pulses fall near 1, 2.25, 3.5 and 4.75 s; the next, at 6 s, is
        // outside the 5 s watched.
        Assert.Equal(4, pulses.Count);
        Assert.InRange(pulses[0], 1f, 1f + 2 * TestWorld.FrameTime);
        for (var i = 1; i < pulses.Count; i++) Assert.InRange(pulses[i] - pulses[i - 1], 1.25f - 2 * TestWorld.FrameTime, 1.25f + 2 * TestWorld.FrameTime);

        pointer.DeActivateHandPointer();
        Assert.False(picture.ActiveSelf);
        Assert.Empty(PulsesOver(3f));

        // Counts a pulse on each frame where T is higher than the frame before, so it relies on T
        // jumping up once per pulse. The loop steps the world itself, and time moves on between
        // calls.
        List<float> PulsesOver(float seconds)
        {
            var at = new List<float>();
            var last = pointer.T;
            for (var frame = 0; frame < seconds / TestWorld.FrameTime; frame++)
            {
                _w.Step();
                if (pointer.T > last) at.Add(Time.Now);
                last = pointer.T;
            }
            return at;
        }
    }

    [Fact]
    public void In_the_shipped_level_a_cleared_wave_shows_the_way_on_with_its_sound_until_the_fighter_reaches_the_next_wave()
    {
        _w.Dispose();
        using var level = new ShippedLevel();
        var rt = level.Runtime;
        var pointer = rt.Find(WayOnPointer.Name)!.GetComponent<HandPointer>()!;
        var sign = pointer.Transform.Children[0].GameObject;
        Assert.False(sign.ActiveSelf);

        // level 1's first wave is two thugs, one at a time
        for (var i = 0; i < 2; i++)
        {
            // Checked before each defeat: one thug down is not yet a cleared wave.
            Assert.False(pointer.HandActive);
            rt.FindWithTag("Enemy")!.GetComponent<HealthSystem>()!.SubtractHealth(1000);
            level.World.Step();
        }
        Assert.True(pointer.HandActive);
        Assert.True(sign.ActiveInHierarchy);
        level.World.StepSeconds(3f);
        Assert.Empty(rt.FindAllWithTag("Enemy"));
        Assert.True(level.TraceLines("sound").Count(l => l.Contains("\"name\":\"WayOn\"", StringComparison.Ordinal)) >= 2);

        level.Fighter.Transform.Position = StreetStage.FighterStart - new Vector3(20f, 0f, 0f);
        level.World.StepSeconds(0.5f);
        Assert.False(pointer.HandActive);
        Assert.False(sign.ActiveSelf);
        Assert.Single(rt.FindAllWithTag("Enemy"));
    }
}
