using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A collider or query volume in world space. Round shapes are a segment swept by a radius (a sphere has
/// both ends at its centre); boxes are oriented, with unit axes and half extents.
/// </summary>
internal struct Shape
{
    public bool IsBox;
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;
    /// <summary>World bounds, kept in step with the geometry.</summary>
    public Vector3 Min, Max;

    public static Shape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new Shape { P0 = p0, P1 = p1, Radius = radius, Center = (p0 + p1) * 0.5f };
        var r = new Vector3(radius);
        s.Min = Vector3.Min(p0, p1) - r;
        s.Max = Vector3.Max(p0, p1) + r;
        return s;
    }

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new Shape
        {
            IsBox = true,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = Vector3.Abs(half),
        };
        var e = Vector3.Abs(s.AxisX) * s.Half.X + Vector3.Abs(s.AxisY) * s.Half.Y + Vector3.Abs(s.AxisZ) * s.Half.Z;
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    public void Translate(Vector3 d)
    {
        P0 += d; P1 += d; Center += d; Min += d; Max += d;
    }

    public readonly bool BoundsOverlap(in Shape o, float margin) =>
        Min.X <= o.Max.X + margin && o.Min.X <= Max.X + margin &&
        Min.Y <= o.Max.Y + margin && o.Min.Y <= Max.Y + margin &&
        Min.Z <= o.Max.Z + margin && o.Min.Z <= Max.Z + margin;

    /// <summary>A world point in the box's own frame.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirToLocal(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + DirToWorld(local);

    public readonly Vector3 DirToWorld(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;

    public readonly Vector3 Axis(int k) => k == 0 ? AxisX : k == 1 ? AxisY : AxisZ;
}
