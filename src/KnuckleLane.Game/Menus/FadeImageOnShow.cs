using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// An image that fades from <see cref="initial_offset"/> to <see cref="final_offset"/> opacity each time it is
/// shown, then shows its <see cref="CurveMotion.next_obj"/> and, when <see cref="should_disable"/>, hides itself.
/// </summary>
public sealed class FadeImageOnShow : ColorCurve
{
    public Image? image;
    public float initial_offset = 0.5f;
    public float final_offset = 1f;
    public bool should_disable;

    protected override Graphic? Graphic => image;

    protected override void Awake()
    {
        base.Awake();
        image ??= GetComponent<Image>();
    }

    protected override void Restart(bool firstStart)
    {
        HideNext();
        if (QuickSlideOnEnable) RestartFade(initial_offset, final_offset);
    }

    protected override void Update()
    {
        if (incrementStep < 1f)
        {
            Run(0.9f, 0.03f);
            return;
        }
        RevealNext();
        if (should_disable) GameObject.SetActive(false);
    }
}
