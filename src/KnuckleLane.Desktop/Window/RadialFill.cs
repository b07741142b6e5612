using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The outline of a radial fill: a pie cut from a rectangle, clockwise from straight up at its centre, as the
/// points on the rectangle's edge that a fan from the centre passes through (the first straight up, the corners
/// it sweeps past, the last at the end of the sweep).
/// </summary>
static class RadialFill
{
    public const int MostPoints = 6;

    public static int Outline(Rect r, float degrees, Span<Vector2> into)
    {
        var sweep = Math.Clamp(degrees, 0f, 360f) * MathF.PI / 180f;
        var centre = r.Center;
        var half = r.Size / 2f;
        var n = 0;
        into[n++] = Edge(centre, half, 0f);
        // the corners clockwise from the top right, at their angles from straight up
        var corner = MathF.Atan2(half.X, half.Y);
        ReadOnlySpan<float> angles = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        ReadOnlySpan<Vector2> corners = [new(1f, 1f), new(1f, -1f), new(-1f, -1f), new(-1f, 1f)];
        for (var i = 0; i < 4 && angles[i] < sweep; i++) into[n++] = centre + half * corners[i];
        if (sweep > 0f) into[n++] = Edge(centre, half, sweep);
        return n;
    }

    static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
