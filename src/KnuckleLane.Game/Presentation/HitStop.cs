using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The weight of a landed blow, on a unit's model: both units stand still for a few frames (their bodies, animators,
/// hooks and own timers wait, see <see cref="GameObject.Hold"/>), the victim shivering in his pose and lit by a white
/// flash; then the blow's push plays out. After the last blow of a fight the pose slows instead: it trails the
/// animator's, closing in faster as the moment ends, so the fall reads in slow motion while the fight's clocks run at
/// their pace.
/// </summary>
public sealed class HitStop : Component
{
    static HitStop() => BlowFeedback.Install();

    /// <summary>One frame of the fixed 1/60 s step both hosts run the game at.</summary>
    public const float Frame = 1f / 60f;
    /// <summary>Frames held for a jab, a finisher or knock-down, and a blow that knocks the victim out.</summary>
    public const int LightFrames = 3, HeavyFrames = 5, KnockOutFrames = 6;

    public static float For(bool heavy, bool knockedOut) => (knockedOut ? KnockOutFrames : heavy ? HeavyFrames : LightFrames) * Frame;
    /// <summary>How far the victim's body shivers to each side while held.</summary>
    public float Shiver = 0.035f;
    /// <summary>The glow the victim's meshes take at the impact, fading over <see cref="FlashTime"/>.</summary>
    public float Flash = 0.7f;
    public float FlashTime = 0.14f;
    /// <summary>How far behind the animator the slowed pose starts: the fraction of the way it closes per second.</summary>
    public float SlowPace = 3f;

    Transform[] _joints = Array.Empty<Transform>();
    Quaternion[] _drawn = Array.Empty<Quaternion>();
    MeshRenderer[] _meshes = Array.Empty<MeshRenderer>();
    float[] _glow = Array.Empty<float>();
    Vector3 _shiverAt;
    float _flashLeft, _slow, _slowLength;
    bool _victim;

    /// <summary>The unit stands still in this frame.</summary>
    public bool Holding => GameObject.IsHeld;
    public bool Slowing => _slow > 0f;

    protected override void Start()
    {
        var joints = new List<Transform>();
        Collect(Transform, joints);
        _joints = joints.ToArray();
        _drawn = new Quaternion[_joints.Length];
        _meshes = GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        _glow = new float[_meshes.Length];
        for (var i = 0; i < _meshes.Length; i++) _glow[i] = _meshes[i].Emission;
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

    /// <summary>Both units stand still for <paramref name="seconds"/>; the victim's model shivers and flashes.</summary>
    public static void Both(GameObject? attacker, GameObject victim, float seconds)
    {
        if (attacker != null)
        {
            attacker.Hold(seconds);
            if (attacker.GetComponentInChildren<HitStop>() is { } struck) struck._victim = false;
        }
        victim.Hold(seconds);
        if (victim.GetComponentInChildren<HitStop>() is not { } model) return;
        model._victim = true;
        model._flashLeft = model.FlashTime;
    }

    /// <summary>Slows the drawn pose for <paramref name="seconds"/> of real time, starting from the one on screen now.</summary>
    public void Slow(float seconds)
    {
        if (_joints.Length == 0 || Slowing) return;
        for (var i = 0; i < _joints.Length; i++) _drawn[i] = _joints[i].LocalRotation;
        _slow = _slowLength = seconds;
    }

    protected override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var holding = Holding;
        if (_slow > 0f && !holding) SlowPose(dt);
        ShiverWhile(holding);
        if (_flashLeft <= 0f) return;
        _flashLeft = MathF.Max(0f, _flashLeft - dt);
        var glow = Flash * _flashLeft / FlashTime;
        for (var i = 0; i < _meshes.Length; i++) _meshes[i].Emission = MathF.Max(_glow[i], glow);
    }

    /// <summary>Side to side every frame while held, taken off again exactly, over whatever moved the model meanwhile.</summary>
    void ShiverWhile(bool holding)
    {
        var next = _victim && holding ? new Vector3((Time.FrameCount & 1) == 0 ? Shiver : -Shiver, 0f, 0f) : Vector3.Zero;
        if (next == _shiverAt) return;
        Transform.LocalPosition += next - _shiverAt;
        _shiverAt = next;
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
