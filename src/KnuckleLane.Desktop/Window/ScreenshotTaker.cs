using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The player's screenshots: the screenshot key or the pad's Back asks for one, the next frame is drawn without the
/// touch controls and saved as a PNG in the pictures folder (a new name each time), the log names the file and a short
/// notice shows on screen for a moment afterwards, where the picture never holds it.
/// </summary>
sealed class ScreenshotTaker(string folder)
{
    /// <summary>The key of the screenshot (F12 is the window library's own capture into the working folder).</summary>
    public const string Key = "F10";
    /// <summary>The pad's Back (Select).</summary>
    public const string PadButton = "PadMiddleLeft";
    const double NoticeSeconds = 2.5;

    string _notice = "";
    double _noticeUntil = double.NegativeInfinity;

    /// <summary>True for the frame to be drawn as the screenshot.</summary>
    public bool Wanted { get; private set; }

    /// <summary>Reads a frame's input, from the devices or a script: the key or the pad's button asks for a screenshot.</summary>
    public void Read(InputState input)
    {
        if (input.WasKeyPressed(Key) || input.WasKeyPressed(PadButton)) Wanted = true;
    }

    /// <summary>Whether <paramref name="graphic"/> is one of the touch controls a screenshot leaves out.</summary>
    public static bool IsTouchControl(Graphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<TouchControlsDisplay>() != null) return true;
        return false;
    }

    /// <summary>After the wanted frame is drawn: saves it and says so.</summary>
    public void SaveDrawnFrame(Log log)
    {
        Wanted = false;
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = FreeName(DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(log, $"cannot make the screenshot folder \"{folder}\": {e.Message}");
            return;
        }
        try { ScreenPng.Save(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(log, $"cannot write the screenshot \"{path}\": {e.Message}");
            return;
        }
        log.Info($"screenshot saved to \"{path}\"");
        Show("SCREENSHOT SAVED  " + Path.GetFileName(path));
    }

    /// <summary>Draws the notice, while it lasts, over everything else.</summary>
    public void DrawNotice(UiFonts fonts)
    {
        if (Raylib.GetTime() > _noticeUntil) return;
        var scale = Raylib.GetRenderHeight() / (float)GameWindow.Height;
        var font = fonts.For(20f * scale, bold: true, japanese: false);
        var width = 0f;
        foreach (var c in _notice) width += font.Advance(c);
        var pad = 12f * scale;
        // under the fighter's portrait and health bar, clear of the buttons
        var box = new Rectangle(24f * scale, 92f * scale, width + 2f * pad, font.Size + 2f * pad);
        Raylib.DrawRectangleRounded(box, 0.4f, 8, new Raylib_cs.Color(12, 14, 24, 210));
        var at = new Vector2(box.X + pad, box.Y + pad);
        foreach (var c in _notice)
        {
            font.Draw(c, at, Raylib_cs.Color.White);
            at.X += font.Advance(c);
        }
    }

    string FreeName(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"KnuckleLane-{stamp}.png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"KnuckleLane-{stamp}-{n}.png");
        return path;
    }

    void Fail(Log log, string why)
    {
        log.Error(why);
        Show("SCREENSHOT NOT SAVED");
    }

    void Show(string notice)
    {
        _notice = notice;
        _noticeUntil = Raylib.GetTime() + NoticeSeconds;
    }
}
