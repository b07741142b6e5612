/*
 * Checks that a GrowingPopup scales up from its initial to its final factor and only then shows
 * the objects in NextObject. Popup builds the panel with the shared button inside it, and
 * FramesUntilShown steps the world until that button appears, so the pace is measured in frames.
 * The cases cover paused and running time, a second showing and growth accented by sound.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>Pop-ups that grow in on a panel and then show the buttons they hold.</summary>
public sealed class PopupScalingTests : IDisposable
{
    readonly TestWorld _world = new();
    readonly GameObject _button;

    public PopupScalingTests() => _button = new GameObject("yes_button");

    public void Dispose() => _world.Dispose();

    GrowingPopup Popup(Action<GrowingPopup>? setUp = null)
    {
        var panel = UiBuilder.Box(UiBuilder.Canvas(), "results_popup", 400f, 200f, 480f, 320f);
        _button.Transform.SetParent(panel.Transform);
        return panel.AddComponent<GrowingPopup>(p =>
        {
            p.InitialScaleFactor = 0.4f;
            p.FinalScaleFactor = 1.2f;
            p.NextObject = [_button];
            // Runs last, so a test can override the values set above.
            setUp?.Invoke(p);
        });
    }

    /// <summary>Frames stepped until the held button shows, at most <paramref name="limit"/>.</summary>
    int FramesUntilShown(int limit)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            _world.Step();
            if (_button.ActiveSelf) return frames;
        }
        // With the one the callers add, this becomes 0, which lies outside their ranges and fails
        // the test.
        return -1;
    }

    [Theory]
    // paused: 0.03 of progress a frame; running: speed 1 at 1/60 s
    [InlineData(0f, false, 1f / 0.03f)]
    [InlineData(0f, true, 1f / 0.03f)]
    [InlineData(1f, false, 60f)]
    public void A_popup_grows_to_its_final_scale_and_then_shows_its_buttons_even_over_a_paused_level(
        float timeScale, bool reopened, float framesToShow)
    {
        _world.Runtime.Clock.TimeScale = timeScale;
        var popup = Popup();
        if (reopened)
        {
            // 120 frames are enough for the first growth at either pace, so the popup is fully
            // open before it is closed and shown again.
            _world.Step(120);
            popup.GameObject.SetActive(false);
            popup.GameObject.SetActive(true);
            // Checked before any step: showing the popup again hides the button and resets the
            // scale at once.
            Assert.False(_button.ActiveSelf);
            Assert.Equal(new Vector3(0.4f), popup.Transform.LocalScale);
        }

        _world.Step();
        Assert.False(_button.ActiveSelf);
        var early = popup.Transform.LocalScale.X;
        Assert.InRange(early, 0.4f, 0.8f);

        // The added one is the frame already stepped above. Paused growth needs 1 / 0.03, about
        // 33.3 frames, so 33 to 35 pass; running growth needs 60, so 59 to 62 pass.
        var shownAfter = FramesUntilShown(200) + 1;
        Assert.InRange(shownAfter, framesToShow - 1f, framesToShow + 2f);

        // A further 60 frames show that the scale stays at its final value and does not grow on.
        _world.Step(60);
        Assert.True(_button.ActiveSelf);
        Assert.Equal(1.2f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(popup.Transform.LocalScale.X, popup.Transform.LocalScale.Y);
        Assert.True(popup.IncrementStep >= 1f);
    }

    static AudioClip HalfSecondHit() => Synth.Clip("popup_hit", Synth.Tone(0.5f, 660f));

    [Fact]
    public void A_sound_paced_popup_accents_its_first_growth_then_grows_silently_at_its_speed_when_shown_again()
    {
        var popup = Popup(p =>
        {
            p.IsSoundDepended = true;
            p.HitSound = HalfSecondHit();
            // At 1/60 s a frame, speed 2 adds 1/30 of progress, so the silent second growth takes
            // about 30 frames.
            p.Speed = 2f;
        });
        _world.Step();
        Assert.Single(_world.Runtime.Audio.Voices);
        _world.Step(9);   // progress 0.33: the accent sounds over the first hit
        Assert.Equal(2, _world.Runtime.Audio.Voices.Count);
        // The flag is cleared once the accent has sounded, which is why the next showing grows by
        // speed alone.
        Assert.False(popup.IsSoundDepended);

        _world.Step(60);
        Assert.True(_button.ActiveSelf);
        popup.GameObject.SetActive(false);
        // Leaves a second for the half-second hits to die away, so a voice found at the end could
        // only come from the second showing.
        _world.Step(60);
        popup.GameObject.SetActive(true);

        // speed 2: one half second, and no sound
        Assert.InRange(FramesUntilShown(60) + 1, 30, 32);
        Assert.Empty(_world.Runtime.Audio.Voices);
    }
}
