using System.Runtime.InteropServices;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Whether a display can be opened. On Linux, opening a window without an X display crashes the process inside the
/// native library, before anything can be caught, so the host asks first; Windows and macOS always give a desktop
/// session its display, and a window that cannot open there is reported by the window itself.
/// </summary>
static partial class Display
{
    public const string Missing =
        "KnuckleLane: the game needs a display to open its window; run with --headless, or under xvfb-run";

    public static bool Available()
    {
        if (SystemFolders.Current != DesktopSystem.Linux) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
