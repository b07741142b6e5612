using System.Numerics;
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The unit meshes and how primitives are made of them, and the mirror into the drawing library's space.</summary>
public sealed class WindowMeshTests
{
    [Theory]
    [InlineData("Box", 0f)]
    [InlineData("Sphere", 0f)]
    [InlineData("Capsule", 0.3f)]
    [InlineData("Capsule", 1f)] // all ends: the body between them is flat
    [InlineData("Cylinder", 0f)]
    [InlineData("Cone", 0f)]
    [InlineData("Plane", 0f)]
    public void Every_triangle_winds_counter_clockwise_seen_from_outside(string name, float ends)
    {
        // by name: the mesh kinds are internal to the window
        var kind = Enum.Parse<MeshKind>(name);
        foreach (var detail in Enum.GetValues<MeshDetail>()) AssertOutward(PrimitiveParts.Build(new MeshKey(kind, ends, detail)), $"{kind} {detail}");
    }

    static void AssertOutward(MeshData mesh, string kind)
    {
        Assert.True(mesh.Indices.Count > 0 && mesh.Indices.Count % 3 == 0);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var p = mesh.Positions;
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the pole of a dome, or a body of no height
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{kind} triangle {i / 3} faces inward");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [InlineData(Primitive.Box, 2f, 0.5f, 3f)]
    [InlineData(Primitive.Sphere, 0.34f, 0.34f, 0.34f)]
    [InlineData(Primitive.Cylinder, 1f, 4f, 0.5f)]
    [InlineData(Primitive.Cone, 0.6f, 1.2f, 0.6f)]
    [InlineData(Primitive.Capsule, 0.5f, 1.4f, 0.35f)]
    [InlineData(Primitive.Capsule, 0.6f, 0.3f, 0.6f)] // shorter than wide: all ends
    [InlineData(Primitive.Plane, 10f, 0f, 4f)]
    public void A_primitive_fills_exactly_its_size_around_its_centre_at_every_detail(Primitive shape, float x, float y, float z)
    {
        var size = new Vector3(x, y, z);
        foreach (var detail in Enum.GetValues<MeshDetail>())
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var q in Placed(shape, size, detail))
            {
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }

            AssertClose(-size / 2f, min);
            AssertClose(size / 2f, max);
        }
    }

    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.3f, 0.3f)] // all ends: a ball
    public void A_capsule_keeps_round_ends_however_tall_it_is(float diameter, float height)
    {
        var radius = diameter / 2f;
        var top = new Vector3(0f, height / 2f - radius, 0f);
        var surface = Placed(Primitive.Capsule, new Vector3(diameter, height, diameter)).ToList();
        // everything beyond where the top end begins lies on its ball, and the ball is covered to its pole
        var end = surface.Where(p => p.Y > top.Y + 1e-4f).ToList();
        Assert.NotEmpty(end);
        Assert.All(end, p => Assert.Equal(radius, Vector3.Distance(p, top), 4));
        Assert.Contains(surface, p => Vector3.Distance(p, top + Vector3.UnitY * radius) < 1e-4f);
    }

    [Fact]
    public void The_mirror_puts_the_worlds_plus_x_on_the_drawing_spaces_minus_x_and_turns_faces()
    {
        var world = Matrix4x4.CreateFromQuaternion(MathEx.Euler(0f, 30f, 0f)) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var model = Mirror.Model(Matrix4x4.Identity, world);

        // row vectors: the translation sits in the last row, which a shader reads as the last column
        Assert.Equal(new Vector3(-1f, 2f, 3f), model.Translation);
        Assert.True(Mirror.TurnsInsideOut(model));
        Assert.False(Mirror.TurnsInsideOut(Mirror.Model(Matrix4x4.CreateScale(-1f, 1f, 1f), world)));
        Assert.Equal(new Vector3(-4f, 5f, 6f), Mirror.Point(new Vector3(4f, 5f, 6f)));
    }

    /// <summary>The surface points of <paramref name="shape"/> at <paramref name="size"/>, in its object's space.</summary>
    static IEnumerable<Vector3> Placed(Primitive shape, Vector3 size, MeshDetail detail = MeshDetail.Fine)
    {
        var part = PrimitiveParts.Of(shape, size);
        return PrimitiveParts.Build(part.Mesh with { Detail = detail }).Positions.Select(p => Vector3.Transform(p, part.Local));
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
