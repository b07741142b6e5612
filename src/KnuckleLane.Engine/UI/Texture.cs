namespace KnuckleLane.Engine;

/// <summary>Pixels made at run time (a downloaded or drawn picture): RGBA, 8 bits a channel, rows from the top.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture \"{name}\" needs {width}x{height}x4 bytes, got {rgba.Length}");
        Name = name; Width = width; Height = height; Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlyMemory<byte> Pixels { get; }
}
