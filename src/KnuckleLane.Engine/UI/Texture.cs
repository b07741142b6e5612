namespace KnuckleLane.Engine;

/// <summary>
/// Pixels made at run time (a downloaded or drawn picture): RGBA, 8 bits a channel, rows from the top. A drawn
/// picture may be painted only when its pixels are first read, so a run that never draws never paints.
/// </summary>
public sealed class Texture
{
    readonly Lazy<byte[]> _pixels;

    /// <summary>A picture of pixels at hand, checked at once (a download of the wrong size is refused as it arrives).</summary>
    public Texture(string name, int width, int height, byte[] rgba) : this(name, width, height, () => rgba)
    {
        _ = _pixels.Value;
    }

    /// <summary>A picture painted by <paramref name="paint"/> at the first read of its pixels, by whichever core reads first.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture \"{name}\" needs a size, got {width}x{height}");
        Name = name; Width = width; Height = height;
        _pixels = new Lazy<byte[]>(() => Checked(paint()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlyMemory<byte> Pixels => _pixels.Value;

    byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4 ? rgba
        : throw new ArgumentException($"texture \"{Name}\" needs {Width}x{Height}x4 bytes, got {rgba.Length}");
}
