using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Desktop;

/// <summary>Reads the executable's arguments into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    public const string UsageLine =
        "usage: KnuckleLane [--headless] [--frames N] [--data-dir DIR] [--scene NAME] [--level N] [--seed N] " +
        "[--input FILE] [--replay FILE] [--trace FILE] [--screenshot FILE] [--ui-dump FILE] [--development] [--autoplay] [--ads none|demo] [--promo-root URL] [--version] [--help]";

    public static readonly string Help = string.Join('\n',
        UsageLine,
        "",
        "  --headless         no window and no audio; fixed 1/60 s frames, as fast as the machine goes",
        "  --frames N         quit after N frames",
        "  --data-dir DIR     settings, log and other local data (default $XDG_DATA_HOME/KnuckleLane",
        "                     or ~/.local/share/KnuckleLane; %APPDATA%\\KnuckleLane on Windows,",
        "                     ~/Library/Application Support/KnuckleLane on macOS)",
        "  --scene NAME       the first scene (default " + LaunchOptions.DefaultScene + ")",
        "  --level N          the level in play before the first scene loads",
        "  --seed N           seed of the game's random source (default 0)",
        "  --input FILE       input script: one command a line, '#' starts a comment",
        "                       F press ACTION | F release ACTION | F stick X Y | F click NAME | F key NAME",
        "                       (replays also: F down NAME | F up NAME | F axis VALUE NAME | F pointer down|move|up X Y | F focus lost)",
        "  --replay FILE      play a recorded level (DATA/replays/) as it went, then stop",
        "  --trace FILE       write the run's trace, one JSON object a line",
        "  --screenshot FILE  with a window, a PNG of the last frame",
        "  --ui-dump FILE     when the run ends, one JSON line per text or button a player sees",
        "  --development      behave as a development build",
        "  --autoplay         a bot plays",
        "  --ads none|demo    the advertising layer: our own demo advertisements (default), or none",
        "  --promo-root URL   both promotion servers at this root, the country lookup at URL + json/",
        "  --version          the game's version",
        "  --help             this text",
        "");

    /// <summary>What to print instead of running when help or the version was asked for (help wins); null to run.</summary>
    public static string? Answer(IReadOnlyList<string> args) =>
        args.Contains("--help") ? Help : args.Contains("--version") ? GameVersion.Text + "\n" : null;

    /// <summary>The options, or null when help or the version was asked for. Throws <see cref="BadArgumentException"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        if (Answer(args) != null) return null;
        var o = new LaunchOptions { DataDir = "" };
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            o = flag switch
            {
                "--headless" => o with { Headless = true },
                "--development" => o with { Development = true },
                "--autoplay" => o with { Autoplay = true },
                "--frames" => o with { Frames = (int)Number(args, ref i, 0, int.MaxValue, "a frame count from 0") },
                "--level" => o with { Level = (int)Number(args, ref i, 1, LevelSelectPanel.LastLevel, $"a level number from 1 to {LevelSelectPanel.LastLevel}") },
                "--seed" => o with { Seed = (ulong)Number(args, ref i, 0, long.MaxValue, "a seed from 0") },
                "--data-dir" => o with { DataDir = PathValue(args, ref i) },
                "--scene" => o with { Scene = Value(args, ref i) },
                "--input" => o with { InputFile = PathValue(args, ref i) },
                "--replay" => o with { ReplayFile = PathValue(args, ref i) },
                "--trace" => o with { TraceFile = PathValue(args, ref i) },
                "--screenshot" => o with { ScreenshotFile = PathValue(args, ref i) },
                "--ui-dump" => o with { UiDumpFile = PathValue(args, ref i) },
                "--promo-root" => o with { PromoRoot = WebRoot(args, ref i) },
                "--ads" => o with { Ads = AdsLayer(args, ref i) },
                _ => throw new BadArgumentException($"unknown argument \"{flag}\""),
            };
        }
        if (o.InputFile != null && o.ReplayFile != null) throw new BadArgumentException("--replay plays its own input; it takes no --input");
        // the environment only matters when no folder was given
        if (o.DataDir.Length == 0) o = o with { DataDir = DefaultDataDir(environment) };
        RefuseOwnFile("--trace", o.TraceFile, o.DataDir);
        RefuseOwnFile("--screenshot", o.ScreenshotFile, o.DataDir);
        RefuseOwnFile("--ui-dump", o.UiDumpFile, o.DataDir);
        return o;
    }

    /// <summary>An output file must never be one the game keeps in its data folder: writing it would destroy it.</summary>
    static void RefuseOwnFile(string flag, string? path, string dataDir)
    {
        if (path != null && DataFolder.IsOwnFile(dataDir, path))
            throw new BadArgumentException($"{flag} names \"{path}\", one of the game's own files in the data folder {dataDir}");
    }

    /// <summary>
    /// The system's data folder for the game (<see cref="SystemFolders.DataDir"/>). A variable that makes it and was not
    /// valid UTF-8 is refused, as a path argument is.
    /// </summary>
    public static string DefaultDataDir(Func<string, string?> environment) =>
        SystemFolders.DataDir(SystemFolders.Current, name => environment(name) is { } value ? Readable(name, value, "the data folder") : null);

    /// <summary>A path argument: a value that still names the bytes the caller gave.</summary>
    static string PathValue(IReadOnlyList<string> args, ref int i)
    {
        var flag = args[i];
        return Readable(flag, Value(args, ref i), "a file or folder");
    }

    /// <summary>
    /// The runtime turns bytes that are not UTF-8 into U+FFFD before the game sees them, so such a path would name
    /// another file or folder than the one meant (a player's progress silently not found); refused instead.
    /// </summary>
    static string Readable(string source, string path, string what) =>
        path.Contains('\uFFFD')
            ? throw new BadArgumentException($"{source} holds bytes that are not UTF-8 (\"{path}\"), so it cannot name {what}", withUsage: false)
            : path;

    /// <summary>The value after the flag at <paramref name="i"/>; another flag there, or an empty text, is no value.</summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        var flag = args[i];
        // Only two dashes mark a flag, so "-5" passes as a value and is left to Number's range
        // check. A file whose name starts with "--" can be given as "./--name".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new BadArgumentException($"{flag} needs a value");
        if (args[i + 1].Length == 0) throw new BadArgumentException($"{flag} needs a value, not an empty text");
        return args[++i];
    }

    static string WebRoot(IReadOnlyList<string> args, ref int i)
    {
        var text = Value(args, ref i);
        return Game.Promotion.PromotionConfig.RootAddress(text)
            ?? throw new BadArgumentException($"--promo-root needs an http or https address, not \"{text}\"");
    }

    static string AdsLayer(IReadOnlyList<string> args, ref int i)
    {
        var text = Value(args, ref i);
        // The match is exact, case included. Without the flag Ads keeps its default, and when that
        // is null GameSession.Start takes the promotion configuration's choice.
        return text is LaunchOptions.DemoAds or LaunchOptions.NoAds ? text : throw new BadArgumentException($"--ads needs none or demo, not \"{text}\"");
    }

    /// <summary>
    /// Both bounds are inclusive, and callers keep them within the type they cast to, so the casts
    /// to int and ulong lose nothing.
    /// </summary>
    static long Number(IReadOnlyList<string> args, ref int i, long min, long max, string wanted)
    {
        var flag = args[i];
        var text = Value(args, ref i);
        // A leading sign is the only extra allowed: "+5" reads as 5, while "1,000", "2.5" and " 7"
        // are refused. Digits beyond a long fail the parse and get the same message as a number
        // out of range.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new BadArgumentException($"{flag} needs {wanted}, not \"{text}\"");
        return n;
    }
}
