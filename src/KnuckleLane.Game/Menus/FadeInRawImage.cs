using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A raw image that fades in to full opacity each time it is shown (from half opacity the first time).</summary>
public sealed class FadeInRawImage : ColorCurve
{
    public RawImage? this_image;

    protected override Graphic? Graphic => this_image;

    protected override void Awake()
    {
        base.Awake();
        this_image ??= GetComponent<RawImage>();
    }

    protected override void Restart(bool firstStart)
    {
        if (QuickSlideOnEnable) RestartFade(firstStart ? 0.5f : 0f, 1f);
    }

    protected override void Update()
    {
        if (incrementStep < 1f) Run(0.1f, 0.03f);
    }
}
