using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>The full-screen fade: drives its image from transparent to opaque black (or back), then reports "g_w_c".</summary>
public sealed class ScreenFade : Component
{
    public static ScreenFade? Instance;

    public Image? fadeImage;
    public bool is_in_Transition;
    /// <summary>0 transparent .. 1 opaque.</summary>
    public float transition;
    public bool is_showing;
    public float duration = 1f;

    internal static void Reset() => Instance = null;

    protected override void Awake()
    {
        Instance = this;
        fadeImage ??= GetComponent<Image>();
    }

    // the scene it fades goes with it; a stale instance would keep that whole scene reachable
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Fade(bool show, float duration)
    {
        is_showing = show;
        this.duration = duration;
        transition = show ? 0f : 1f;
        is_in_Transition = true;
    }

    protected override void Update()
    {
        if (!is_in_Transition) return;
        var step = duration > 0f ? Time.DeltaTime / duration : 2f;
        transition += is_showing ? step : -step;
        if (fadeImage != null) fadeImage.Color = Color.Lerp(Color.Clear, Color.Black, transition);
        if (transition <= 1f && transition >= 0f) return;
        GameObject.SetActive(false);
        is_in_Transition = false;
        GameObject.FindWithTag("ingamegui")?.SendMessage("g_w_c");
    }
}
