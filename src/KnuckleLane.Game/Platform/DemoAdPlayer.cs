using System.Collections;
using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Platform;

/// <summary>
/// Plays the desktop's demo advertisements on its own kept canvas: the banner strip, the interstitial whose close
/// button comes after a countdown, and the rewarded video that runs to its end unless skipped. Its clocks are real
/// time, since the game is often frozen behind an advertisement. Each showing takes the next game in turn.
/// </summary>
public sealed class DemoAdPlayer : Component
{
    public GameObject? banner;
    public Text? banner_name;
    public RawImage? banner_icon;

    public GameObject? interstitial;
    public RawImage? interstitial_picture;
    public Text? interstitial_name;
    public GameObject? close_button;
    public Text? close_countdown;

    public GameObject? video;
    public RawImage? video_picture;
    public Text? video_name;
    public Text? video_countdown;
    public Image? video_progress;

    public string?[] ad_names = [];
    public string?[] ad_links = [];
    public Texture?[] ad_icons = [];
    public Texture?[] ad_pictures = [];

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float close_after = 3f;
    /// <summary>Seconds a rewarded video plays.</summary>
    public float video_length = 6f;

    int _shown = -1;
    int _bannerGame;
    Action<bool>? _watched;
    Sequence? _run;

    public bool BannerShown => banner is { ActiveSelf: true };
    /// <summary>An interstitial or a video is on screen.</summary>
    public bool Playing => interstitial is { ActiveSelf: true } || video is { ActiveSelf: true };

    protected override void LateUpdate() => Advertising.FullScreenShowing = Playing;

    public void SetBanner(bool shown)
    {
        if (shown && !BannerShown)
        {
            _bannerGame = Next();
            if (banner_name != null) banner_name.Value = ad_names[_bannerGame] ?? "";
            if (banner_icon != null) banner_icon.Texture = ad_icons[_bannerGame];
        }
        banner?.SetActive(shown);
    }

    public void PlayInterstitial()
    {
        var n = Next();
        if (interstitial_picture != null) interstitial_picture.Texture = ad_pictures[n];
        if (interstitial_name != null) interstitial_name.Value = ad_names[n] ?? "";
        close_button?.SetActive(false);
        interstitial?.SetActive(true);
        Restart(Countdown(close_after, close_countdown, null, () =>
        {
            close_countdown?.GameObject.SetActive(false);
            close_button?.SetActive(true);
        }));
        close_countdown?.GameObject.SetActive(true);
    }

    public void PlayVideo(Action<bool> watched)
    {
        var n = Next();
        if (video_picture != null) video_picture.Texture = ad_pictures[n];
        if (video_name != null) video_name.Value = ad_names[n] ?? "";
        _watched = watched;
        interstitial?.SetActive(false);
        video?.SetActive(true);
        Restart(Countdown(video_length, video_countdown, video_progress, () => EndVideo(true)));
    }

    /// <summary>The interstitial's close button.</summary>
    public void close_ad()
    {
        StopSequence(_run);
        interstitial?.SetActive(false);
    }

    /// <summary>The video's skip button: it ends unwatched, and pays nothing.</summary>
    public void skip_video() => EndVideo(false);

    /// <summary>A tap on the advertised game: its page in the browser.</summary>
    public void open_game() => Device.OpenWebLink(ad_links[_shown]);

    public void open_banner_game() => Device.OpenWebLink(ad_links[_bannerGame]);

    void EndVideo(bool watched)
    {
        StopSequence(_run);
        video?.SetActive(false);
        var done = _watched;
        _watched = null;
        done?.Invoke(watched);
    }

    int Next()
    {
        var count = Math.Max(1, ad_names.Length);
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
