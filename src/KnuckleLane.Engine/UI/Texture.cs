namespace KnuckleLane.Engine;

/// <summary>
/// Pixels made at run time (a downloaded or drawn picture): RGBA, 8 bits a channel, rows from the top, kept packed as
/// runs of one colour. A drawn picture is painted when its pixels are first wanted, so a run that never draws never
/// paints.
/// </summary>
public sealed class Texture
{
    readonly Lazy<byte[]> _packed;

    /// <summary>A picture of pixels at hand, checked at once (a download of the wrong size is refused as it arrives).</summary>
    public Texture(string name, int width, int height, byte[] rgba) : this(name, width, height, () => rgba)
    {
        Paint();
    }

    /// <summary>A picture painted by <paramref name="paint"/> when its pixels are first wanted, by whichever core asks first.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture \"{name}\" needs a size, got {width}x{height}");
        Name = name; Width = width; Height = height;
        _packed = new Lazy<byte[]>(() => PixelRuns.Pack(Checked(paint())), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, unpacked anew at each read: a host reads them once to put them on the graphics card.</summary>
    public ReadOnlyMemory<byte> Pixels
    {
        get
        {
            var rgba = new byte[Width * Height * 4];
            PixelRuns.Unpack(_packed.Value, rgba);
            return rgba;
        }
    }

    /// <summary>Paints the picture now unless it is painted already.</summary>
    public void Paint() => _ = _packed.Value;

    byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4 ? rgba
        : throw new ArgumentException($"texture \"{Name}\" needs {Width}x{Height}x4 bytes, got {rgba.Length}");
}
