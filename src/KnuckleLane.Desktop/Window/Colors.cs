namespace KnuckleLane.Desktop.Window;

/// <summary>The game's 0..1 colours as the drawing library's bytes.</summary>
static class Colors
{
    public static Raylib_cs.Color Bytes(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
