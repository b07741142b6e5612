/*
 * Start fixes two ends around the object's world x, and Update shuttles between them while
 * CanVibrate is on; switched off, the object stays where it is and later resumes in the same
 * direction.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Sways its object 3 units either side of where it started, at 10 units a second, while allowed.</summary>
public sealed class Sway : Component
{
    public const float Reach = 3f;
    public const float Speed = 10f;

    public float InitialX;
    public float StartX;
    public float FinalX;
    public bool CanVibrate;

    bool _towardsFinal = true;

    protected override void Start()
    {
        // Starting at x 5, the ends are 2 and 8.
        InitialX = Transform.Position.X;
        StartX = InitialX - Reach;
        FinalX = InitialX + Reach;
    }

    public void AllowVibrate() => CanVibrate = true;
    public void DisallowVibrate() => CanVibrate = false;

    protected override void Update()
    {
        if (!CanVibrate) return;
        var p = Transform.Position;
        var end = _towardsFinal ? FinalX : StartX;
        p.X = MathEx.MoveTowards(p.X, end, Speed * Time.DeltaTime);
        Transform.Position = p;
        // MoveTowards stops on the end itself, so exact equality marks the turn.
        if (p.X == end) _towardsFinal = !_towardsFinal;
    }
}
