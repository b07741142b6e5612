using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>An orbit follower at a fixed angle: it keeps its start offset from the target turned 208° about the vertical.</summary>
public sealed class FixedAngleOrbit : Component
{
    public const float Angle = 208f;

    public GameObject? Target;
    public Vector3 Offset;

    static readonly Quaternion Turn = MathEx.Euler(0f, Angle, 0f);

    protected override void Start()
    {
        if (Target == null) return;
        var t = Target.Transform.Position;
        Offset = new Vector3(t.X, t.Y, 0f) - Transform.Position;
    }

    protected override void LateUpdate()
    {
        if (!Target.Exists()) return;
        var t = Target!.Transform.Position;
        Transform.Position = t - MathEx.Rotate(Turn, Offset);
        Transform.LookAt(t);
    }
}
