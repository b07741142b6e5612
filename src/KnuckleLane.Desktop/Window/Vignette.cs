/*
 * Bakes a radial gradient into one texture at construction and stretches it over the view on each
 * draw; construction and disposal both need a live graphics context.
 */
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>A soft darkening toward the corners of the 3D view, drawn over it before the interface.</summary>
sealed class Vignette : IDisposable
{
    const int Size = 256;
    readonly Texture2D _texture;

    public Vignette()
    {
        // Clear out to 0.55 of the radius, then rising to alpha 72 of 255, about 28 %.
        var image = Raylib.GenImageGradientRadial(Size, Size, 0.55f, new Raylib_cs.Color(0, 0, 0, 0), new Raylib_cs.Color(12, 8, 24, 72));
        _texture = Raylib.LoadTextureFromImage(image);
        // The upload has its own copy on the graphics card.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public void Draw(Engine.Rect view) =>
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, Size, Size), new Rectangle(view.X, view.Y, view.Width, view.Height),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
