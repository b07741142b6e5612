namespace KnuckleLane.Engine;

/// <summary>A texture drawn in the rectangle: the part of it given by the uv rectangle (0..1, v up), tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
