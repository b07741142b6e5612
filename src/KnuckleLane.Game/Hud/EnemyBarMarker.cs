using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Points out in the street the enemy whose health the enemy bar shows: a marker floating over his head (whether he
/// stands or lies), bobbing, there while the bar is.
/// </summary>
public sealed class EnemyBarMarker : Component
{
    public UIHUDHealthBar? Bar;
    public GameObject? Marker;
    /// <summary>The joint the marker floats over, and how high above it.</summary>
    public string HeadJoint = "";
    public float Height = 0.55f;
    public float Bob = 0.06f;

    GameObject? _unit;
    Transform? _head;

    protected override void LateUpdate()
    {
        if (Marker == null) return;
        var unit = Bar?.ShownUnit;
        var shown = unit is { IsDestroyed: false, ActiveInHierarchy: true } && Bar!.HpSlider is { GameObject.ActiveSelf: true };
        if (Marker.ActiveSelf != shown) Marker.SetActive(shown);
        if (!shown) return;
        if (unit != _unit)
        {
            _unit = unit;
            _head = unit!.Transform.FindDeep(HeadJoint) ?? unit.Transform;
        }
        Marker.Transform.Position = _head!.Position + new Vector3(0f, Height + Bob * MathF.Sin(Time.RealTime * 6f), 0f);
    }
}
