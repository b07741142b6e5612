/*
 * Checks two components that fade an image in by raising its alpha to 1 while keeping its colour.
 * FadingImage builds either a RawImage with FadeInRawImage or an Image with FadeImageOnShow, and
 * the tests step frames and read the alpha at an early, a middle and a late point. The fade starts
 * when the object is shown and has to run at time scale 0 as well.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>Images whose colour fades along their curve: gradually, to full opacity, on a paused level too.</summary>
public sealed class CurveFadeTests : IDisposable
{
    static readonly Color Gold = new(1f, 0.8f, 0.2f);

    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    static Graphic FadingImage(string kind, GameObject? next, bool shouldDisable)
    {
        var box = UiBuilder.Box(UiBuilder.Canvas(), "reward_glow", 200f, 200f, 300f, 300f);
        // This kind takes neither a next object nor a disable flag, so both arguments are ignored
        // for it.
        if (kind == nameof(FadeInRawImage))
        {
            var raw = box.AddComponent<RawImage>(r => r.Color = Gold);
            box.AddComponent<FadeInRawImage>();
            return raw;
        }
        var image = box.AddComponent<Image>(i => i.Color = Gold);
        box.AddComponent<FadeImageOnShow>(f =>
        {
            f.NextObject = next == null ? [] : [next];
            f.ShouldDisable = shouldDisable;
        });
        return image;
    }

    /// <summary>
    /// Fades start at half opacity on the first showing. The third row shows the raw image again,
    /// and there it starts from 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(FadeInRawImage), 0f, false, 0.5f)]
    [InlineData(nameof(FadeInRawImage), 1f, false, 0.5f)]
    [InlineData(nameof(FadeInRawImage), 0f, true, 0f)]
    [InlineData(nameof(FadeImageOnShow), 0.5f, false, 0.5f)]
    [InlineData(nameof(FadeImageOnShow), 1f, true, 0.5f)]
    public void A_fade_rises_gradually_from_its_start_to_full_opacity_keeping_its_colour(
        string kind, float timeScale, bool shownAgain, float startAlpha)
    {
        // At 0 the game clock stands still, so the fade can finish only if it runs on unscaled
        // time.
        _world.Runtime.Clock.TimeScale = timeScale;
        var image = FadingImage(kind, next: null, shouldDisable: false);
        if (shownAgain)
        {
            _world.Step(120);
            image.GameObject.SetActive(false);
            image.GameObject.SetActive(true);
            // Checked before a frame is stepped: showing the object must reset the alpha at once,
            // or the finished image would flash up.
            Assert.Equal(startAlpha, image.Color.A);
        }

        _world.Step();
        Assert.InRange(image.Color.A, startAlpha, startAlpha + 0.2f);
        _world.Step(5);
        // Six frames in, the alpha is still at most 0.9, which rules out a jump to full opacity.
        Assert.InRange(image.Color.A, startAlpha, 0.9f);

        _world.Step(120);
        Assert.Equal(Gold, image.Color);
    }

    [Fact]
    public void A_fading_image_shows_what_follows_it_and_hides_itself_when_done()
    {
        var next = new GameObject("claim_button");
        var image = FadingImage(nameof(FadeImageOnShow), next, shouldDisable: true);
        // After 30 frames the fade is still running, so neither the next object nor the image has
        // changed; after 70 both have.
        _world.Step(30);
        Assert.False(next.ActiveSelf);
        Assert.True(image.GameObject.ActiveSelf);

        _world.Step(40);
        Assert.True(next.ActiveSelf);
        Assert.False(image.GameObject.ActiveSelf);
    }
}
