using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The weight of a landed blow, on a unit's model: for a few frames the pose the unit had at the impact is held on
/// screen (the victim shivering in it, and lit by a white flash) while the animator and the fight run on underneath,
/// so every timing of the fight stays as it is. The held pose is written after the animation update, over the one
/// the animator wrote. After the last blow of a fight the pose slows instead: it trails the animator's, closing in
/// faster as the moment ends, so the fall reads in slow motion while the fight's clocks run at their pace.
/// </summary>
public sealed class HitStop : Component
{
    static HitStop() => BlowFeedback.Install();

    /// <summary>Held for an ordinary blow, a heavy one and one that knocks the victim out, in real seconds.</summary>
    public const float Light = 0.07f, Heavy = 0.12f, KnockOut = 0.24f;

    public static float For(bool heavy, bool knockedOut) => knockedOut ? KnockOut : heavy ? Heavy : Light;
    /// <summary>How far the victim's body shivers to each side while held.</summary>
    public float Shiver = 0.035f;
    /// <summary>The glow the victim's meshes take at the impact, fading over <see cref="FlashTime"/>.</summary>
    public float Flash = 0.7f;
    public float FlashTime = 0.14f;
    /// <summary>How far behind the animator the slowed pose starts: the fraction of the way it closes per second.</summary>
    public float SlowPace = 3f;

    Transform[] _joints = Array.Empty<Transform>();
    Quaternion[] _held = Array.Empty<Quaternion>();
    Quaternion[] _drawn = Array.Empty<Quaternion>();
    MeshRenderer[] _meshes = Array.Empty<MeshRenderer>();
    float[] _glow = Array.Empty<float>();
    Transform? _body;
    Vector3 _bodyAt;
    float _hold, _flashLeft, _slow, _slowLength;
    bool _victim;

    public bool Holding => _hold > 0f;
    public bool Slowing => _slow > 0f;

    protected override void Start()
    {
        var joints = new List<Transform>();
        Collect(Transform, joints);
        _joints = joints.ToArray();
        _held = new Quaternion[_joints.Length];
        _drawn = new Quaternion[_joints.Length];
        _meshes = GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        _glow = new float[_meshes.Length];
        for (var i = 0; i < _meshes.Length; i++) _glow[i] = _meshes[i].Emission;
        _body = _joints.Length > 0 ? _joints[0] : null;
    }

    static void Collect(Transform t, List<Transform> into)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.GetComponent<MeshRenderer>() != null) continue;
            into.Add(c);
            Collect(c, into);
        }
    }

    /// <summary>Holds the attacker's and the victim's poses for <paramref name="seconds"/>; units without a model are left alone.</summary>
    public static void Both(GameObject? attacker, GameObject victim, float seconds)
    {
        attacker?.GetComponentInChildren<HitStop>()?.Hold(seconds, victim: false);
        victim.GetComponentInChildren<HitStop>()?.Hold(seconds, victim: true);
    }

    public void Hold(float seconds, bool victim)
    {
        if (_joints.Length == 0) return;
        if (!Holding)
        {
            for (var i = 0; i < _joints.Length; i++) _held[i] = _joints[i].LocalRotation;
            if (_body != null) _bodyAt = _body.LocalPosition;
        }
        _hold = MathF.Max(_hold, seconds);
        _victim = victim;
        if (victim) _flashLeft = FlashTime;
    }

    /// <summary>Slows the drawn pose for <paramref name="seconds"/> of real time, starting from the one on screen now.</summary>
    public void Slow(float seconds)
    {
        if (_joints.Length == 0 || Slowing) return;
        for (var i = 0; i < _joints.Length; i++) _drawn[i] = Holding ? _held[i] : _joints[i].LocalRotation;
        _slow = _slowLength = seconds;
    }

    protected override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_hold > 0f) HoldPose(dt);
        else if (_slow > 0f) SlowPose(dt);
        if (_flashLeft <= 0f) return;
        _flashLeft = MathF.Max(0f, _flashLeft - dt);
        var glow = Flash * _flashLeft / FlashTime;
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].Emission = MathF.Max(_glow[i], glow);
    }

    void HoldPose(float dt)
    {
        for (var i = 0; i < _joints.Length; i++) _joints[i].LocalRotation = _held[i];
        _hold -= dt;
        if (_body != null)
            _body.LocalPosition = _bodyAt + (_victim && _hold > 0f ? new Vector3((Time.FrameCount & 1) == 0 ? Shiver : -Shiver, 0f, 0f) : Vector3.Zero);
    }

    void SlowPose(float dt)
    {
        _slow = MathF.Max(0f, _slow - dt);
        // from trailing well behind to on the animator's pose as the slow time runs out, so it ends without a snap
        var done = 1f - _slow / _slowLength;
        var close = _slow == 0f ? 1f : MathF.Min(1f, dt * SlowPace / MathF.Max(0.05f, 1f - done));
        for (var i = 0; i < _joints.Length; i++)
        {
            _drawn[i] = Quaternion.Slerp(_drawn[i], _joints[i].LocalRotation, close);
            _joints[i].LocalRotation = _drawn[i];
        }
    }
}
