using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Spins its object about one axis: "y" by <see cref="Speed"/> degrees a frame, "x", "z", "-x" and "-z" by that many
/// degrees a second.
/// </summary>
public sealed class Spinner : Component
{
    public string RotateAlong = "y";
    public float Speed = 10f;

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        var turn = RotateAlong switch
        {
            "y" => MathEx.Euler(0f, Speed, 0f),
            "x" => MathEx.Euler(step, 0f, 0f),
            "-x" => MathEx.Euler(-step, 0f, 0f),
            "z" => MathEx.Euler(0f, 0f, step),
            "-z" => MathEx.Euler(0f, 0f, -step),
            _ => System.Numerics.Quaternion.Identity,
        };
        Transform.LocalRotation *= turn;
    }
}
