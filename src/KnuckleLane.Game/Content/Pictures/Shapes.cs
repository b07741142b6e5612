using System.Numerics;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>A signed distance in pixels: negative inside the shape, positive outside.</summary>
public delegate float Shape(Vector2 p);

/// <summary>Signed-distance shapes for drawing pictures, in pixel units with y down.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A box with rounded corners, from its centre and half size.</summary>
    public static Shape RoundedBox(Vector2 centre, Vector2 halfSize, float cornerRadius) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    };

    /// <summary>A line from a to b with round ends, <paramref name="thickness"/> across.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    };

    /// <summary>A convex polygon, corners in either winding, rounded by <paramref name="rounding"/>.</summary>
    public static Shape Polygon(float rounding, params Vector2[] corners) => p =>
    {
        var inside = true;
        var nearest = float.MaxValue;
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
            var side = MathF.Sign(ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X));
            if (side == 0f) continue;
            if (sign == 0f) sign = side;
            else if (side != sign) inside = false;
        }
        return (inside ? -nearest : nearest) - rounding;
    };

    public static Shape Union(params Shape[] parts) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>The band of <paramref name="width"/> along the shape's edge.</summary>
    public static Shape Outline(Shape s, float width) => p => MathF.Abs(s(p)) - width * 0.5f;

    /// <summary>The shape grown (positive) or shrunk (negative) by a distance.</summary>
    public static Shape Grow(Shape s, float by) => p => s(p) - by;
}
