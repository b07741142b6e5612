using System.Runtime.InteropServices;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Whether an X display can be opened. Opening a window without one crashes the process inside the native
/// library, before anything can be caught, so the host asks first.
/// </summary>
static partial class Display
{
    public const string Missing =
        "KnuckleLane: the game needs a display to open its window; run with --headless, or under xvfb-run";

    public static bool Available()
    {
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
