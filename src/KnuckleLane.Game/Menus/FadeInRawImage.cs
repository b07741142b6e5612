using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A raw image that fades in to full opacity each time it is shown (from half opacity the first time).</summary>
public sealed class FadeInRawImage : ColorCurve
{
    public RawImage? ThisImage;

    protected override Graphic? Graphic => ThisImage;

    protected override void Awake()
    {
        base.Awake();
        ThisImage ??= GetComponent<RawImage>();
    }

    protected override void Restart(bool firstStart)
    {
        if (QuickSlideOnEnable) RestartFade(firstStart ? 0.5f : 0f, 1f);
    }

    protected override void Update()
    {
        if (IncrementStep < 1f) Run(0.1f, 0.03f);
    }
}
