using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The knock-back a blow shows, on a unit's model: the drawn body jolts away from the attacker, further the harder
/// the blow (a jab a little, a chain's last blow or a kick more, a knock-down most), and eases back onto the unit.
/// Drawn after the animation update on the body pivot, whose pose the clips write afresh each frame, once the
/// unit's hit-stop is over; the unit, its body and every timing of the fight are untouched.
/// </summary>
public sealed class HitRecoil : Component
{
    static HitRecoil() => BlowFeedback.Install();

    /// <summary>The jolt of any blow, and what each unit of the blow's authored knock-back adds to it.</summary>
    public float Least = 0.04f;
    public float PerKnockBack = 0.06f;
    /// <summary>A blow that knocks the victim down throws him this much further.</summary>
    public float KnockDownBoost = 1.3f;
    /// <summary>No blow throws the drawn body further than this.</summary>
    public float Most = 0.5f;
    /// <summary>Seconds of game time to the farthest point, and back onto the unit after the lightest and the heaviest blow.</summary>
    public float OutTime = 0.05f;
    public float BackTime = 0.16f;
    public float HeavyBackTime = 0.36f;

    Transform? _pivot;
    Vector3 _posed, _written;
    /// <summary>The jolt's farthest offset in world space, and how far into it the drawn body is.</summary>
    Vector3 _peak;
    float _t, _length;

    public bool Recoiling => _t < _length;

    /// <summary>The drawn body's offset from the unit now, in world space.</summary>
    public Vector3 Offset => Recoiling ? _peak * Shape(_t) : Vector3.Zero;

    /// <summary>How far <paramref name="blow"/> throws the drawn body.</summary>
    public float Distance(DamageObject blow)
    {
        var d = Least + PerKnockBack * MathF.Max(0f, blow.KnockBackForce);
        return MathF.Min(Most, blow.KnockDown ? d * KnockDownBoost : d);
    }

    protected override void Start() => _pivot = Transform.Children.Count > 0 ? Transform.Children[0] : null;

    /// <summary>The victim's model recoils along the line from the attacker; units without a model are left alone.</summary>
    public static void Of(GameObject attacker, GameObject victim, DamageObject blow)
    {
        var away = victim.Transform.Position.X - attacker.Transform.Position.X;
        if (away == 0f || OnModel(victim) is not { Enabled: true } recoil) return;
        recoil.Kick(new Vector3(MathF.Sign(away), 0f, 0f), recoil.Distance(blow));
    }

    /// <summary>The recoil on one of the unit's children, found without the enumerator a search of the tree would allocate.</summary>
    static HitRecoil? OnModel(GameObject unit)
    {
        var children = unit.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<HitRecoil>() is { } recoil) return recoil;
        return null;
    }

    /// <summary>Throws the drawn body <paramref name="distance"/> along <paramref name="direction"/> (world space).</summary>
    public void Kick(Vector3 direction, float distance)
    {
        // the pose as the clips left it, so a hold of the pose taken now does not keep this jolt's offset too
        if (_pivot != null && _pivot.LocalPosition == _written) _pivot.LocalPosition = _posed;
        _peak = direction * distance;
        _t = 0f;
        _length = OutTime + MathEx.Lerp(BackTime, HeavyBackTime, distance / Most);
    }

    /// <summary>Out fast, back smoothly: 0 at the blow, 1 at the farthest point, 0 again at the end.</summary>
    float Shape(float t)
    {
        if (t < OutTime) return MathEx.Sinerp(t / OutTime);
        var u = MathEx.Clamp01((t - OutTime) / (_length - OutTime));
        return (1f - u) * (1f - u) * (1f + 2f * u);
    }

    protected override void LateUpdate()
    {
        if (_pivot == null || _length == 0f) return;
        if (_pivot.LocalPosition != _written) _posed = _pivot.LocalPosition;
        // the jolt waits out the unit's hold, then plays the blow's push
        if (!GameObject.IsHeld) _t = MathF.Min(_length, _t + Time.DeltaTime);
        var model = _pivot.Parent!;
        _written = _pivot.LocalPosition = _posed + Vector3.Transform(Offset, Quaternion.Inverse(model.Rotation));
        // at rest the pivot is the clips' alone again
        if (!Recoiling) _length = _t = 0f;
    }
}
