using KnuckleLane.Engine;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A panel that slides in: each activation sets it off by <see cref="CurveMotion.QuickSlideDistance"/> from where it
/// stood when created and brings it back along the curve, showing its <see cref="CurveMotion.NextObject"/> on the way.
/// Holds still while the game's own full-screen promotion is up.
/// </summary>
public sealed class SlideInPanel : CurveMotion
{
    const float RevealAt = 0.4f;

    protected override void Awake()
    {
        base.Awake();
        TargetToReach = Placement.Of(GameObject);
    }

    protected override void Restart(bool firstStart)
    {
        HideNext();
        if (!QuickSlideOnEnable) return;
        Placement.Set(GameObject, Placement.Of(GameObject) + QuickSlideDistance);
        IncrementStep = 0f;
    }

    protected override void Update()
    {
        if (CustomInterstitial.CustomInsStarted) return;
        if (IncrementStep >= RevealAt) RevealNext();
        if (IncrementStep >= 1f) return;
        Run(0.1f, 0.025f, slowBlendByProgress: true);
    }

    protected override void Blend(float blend) => SlideToward(blend);
}
