using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Points out in the street the enemy whose health the enemy bar shows: a marker floating over his head, bobbing,
/// there while the bar is.
/// </summary>
public sealed class EnemyBarMarker : Component
{
    public UIHUDHealthBar? bar;
    public GameObject? marker;
    /// <summary>Over a unit's feet, above the tallest head.</summary>
    public float height = 2.35f;
    public float bob = 0.06f;

    protected override void LateUpdate()
    {
        if (marker == null) return;
        var unit = bar?.shownUnit;
        var shown = unit is { IsDestroyed: false, ActiveInHierarchy: true } && bar!.HpSlider is { GameObject.ActiveSelf: true };
        if (marker.ActiveSelf != shown) marker.SetActive(shown);
        if (!shown) return;
        marker.Transform.Position = unit!.Transform.Position + new Vector3(0f, height + bob * MathF.Sin(Time.RealTime * 6f), 0f);
    }
}
