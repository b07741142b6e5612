namespace KnuckleLane.Engine;

/// <summary>A perspective camera with the 16:9 aspect of the reference screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;
    public float Aspect { get; set; } = 16f / 9f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500f;
    public Color Background { get; set; } = new(0.45f, 0.62f, 0.8f);
}
