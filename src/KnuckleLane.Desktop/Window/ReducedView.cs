using System.Numerics;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The 3D view drawn at a share of the window's resolution, for machines too slow for the whole of it: into a texture
/// of that size, then stretched over the view with smoothing. The interface stays at the window's own resolution.
/// </summary>
sealed class ReducedView : IDisposable
{
    RenderTexture2D _target;
    bool _loaded;

    /// <summary>Starts drawing into the texture for <paramref name="view"/> at <paramref name="percent"/> of its size; gives the texture's view.</summary>
    public Engine.Rect Begin(Engine.Rect view, int percent)
    {
        var width = Math.Max(1, (int)MathF.Round(view.Width * percent / 100f));
        var height = Math.Max(1, (int)MathF.Round(view.Height * percent / 100f));
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
        return new Engine.Rect(0f, 0f, width, height);
    }

    /// <summary>Ends the drawing and puts the texture over <paramref name="view"/> of the window.</summary>
    public void End(Engine.Rect view)
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // a render texture's rows run from the bottom
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height),
            new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
