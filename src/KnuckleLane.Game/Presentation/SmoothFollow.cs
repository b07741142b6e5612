using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Glides its object after a target, closing a share of the gap each frame.</summary>
public sealed class SmoothFollow : Component
{
    public Transform? Target;
    public float Smooth = 5f;

    protected override void Update()
    {
        if (Target.Exists()) Transform.Position = MathEx.Lerp(Transform.Position, Target!.Position, Time.DeltaTime * Smooth);
    }
}
