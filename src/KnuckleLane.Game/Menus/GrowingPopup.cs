using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A pop-up that grows in and then shows its <see cref="CurveMotion.next_obj"/>; a sound-paced one accents its growth once and grows silently afterwards.</summary>
public sealed class GrowingPopup : ScalingPopup
{
    protected override void Update()
    {
        if (incrementStep >= 1f)
        {
            RevealNext();
            return;
        }
        Run(0.1f, 0.03f);
        if (incrementStep >= AccentAt && !once && is_sound_depended) Accent();
    }

    void Accent()
    {
        PlayHit();
        var at = Placement.Of(GameObject);
        SpawnEffect(new Vector3(at.X, at.Y, instantiate_z_pos));
        is_sound_depended = false;
    }
}
