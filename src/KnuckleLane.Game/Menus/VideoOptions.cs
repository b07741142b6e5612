using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Menus;

/// <summary>One of the options of SETTINGS > VIDEO.</summary>
public enum VideoOption { FullScreen, VerticalSync, FrameCap, Resolution }

/// <summary>
/// The video options as the settings keep them, which the window applies: full screen (F11 sets it too), vertical sync,
/// a frame cap and the 3D view's resolution for slow machines; and the window's last size and place, which it restores.
/// A value that is not one of an option's own reads as its default.
/// </summary>
public static class VideoOptions
{
    public const string FullScreenKey = "video_fullscreen";
    public const string VerticalSyncKey = "video_vsync";
    public const string FrameCapKey = "video_frame_cap";
    public const string ResolutionKey = "video_resolution";
    public const string WindowWidthKey = "window_width";
    public const string WindowHeightKey = "window_height";
    public const string WindowXKey = "window_x";
    public const string WindowYKey = "window_y";

    /// <summary>The frame cap that holds frames to nothing but the display (vertical sync) or the machine.</summary>
    public const int NoCap = 0;
    public static readonly int[] FrameCaps = [NoCap, 60, 120, 144];
    /// <summary>The 3D view's resolution in percent of the window's.</summary>
    public static readonly int[] Resolutions = [100, 90, 80, 75, 70, 60, 50];

    public static bool FullScreen(SettingsStore s) => s.GetInt(FullScreenKey) == 1;
    public static bool VerticalSync(SettingsStore s) => s.GetInt(VerticalSyncKey, 1) == 1;
    public static int FrameCap(SettingsStore s) => OneOf(FrameCaps, s.GetInt(FrameCapKey, NoCap));
    public static int Resolution(SettingsStore s) => OneOf(Resolutions, s.GetInt(ResolutionKey, 100));

    /// <summary>Steps the option to its next value and stores it.</summary>
    public static void Step(SettingsStore s, VideoOption option)
    {
        switch (option)
        {
            case VideoOption.FullScreen: s.SetInt(FullScreenKey, FullScreen(s) ? 0 : 1); break;
            case VideoOption.VerticalSync: s.SetInt(VerticalSyncKey, VerticalSync(s) ? 0 : 1); break;
            case VideoOption.FrameCap: s.SetInt(FrameCapKey, Next(FrameCaps, FrameCap(s))); break;
            case VideoOption.Resolution: s.SetInt(ResolutionKey, Next(Resolutions, Resolution(s))); break;
        }
    }

    /// <summary>The option's value as its button shows it, in the chosen language.</summary>
    public static string Words(SettingsStore s, VideoOption option) => option switch
    {
        VideoOption.FullScreen => OnOff(FullScreen(s)),
        VideoOption.VerticalSync => OnOff(VerticalSync(s)),
        VideoOption.FrameCap => FrameCap(s) == NoCap ? OwnTexts.Shown("video_no_cap") : FrameCap(s).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Resolution(s).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %",
    };

    static string OnOff(bool on) => OwnTexts.Shown(on ? "video_on" : "video_off");

    static int OneOf(int[] values, int value) => Array.IndexOf(values, value) >= 0 ? value : values[0];

    static int Next(int[] values, int value) => values[(Array.IndexOf(values, value) + 1) % values.Length];
}
