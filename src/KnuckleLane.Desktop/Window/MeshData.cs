using System.Numerics;

namespace KnuckleLane.Desktop.Window;

/// <summary>Triangles of a unit primitive, counter-clockwise seen from outside, with outward normals.</summary>
sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<ushort> Indices = new();

    public int VertexCount => Positions.Count;

    ushort Add(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return (ushort)(Positions.Count - 1);
    }

    void Triangle(ushort a, ushort b, ushort c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    /// <summary>A flat quad from corner <paramref name="o"/> spanning <paramref name="u"/> and <paramref name="v"/>; u x v faces out.</summary>
    void Quad(Vector3 o, Vector3 u, Vector3 v)
    {
        var n = Vector3.Normalize(Vector3.Cross(u, v));
        var a = Add(o, n); var b = Add(o + u, n); var c = Add(o + u + v, n); var d = Add(o + v, n);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>1 x 1 x 1, centred.</summary>
    public static MeshData Box()
    {
        var m = new MeshData();
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var i = 0; i < 3; i++)
        {
            var n = axes[i]; var u = axes[(i + 1) % 3]; var v = axes[(i + 2) % 3];
            m.Quad(0.5f * (n - u - v), u, v);
            m.Quad(0.5f * (-n - u - v), v, u);
        }
        return m;
    }

    /// <summary>Upward-facing 1 x 1 square at y = 0.</summary>
    public static MeshData Plane()
    {
        var m = new MeshData();
        m.Quad(new(-0.5f, 0f, -0.5f), Vector3.UnitZ, Vector3.UnitX);
        return m;
    }

    /// <summary>Diameter 1, centred.</summary>
    // tessellation kept modest: a software rasteriser pays for every triangle of every fighter part
    public static MeshData Sphere(int rings = 8, int segments = 16)
    {
        var m = new MeshData();
        m.Rows(rings, segments, 0f, MathF.PI, 0f, 1f);
        m.Grid(0, rings, segments);
        return m;
    }

    /// <summary>
    /// Diameter 1, height 1, centred: a body between two round ends, each taking <paramref name="ends"/> of the
    /// height as its own half (1 is all ends). One mesh, so a capsule costs a single draw.
    /// </summary>
    public static MeshData Capsule(float ends, int rings = 4, int segments = 16)
    {
        var m = new MeshData();
        var centre = (1f - ends) / 2f;
        m.Rows(rings, segments, 0f, MathF.PI / 2f, centre, ends);
        m.Rows(rings, segments, MathF.PI / 2f, MathF.PI, -centre, ends);
        // the band between the two equators is the body
        m.Grid(0, 2 * rings + 1, segments);
        return m;
    }

    /// <summary>Diameter 1, height 1, centred, with caps.</summary>
    public static MeshData Cylinder(int segments = 20)
    {
        var m = new MeshData();
        m.Side(segments, 0.5f, 0.5f);
        m.Cap(segments, 0.5f, 1f);
        m.Cap(segments, -0.5f, -1f);
        return m;
    }

    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    public static MeshData Cone(int segments = 20)
    {
        var m = new MeshData();
        m.Side(segments, 0.5f, 0f);
        m.Cap(segments, -0.5f, -1f);
        return m;
    }

    /// <summary>
    /// Rows of latitude, polar angle <paramref name="from"/> to <paramref name="to"/> inclusive, of the radius-0.5
    /// sphere squashed to <paramref name="height"/> along y and centred at <paramref name="centreY"/>.
    /// </summary>
    void Rows(int rings, int segments, float from, float to, float centreY, float height)
    {
        for (var r = 0; r <= rings; r++)
        {
            var polar = from + (to - from) * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(s, segments) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                // a squashed sphere's normal leans toward its poles: it is the unit sphere's, with y over the squash
                Add(new Vector3(0.5f * n.X, centreY + 0.5f * height * n.Y, 0.5f * n.Z),
                    Vector3.Normalize(new Vector3(n.X, n.Y / height, n.Z)));
            }
        }
    }

    /// <summary>The slanted or straight wall between radius 0.5 at y = -0.5 and <paramref name="topRadius"/> at y = 0.5.</summary>
    void Side(int segments, float bottomRadius, float topRadius)
    {
        var first = VertexCount;
        var slope = bottomRadius - topRadius;
        for (var level = 1; level >= 0; level--)
        {
            var radius = level == 1 ? topRadius : bottomRadius;
            for (var s = 0; s <= segments; s++)
            {
                var outward = Around(s, segments);
                Add(outward * radius + Vector3.UnitY * (level - 0.5f), Vector3.Normalize(outward + Vector3.UnitY * slope));
            }
        }
        Grid(first, 1, segments);
    }

    void Cap(int segments, float y, float facing)
    {
        var n = Vector3.UnitY * facing;
        var centre = Add(new(0f, y, 0f), n);
        var first = VertexCount;
        for (var s = 0; s <= segments; s++) Add(Around(s, segments) * 0.5f + new Vector3(0f, y, 0f), n);
        for (var s = 0; s < segments; s++)
        {
            var a = (ushort)(first + s); var b = (ushort)(first + s + 1);
            if (facing > 0f) Triangle(centre, a, b); else Triangle(centre, b, a);
        }
    }

    /// <summary>Triangles over rows of segments + 1 vertices, each row below the previous one.</summary>
    void Grid(int first, int rows, int segments)
    {
        var stride = segments + 1;
        for (var r = 0; r < rows; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = (ushort)(first + r * stride + s);
                var b = (ushort)(a + stride);
                Triangle(a, b, (ushort)(b + 1));
                Triangle(a, (ushort)(b + 1), (ushort)(a + 1));
            }
    }

    /// <summary>Unit direction in the xz plane, turning from +z toward +x as <paramref name="s"/> grows.</summary>
    static Vector3 Around(int s, int segments)
    {
        var a = MathF.Tau * s / segments;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }
}
