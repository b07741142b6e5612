namespace KnuckleLane.Desktop;

/// <summary>The desktop systems the game is built for.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>
/// Where each system keeps a user's things: the game's data folder (settings, progress, replays, the log) and the
/// pictures folder screenshots go to, both ending in KnuckleLane. Read from the environment given, so every system's
/// answer can be checked on any.
/// </summary>
public static class SystemFolders
{
    const string Game = "KnuckleLane";

    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>
    /// Linux: $XDG_DATA_HOME/KnuckleLane when that is an absolute path, else ~/.local/share/KnuckleLane; Windows:
    /// %APPDATA%\KnuckleLane; macOS: ~/Library/Application Support/KnuckleLane.
    /// </summary>
    public static string DataDir(DesktopSystem system, Func<string, string?> environment) => system switch
    {
        DesktopSystem.Windows => Join(system, Absolute(environment("APPDATA"), system) ?? Join(system, Home(system, environment), "AppData", "Roaming"), Game),
        DesktopSystem.MacOS => Join(system, Home(system, environment), "Library", "Application Support", Game),
        _ => Join(system, Absolute(environment("XDG_DATA_HOME"), system) ?? Join(system, Home(system, environment), ".local", "share"), Game),
    };

    /// <summary>
    /// Linux: XDG_PICTURES_DIR from the environment, else from user-dirs.dirs in $XDG_CONFIG_HOME (~/.config), else
    /// ~/Pictures; Windows and macOS: the user's Pictures. Then KnuckleLane.
    /// </summary>
    public static string PicturesDir(DesktopSystem system, Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = Home(system, environment);
        if (system != DesktopSystem.Linux) return Join(system, home, "Pictures", Game);
        var pictures = Absolute(environment("XDG_PICTURES_DIR"), system)
            ?? UserDirsEntry(readFile(Join(system, Absolute(environment("XDG_CONFIG_HOME"), system) ?? Join(system, home, ".config"), "user-dirs.dirs")), home)
            ?? Join(system, home, "Pictures");
        return Join(system, pictures, Game);
    }

    /// <summary>
    /// The pictures line of a user-dirs.dirs file (<c>XDG_PICTURES_DIR="$HOME/Pictures"</c>, a path either absolute or
    /// from $HOME); null when there is none usable.
    /// </summary>
    static string? UserDirsEntry(string? text, string home)
    {
        if (text == null) return null;
        const string Key = "XDG_PICTURES_DIR=";
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key, StringComparison.Ordinal)) continue;
            var value = line[Key.Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            return value.StartsWith('/') ? value.TrimEnd('/') : null;
        }
        return null;
    }

    static string Home(DesktopSystem system, Func<string, string?> environment) =>
        Absolute(environment(system == DesktopSystem.Windows ? "USERPROFILE" : "HOME"), system)
        ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    static string? Absolute(string? path, DesktopSystem system) =>
        string.IsNullOrEmpty(path) ? null
        : system == DesktopSystem.Windows ? (path.Length > 2 && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal) ? path : null
        : path.StartsWith('/') ? path : null;

    static string Join(DesktopSystem system, params string[] parts) =>
        string.Join(system == DesktopSystem.Windows ? '\\' : '/', parts.Select((p, i) => i == 0 ? p.TrimEnd('/', '\\') : p.Trim('/', '\\')));
}
