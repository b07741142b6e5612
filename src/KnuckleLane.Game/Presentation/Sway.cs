using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Sways its object 3 units either side of where it started, at 10 units a second, while allowed.</summary>
public sealed class Sway : Component
{
    public const float Reach = 3f;
    public const float Speed = 10f;

    public float intial_x;
    public float start_x;
    public float final_x;
    public bool can_vibrate;

    bool _towardsFinal = true;

    protected override void Start()
    {
        intial_x = Transform.Position.X;
        start_x = intial_x - Reach;
        final_x = intial_x + Reach;
    }

    public void allow_vibrate() => can_vibrate = true;
    public void disallow_vib() => can_vibrate = false;

    protected override void Update()
    {
        if (!can_vibrate) return;
        var p = Transform.Position;
        var end = _towardsFinal ? final_x : start_x;
        p.X = MathEx.MoveTowards(p.X, end, Speed * Time.DeltaTime);
        Transform.Position = p;
        if (p.X == end) _towardsFinal = !_towardsFinal;
    }
}
