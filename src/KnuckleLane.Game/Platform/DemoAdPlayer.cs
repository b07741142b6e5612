using System.Collections;
using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Platform;

/// <summary>
/// Plays the desktop's demo advertisements on its own kept canvas: the banner strip, the interstitial that its
/// close button (or Escape, or the pad's B) closes at once, and the rewarded video that runs to its end unless
/// skipped. The video's clock is real time, since the game is often frozen behind an advertisement. Each showing
/// takes the next game in turn.
/// </summary>
public sealed class DemoAdPlayer : Component
{
    public GameObject? Banner;
    public Text? BannerName;
    public RawImage? BannerIcon;

    public GameObject? Interstitial;
    public RawImage? InterstitialPicture;
    public Text? InterstitialName;

    public GameObject? Video;
    public RawImage? VideoPicture;
    public Text? VideoName;
    public Text? VideoCountdown;
    public Image? VideoProgress;

    public string?[] AdNames = [];
    public string?[] AdLinks = [];
    public Texture?[] AdIcons = [];
    public Texture?[] AdPictures = [];

    /// <summary>Seconds a rewarded video plays.</summary>
    public float VideoLength = 6f;

    int _shown = -1;
    int _bannerGame;
    Action<bool>? _watched;
    Sequence? _run;

    public bool BannerShown => Banner is { ActiveSelf: true };
    /// <summary>An interstitial or a video is on screen.</summary>
    public bool Playing => Interstitial is { ActiveSelf: true } || Video is { ActiveSelf: true };

    protected override void LateUpdate() => Advertising.FullScreenShowing = Playing;

    public void SetBanner(bool shown)
    {
        if (shown && !BannerShown)
        {
            _bannerGame = Next();
            if (BannerName != null) BannerName.Value = AdNames[_bannerGame] ?? "";
            if (BannerIcon != null) BannerIcon.Texture = AdIcons[_bannerGame];
        }
        Banner?.SetActive(shown);
    }

    public void PlayInterstitial()
    {
        var n = Next();
        if (InterstitialPicture != null) InterstitialPicture.Texture = AdPictures[n];
        if (InterstitialName != null) InterstitialName.Value = AdNames[n] ?? "";
        StopSequence(_run);
        Interstitial?.SetActive(true);
    }

    public void PlayVideo(Action<bool> watched)
    {
        var n = Next();
        if (VideoPicture != null) VideoPicture.Texture = AdPictures[n];
        if (VideoName != null) VideoName.Value = AdNames[n] ?? "";
        _watched = watched;
        Interstitial?.SetActive(false);
        Video?.SetActive(true);
        Restart(Countdown(VideoLength, VideoCountdown, VideoProgress, () => EndVideo(true)));
    }

    /// <summary>The interstitial's close button.</summary>
    public void CloseAd()
    {
        StopSequence(_run);
        Interstitial?.SetActive(false);
    }

    /// <summary>The video's skip button: it ends unwatched, and pays nothing.</summary>
    public void SkipVideo() => EndVideo(false);

    /// <summary>A tap on the advertised game: its page in the browser.</summary>
    public void OpenGame() => Device.OpenWebLink(AdLinks[_shown]);

    public void OpenBannerGame() => Device.OpenWebLink(AdLinks[_bannerGame]);

    void EndVideo(bool watched)
    {
        StopSequence(_run);
        Video?.SetActive(false);
        var done = _watched;
        _watched = null;
        done?.Invoke(watched);
    }

    int Next()
    {
        var count = Math.Max(1, AdNames.Length);
        return _shown = (_shown + 1) % count;
    }

    void Restart(IEnumerator routine)
    {
        StopSequence(_run);
        _run = StartSequence(routine);
    }

    /// <summary>Counts <paramref name="seconds"/> of real time down on <paramref name="label"/> (and the bar), then runs <paramref name="done"/>.</summary>
    IEnumerator Countdown(float seconds, Text? label, Image? bar, Action done)
    {
        var shown = -1;
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            var left = (int)MathF.Ceiling(seconds - t);
            if (left != shown && label != null) label.Value = left.ToString(CultureInfo.InvariantCulture);
            shown = left;
            if (bar != null) bar.FillAmount = t / seconds;
            yield return null;
        }
        if (bar != null) bar.FillAmount = 1f;
        done();
    }
}
