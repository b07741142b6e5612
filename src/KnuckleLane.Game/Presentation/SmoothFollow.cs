using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Glides its object after a target, closing a share of the gap each frame.</summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float smooth = 5f;

    protected override void Update()
    {
        if (target.Exists()) Transform.Position = MathEx.Lerp(Transform.Position, target!.Position, Time.DeltaTime * smooth);
    }
}
