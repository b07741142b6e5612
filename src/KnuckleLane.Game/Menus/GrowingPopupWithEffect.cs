using System.Numerics;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A pop-up that grows in and shows its <see cref="CurveMotion.NextObject"/> halfway; a sound-paced one spawns its
/// end effect at a fixed place once the growth passes the accent point.
/// </summary>
public sealed class GrowingPopupWithEffect : ScalingPopup
{
    const float RevealAt = 0.5f;

    public float InstantiateXPos = -22f;
    public float InstantiateYPos = -22f;

    // kept apart from `once`, so the accent does not also swallow the reveal of next_obj
    bool _accented;

    protected override void OnRestarted() => _accented = false;

    protected override void Update()
    {
        if (IncrementStep >= RevealAt) RevealNext();
        if (IncrementStep >= 1f) return;
        Run(0.1f, 0.03f);
        if (IncrementStep >= AccentAt && !_accented && IsSoundDepended) Accent();
    }

    void Accent()
    {
        _accented = true;
        SpawnEffect(new Vector3(InstantiateXPos, InstantiateYPos, InstantiateZPos));
    }
}
