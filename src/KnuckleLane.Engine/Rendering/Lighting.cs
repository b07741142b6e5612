using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// How a stage is lit. The key light casts the shadows from <see cref="KeyDirection"/> (toward the light, in the
/// world's frame); the fill lights the other side; ambient runs from the ground's colour below to the sky's
/// overhead; fog blends the distance toward its colour, up to <see cref="FogDensity"/> of it for the farthest
/// scenery; the sky is a gradient from its top to its bottom (the horizon). Light colours may go above 1 for a
/// light brighter than white.
/// </summary>
public readonly record struct Lighting(
    Vector3 KeyDirection,
    Color KeyColor,
    Color FillColor,
    Color SkyAmbient,
    Color GroundAmbient,
    Color FogColor,
    float FogDensity,
    Color SkyTop,
    Color SkyBottom)
{
    /// <summary>A warm late-afternoon light under a plain sky colour, which the fog fades toward.</summary>
    public static Lighting ForSky(Color sky) => new(
        KeyDirection: Vector3.Normalize(new(0.45f, 0.9f, 0.55f)),
        KeyColor: new(1.25f, 1.1f, 0.92f),
        FillColor: new(0.3f, 0.38f, 0.55f),
        SkyAmbient: new(0.4f, 0.42f, 0.48f),
        GroundAmbient: new(0.3f, 0.23f, 0.18f),
        FogColor: sky,
        FogDensity: 0.7f,
        SkyTop: new(sky.R * 0.7f, sky.G * 0.78f, sky.B * 0.95f),
        SkyBottom: Color.Lerp(sky, Color.White, 0.25f));
}
