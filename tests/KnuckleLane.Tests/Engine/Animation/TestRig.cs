using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Animation;

/// <summary>The smallest rig: a model object with one joint, "Arm", and clips that hold the arm at an angle about x.</summary>
static class TestRig
{
    public static Animator Model(AnimatorController controller, string name = "Model")
    {
        var model = new GameObject(name);
        _ = new GameObject("Arm", model.Transform);
        return model.AddComponent<Animator>(a => a.Controller = controller);
    }

    public static AnimationClip Hold(string name, float length = 1f, bool loop = false, float armDegrees = 0f) =>
        new AnimationClip(name, length, loop).Rotation("Arm", Interpolation.Linear, new VectorKey(0f, armDegrees, 0f, 0f));

    public static Transform Arm(this Animator animator) => animator.Transform.Find("Arm")!;

    /// <summary>The arm's turn in degrees from its rest orientation.</summary>
    public static float ArmDegrees(this Animator animator)
    {
        var q = animator.Arm().LocalRotation;
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * MathEx.Rad2Deg;
    }
}

/// <summary>Records the animation events that reach its object.</summary>
sealed class EventRecorder : Component
{
    public readonly List<string> Calls = new();

    void Begin() => Calls.Add("Begin");
    void Mid() => Calls.Add("Mid");
    void End() => Calls.Add("End");
    void Ready() => Calls.Add("Ready");
    void Ready(int count) => Calls.Add($"Ready {count}");
    void TakeText(string text) => Calls.Add($"text {text}");
    void CamShake(float intensity) => Calls.Add($"shake {intensity.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    void TakeCount(int count) => Calls.Add($"count {count}");
}
