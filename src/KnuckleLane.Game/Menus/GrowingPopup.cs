using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A pop-up that grows in and then shows its <see cref="CurveMotion.NextObject"/>; a sound-paced one accents its growth once and grows silently afterwards.</summary>
public sealed class GrowingPopup : ScalingPopup
{
    protected override void Update()
    {
        if (IncrementStep >= 1f)
        {
            RevealNext();
            return;
        }
        Run(0.1f, 0.03f);
        if (IncrementStep >= AccentAt && !Once && IsSoundDepended) Accent();
    }

    void Accent()
    {
        PlayHit();
        var at = Placement.Of(GameObject);
        SpawnEffect(new Vector3(at.X, at.Y, InstantiateZPos));
        IsSoundDepended = false;
    }
}
