namespace KnuckleLane.Desktop.Window;

/// <summary>The Raylib window: draws the scene graph and the interface, feeds mouse, keyboard and gamepad.</summary>
public static class WindowHost
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("KnuckleLane: the window is not available in this build; run with --headless");
        return 1;
    }
}
