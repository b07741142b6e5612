using KnuckleLane.Engine;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// The frame last drawn, saved as a PNG: encoded in memory and written by the game's own checked open, which never
/// waits on a pipe at the path and refuses anything but a regular file there.
/// </summary>
static class ScreenPng
{
    /// <summary>Writes the picture at exactly PATH; throws <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) saying why it cannot.</summary>
    public static unsafe void Save(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        if (png == null) throw new IOException("the picture could not be encoded");
        try
        {
            using var file = RegularFile.Create(path);
            file.Write(new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
