using System.Numerics;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The game's world is left-handed (+x toward the screen's left); the drawing library's is right-handed.
/// Negating x maps one onto the other: every world matrix and the camera go through it, and a mirrored draw
/// flips which faces count as front.
/// </summary>
static class Mirror
{
    static readonly Matrix4x4 FlipX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>
    /// The model matrix in drawing space (row vectors, so its memory is the column-major order a shader reads) for a
    /// part placed at <paramref name="local"/> in an object whose world matrix is <paramref name="world"/>.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 local, in Matrix4x4 world) => local * world * FlipX;

    /// <summary>True when the model turns the mesh inside out, so its outward faces wind the other way on screen.</summary>
    public static bool TurnsInsideOut(in Matrix4x4 model) => model.GetDeterminant() < 0f;
}
