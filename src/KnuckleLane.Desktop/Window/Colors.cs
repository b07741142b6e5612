namespace KnuckleLane.Desktop.Window;

/// <summary>The game's 0..1 colours as the drawing library's bytes, and in linear light for the shaders.</summary>
static class Colors
{
    public static Raylib_cs.Color Bytes(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>A display colour in linear light, worked out once on the processor rather than for every pixel.</summary>
    public static System.Numerics.Vector3 Linear(Engine.Color c) => new(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));

    static float ToLinear(float v) => MathF.Pow(Math.Clamp(v, 0f, 1f), Gamma);

    const float Gamma = 2.2f;

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
