/*
 * Checks which folders SystemFolders picks for application data and screenshots on Linux, Windows
 * and macOS. The system, the environment and the text of the user-dirs file are all passed in, so
 * the rows need no real home folder. Each theory row lists its variables as a flat array, which
 * Environment turns into the lookup function SystemFolders calls. Lambdas take the place of the
 * file read and note the path asked for, so the tests can also check where the file is looked for.
 */
using KnuckleLane.Desktop;

namespace KnuckleLane.Tests.Desktop;

/// <summary>Each system's data and pictures folders, read from an environment and files fed in.</summary>
public sealed class SystemFoldersTests
{
    /// <summary>
    /// Names and values alternate in the array, so its length must be even: a name without a value
    /// would index past the end. A name not listed gives null, as an unset variable does.
    /// </summary>
    static Func<string, string?> Environment(params string[] pairs)
    {
        var values = new Dictionary<string, string>();
        for (var i = 0; i < pairs.Length; i += 2) values[pairs[i]] = pairs[i + 1];
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>
    /// A trailing slash must not double the separator ("/data/" gives "/data/KnuckleLane"), and a
    /// relative XDG_DATA_HOME is passed over for the default under HOME. Without APPDATA the
    /// Windows path is built from USERPROFILE.
    /// </summary>
    public static TheoryData<DesktopSystem, string[], string> DataFolders => new()
    {
        { DesktopSystem.Linux, ["HOME", "/home/kai"], "/home/kai/.local/share/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai", "XDG_DATA_HOME", "/data/"], "/data/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai", "XDG_DATA_HOME", "relative"], "/home/kai/.local/share/KnuckleLane" },
        { DesktopSystem.Windows, ["USERPROFILE", @"C:\Users\Kai", "APPDATA", @"C:\Users\Kai\AppData\Roaming"], @"C:\Users\Kai\AppData\Roaming\KnuckleLane" },
        { DesktopSystem.Windows, ["USERPROFILE", @"C:\Users\Kai"], @"C:\Users\Kai\AppData\Roaming\KnuckleLane" },
        { DesktopSystem.MacOS, ["HOME", "/Users/kai"], "/Users/kai/Library/Application Support/KnuckleLane" },
    };

    [Theory, MemberData(nameof(DataFolders))]
    public void The_data_folder_is_where_each_system_keeps_an_applications_data(DesktopSystem system, string[] environment, string expected) =>
        Assert.Equal(expected, SystemFolders.DataDir(system, Environment(environment)));

    /// <summary>
    /// The third item is the text of the user-dirs file, null when there is none. $HOME in it is
    /// expanded, a relative entry falls back to Pictures, and an XDG_PICTURES_DIR variable wins
    /// over the file.
    /// </summary>
    public static TheoryData<DesktopSystem, string[], string?, string> PictureFolders => new()
    {
        { DesktopSystem.Linux, ["HOME", "/home/kai"], null, "/home/kai/Pictures/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai"], "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/kai/Bilder/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai"], "XDG_PICTURES_DIR=\"/srv/shots/\"\n", "/srv/shots/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai"], "XDG_PICTURES_DIR=\"shots\"\n", "/home/kai/Pictures/KnuckleLane" },
        { DesktopSystem.Linux, ["HOME", "/home/kai", "XDG_PICTURES_DIR", "/mnt/pics"], "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/mnt/pics/KnuckleLane" },
        { DesktopSystem.Windows, ["USERPROFILE", @"C:\Users\Kai"], null, @"C:\Users\Kai\Pictures\KnuckleLane" },
        { DesktopSystem.MacOS, ["HOME", "/Users/kai"], null, "/Users/kai/Pictures/KnuckleLane" },
    };

    [Theory, MemberData(nameof(PictureFolders))]
    public void Screenshots_go_to_the_users_pictures_folder(DesktopSystem system, string[] environment, string? userDirs, string expected)
    {
        var read = new List<string>();
        var folder = SystemFolders.PicturesDir(system, Environment(environment), path => { read.Add(path); return userDirs; });
        Assert.Equal(expected, folder);
        // Comparing the whole list also proves the file is asked for just once. Rows for other
        // systems, or with the variable set, leave the reads unchecked.
        if (system == DesktopSystem.Linux && !environment.Contains("XDG_PICTURES_DIR")) Assert.Equal(["/home/kai/.config/user-dirs.dirs"], read);
    }

    [Fact]
    public void The_user_dirs_file_is_read_from_the_config_home_when_one_is_set()
    {
        string? asked = null;
        // The folder returned is ignored, as only the path asked for matters here.
        SystemFolders.PicturesDir(DesktopSystem.Linux, Environment("HOME", "/home/kai", "XDG_CONFIG_HOME", "/cfg"), path => { asked = path; return null; });
        Assert.Equal("/cfg/user-dirs.dirs", asked);
    }
}
