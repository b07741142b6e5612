using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>Anything the renderer draws; <see cref="Visible"/> hides it without disabling logic.</summary>
public abstract class Renderer : Component
{
    public bool Visible { get; set; } = true;
    public bool CastShadow { get; set; } = true;
}

public enum Primitive { Box, Sphere, Capsule, Cylinder, Cone, Plane }

/// <summary>A lit primitive of the given size and colour, centred on its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Primitive Shape { get; set; } = Primitive.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public Color Color { get; set; } = Color.White;
    /// <summary>Light the primitive emits itself (0 lit normally, 1 flat bright).</summary>
    public float Emission { get; set; }
}
