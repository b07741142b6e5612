using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// An image that fades from <see cref="InitialOffset"/> to <see cref="FinalOffset"/> opacity each time it is
/// shown, then shows its <see cref="CurveMotion.NextObject"/> and, when <see cref="ShouldDisable"/>, hides itself.
/// </summary>
public sealed class FadeImageOnShow : ColorCurve
{
    public Image? Image;
    public float InitialOffset = 0.5f;
    public float FinalOffset = 1f;
    public bool ShouldDisable;

    protected override Graphic? Graphic => Image;

    protected override void Awake()
    {
        base.Awake();
        Image ??= GetComponent<Image>();
    }

    protected override void Restart(bool firstStart)
    {
        HideNext();
        if (QuickSlideOnEnable) RestartFade(InitialOffset, FinalOffset);
    }

    protected override void Update()
    {
        if (IncrementStep < 1f)
        {
            Run(0.9f, 0.03f);
            return;
        }
        RevealNext();
        if (ShouldDisable) GameObject.SetActive(false);
    }
}
