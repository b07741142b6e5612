/*
 * Fades an image by running a sequence that moves its alpha between 0 and 1 in game time, after a
 * delay.
 */
using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

public enum FadeDirection { FadeIn = 0, FadeOut = 1 }

/// <summary>A full-screen image faded in (to clear) or out (to opaque) over a duration.</summary>
public sealed class UIFader : Component
{
    public Image? Img;

    public void Fade(FadeDirection fadeDir, float fadeDuration, float StartDelay)
    {
        if (Img == null) return;
        StartSequence(fadeDir == FadeDirection.FadeIn ? Run(Img, 1f, 0f, fadeDuration, StartDelay, false) : Run(Img, 0f, 1f, fadeDuration, StartDelay, true));
    }

    static IEnumerator Run(Image img, float from, float to, float duration, float delay, bool enabledAtEnd)
    {
        yield return Wait.Seconds(delay);
        var colour = img.Color;
        img.Enabled = true;
        img.Color = colour.WithAlpha(from);
        // t is the share of the fade done: with a 0.5 s duration, a 0.1 s frame adds 0.2.
        for (var t = 0f; t < 1f; t += Time.DeltaTime / duration)
        {
            img.Color = colour.WithAlpha(from + (to - from) * t);
            yield return null;
        }
        // The loop ends without drawing t = 1, so the exact end alpha is set here.
        img.Color = colour.WithAlpha(to);
        img.Enabled = enabledAtEnd;
    }
}
