using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Points out in the street the enemy whose health the enemy bar shows: a marker floating over his head (whether he
/// stands or lies), bobbing, there while the bar is.
/// </summary>
public sealed class EnemyBarMarker : Component
{
    public UIHUDHealthBar? bar;
    public GameObject? marker;
    /// <summary>The joint the marker floats over, and how high above it.</summary>
    public string headJoint = "";
    public float height = 0.55f;
    public float bob = 0.06f;

    GameObject? _unit;
    Transform? _head;

    protected override void LateUpdate()
    {
        if (marker == null) return;
        var unit = bar?.shownUnit;
        var shown = unit is { IsDestroyed: false, ActiveInHierarchy: true } && bar!.HpSlider is { GameObject.ActiveSelf: true };
        if (marker.ActiveSelf != shown) marker.SetActive(shown);
        if (!shown) return;
        if (unit != _unit)
        {
            _unit = unit;
            _head = unit!.Transform.FindDeep(headJoint) ?? unit.Transform;
        }
        marker.Transform.Position = _head!.Position + new Vector3(0f, height + bob * MathF.Sin(Time.RealTime * 6f), 0f);
    }
}
