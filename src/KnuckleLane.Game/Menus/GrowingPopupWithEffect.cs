using System.Numerics;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A pop-up that grows in and shows its <see cref="CurveMotion.next_obj"/> halfway; a sound-paced one spawns its
/// end effect at a fixed place once the growth passes the accent point.
/// </summary>
public sealed class GrowingPopupWithEffect : ScalingPopup
{
    const float RevealAt = 0.5f;

    public float instantiate_x_pos = -22f;
    public float instantiate_y_pos = -22f;

    // kept apart from `once`, so the accent does not also swallow the reveal of next_obj
    bool _accented;

    protected override void OnRestarted() => _accented = false;

    protected override void Update()
    {
        if (incrementStep >= RevealAt) RevealNext();
        if (incrementStep >= 1f) return;
        Run(0.1f, 0.03f);
        if (incrementStep >= AccentAt && !_accented && is_sound_depended) Accent();
    }

    void Accent()
    {
        _accented = true;
        SpawnEffect(new Vector3(instantiate_x_pos, instantiate_y_pos, instantiate_z_pos));
    }
}
