using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The full-screen fade: drives its image from transparent to opaque black (or back), then reports "g_w_c".</summary>
public sealed class ScreenFade : Component
{
    public static ScreenFade? Instance;

    static ScreenFade() => Core.ProcessWideState.Register(Reset);

    public Image? FadeImage;
    public bool IsInTransition;
    /// <summary>0 transparent .. 1 opaque.</summary>
    public float Transition;
    public bool IsShowing;
    public float Duration = 1f;

    internal static void Reset() => Instance = null;

    protected override void Awake()
    {
        Instance = this;
        FadeImage ??= GetComponent<Image>();
    }

    // the scene it fades goes with it; a stale instance would keep that whole scene reachable
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Fade(bool show, float duration)
    {
        IsShowing = show;
        this.Duration = duration;
        Transition = show ? 0f : 1f;
        IsInTransition = true;
    }

    protected override void Update()
    {
        if (!IsInTransition) return;
        var step = Duration > 0f ? Time.DeltaTime / Duration : 2f;
        Transition += IsShowing ? step : -step;
        if (FadeImage != null) FadeImage.Color = Color.Lerp(Color.Clear, Color.Black, Transition);
        if (Transition <= 1f && Transition >= 0f) return;
        GameObject.SetActive(false);
        IsInTransition = false;
        GameObject.FindWithTag("ingamegui")?.SendMessage(FlowMessages.VictoryFadeDone);
    }
}
