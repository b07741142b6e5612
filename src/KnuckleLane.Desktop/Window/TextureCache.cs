using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>Interface pictures and raw textures on the graphics card, each uploaded the first time it is drawn.</summary>
sealed unsafe class TextureCache : IDisposable
{
    readonly Dictionary<Engine.Texture, uint> _uploaded = new();

    /// <summary>Counts the uploads, so the window can tell a frame that put pictures on the card.</summary>
    public int Uploads { get; private set; }

    public uint Get(Engine.Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var id)) return id;
        fixed (byte* pixels = texture.Pixels.Span)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Raylib.SetTextureFilter(new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1 }, TextureFilter.Bilinear);
        _uploaded[texture] = id;
        Uploads++;
        return id;
    }

    public void Dispose()
    {
        foreach (var id in _uploaded.Values) Rlgl.UnloadTexture(id);
    }
}
