using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Smooth motion on any display: takes down where every drawn part and the camera stand at the end of each logic
/// frame, and gives them for drawing at a fraction between the last two frames (positions and sizes blended, turns
/// slerped), so a display faster than the game's 1/60 s shows motion between its frames. A physics body is taken at the
/// moment of the frame in physics time, between its last two physics steps, so a frame that ran no 0.02 s step does not
/// show it halting. It only reads the game's state; something that leapt (a teleport, a new scene) is drawn where it
/// landed.
/// </summary>
sealed class MotionSmoother
{
    /// <summary>Farther than this in one frame is a leap, not a motion.</summary>
    const float Leap = 1.5f;
    /// <summary>Parts not seen for a frame are let go this often.</summary>
    const int SweepEvery = 120;

    struct Part
    {
        public Matrix4x4 Before, After;
        public int Seen;
        public Rigidbody? Body;
    }

    struct Body
    {
        public Vector3 Before, After, Offset;
        public long Step;
        public int Seen;
    }

    readonly Dictionary<Transform, Part> _parts = new();
    readonly Dictionary<Rigidbody, Body> _bodies = new();
    readonly List<MeshRenderer> _renderers = new(256);
    readonly List<Rigidbody> _rigidbodies = new(64);
    readonly List<Transform> _goneParts = new();
    readonly List<Rigidbody> _goneBodies = new();
    int _frame;

    /// <summary>Where between the last two logic frames drawing stands: 0 the one before, 1 the last.</summary>
    public float Fraction { get; set; } = 1f;

    /// <summary>After each logic frame: takes down where everything drawn stands now.</summary>
    public void Capture(Runtime runtime, Transform? camera)
    {
        _frame++;
        _rigidbodies.Clear();
        runtime.CollectAll(_rigidbodies);
        var between = (float)(runtime.PhysicsOwed / Clock.PhysicsStep);
        foreach (var rb in _rigidbodies) TakeBody(rb, runtime.Clock.PhysicsSteps, between);
        _renderers.Clear();
        runtime.CollectAll(_renderers);
        foreach (var r in _renderers)
            if (r.IsActiveAndEnabled) TakePart(r.Transform, fromBody: true);
        if (camera != null) TakePart(camera, fromBody: false);
        if (_frame % SweepEvery == 0) Sweep();
    }

    /// <summary>Where <paramref name="t"/> is drawn now: between its last two frames, or where it stands when not taken down.</summary>
    public Matrix4x4 WorldOf(Transform t)
    {
        if (!_parts.TryGetValue(t, out var part) || part.Seen != _frame) return t.LocalToWorld;
        return Blend(part.Before, part.After, Fraction);
    }

    void TakeBody(Rigidbody rb, long steps, float between)
    {
        var now = rb.Transform.Position;
        ref var b = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_bodies, rb, out var known);
        // new, or put somewhere by the game rather than moved by a step: it stands where it was put
        if (!known || b.Seen != _frame - 1 || (steps == b.Step && now != b.After)) b.Before = b.After = now;
        else if (steps != b.Step)
        {
            b.Before = b.After;
            b.After = now;
            if (Vector3.Distance(b.Before, b.After) > Leap) b.Before = b.After;
        }
        b.Step = steps;
        b.Seen = _frame;
        // the step before the last and the last bracket the frame's moment in physics time
        b.Offset = Vector3.Lerp(b.Before, b.After, between) - now;
    }

    void TakePart(Transform t, bool fromBody)
    {
        ref var p = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_parts, t, out var known);
        if (!known && fromBody) p.Body = BodyAbove(t);
        var world = t.LocalToWorld;
        if (p.Body != null && _bodies.TryGetValue(p.Body, out var body) && body.Seen == _frame) world.Translation += body.Offset;
        if (!known || p.Seen != _frame - 1 || Vector3.Distance(p.After.Translation, world.Translation) > Leap) p.Before = world;
        else p.Before = p.After;
        p.After = world;
        p.Seen = _frame;
    }

    static Rigidbody? BodyAbove(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<Rigidbody>() is { } rb) return rb;
        return null;
    }

    static Matrix4x4 Blend(in Matrix4x4 before, in Matrix4x4 after, float fraction)
    {
        if (fraction >= 1f || before == after) return after;
        if (!Matrix4x4.Decompose(before, out var s0, out var r0, out var t0) || !Matrix4x4.Decompose(after, out var s1, out var r1, out var t1))
            return after;
        return Matrix4x4.CreateScale(Vector3.Lerp(s0, s1, fraction))
            * Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(r0, r1, fraction))
            * Matrix4x4.CreateTranslation(Vector3.Lerp(t0, t1, fraction));
    }

    void Sweep()
    {
        _goneParts.Clear();
        foreach (var (t, p) in _parts) if (p.Seen != _frame) _goneParts.Add(t);
        foreach (var t in _goneParts) _parts.Remove(t);
        _goneBodies.Clear();
        foreach (var (rb, b) in _bodies) if (b.Seen != _frame) _goneBodies.Add(rb);
        foreach (var rb in _goneBodies) _bodies.Remove(rb);
    }
}
