using System.Globalization;
using System.Text;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// A level as it was played: an input script whose header comments say which build played it, the run's seed,
/// the level, the fighter, the moment the level began (clocks, random source), every setting then, the keys
/// held, and the frame and outcome it ended with; then the commands, and a checkpoint of the fight every
/// <see cref="ReplayDigest.Interval"/> frames; a last line checks the rest. Everything but the commands is a comment,
/// so the file also runs as a plain input script. One without checkpoints (made before they were kept) plays too,
/// checked at its end alone.
/// </summary>
public sealed record ReplayFile(string Build, ulong Seed, int Level, int Fighter, RuntimeMoment Start,
    IReadOnlyList<KeyValuePair<string, object>> Settings, IReadOnlyList<string> Held, int EndFrame, bool Won,
    IReadOnlyList<string> Commands, IReadOnlyList<ReplayCheckpoint> Checkpoints)
{
    const string FirstLine = "# KnuckleLane replay 1";
    const string CheckPrefix = "# check ";
    const string CheckpointPrefix = "# digest ";
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The build of the game this process runs; a replay only plays in the build that made it.</summary>
    public static string ThisBuild => typeof(Game.Content.GameContent).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public string Outcome => Won ? "won" : "lost";

    public string ToText()
    {
        var text = new StringBuilder();
        void Line(string line) => text.Append(line).Append('\n');
        Line(FirstLine);
        // the build's identity, then its version for the player who is told it is another build's
        Line("# build " + Build + " " + GameVersion.Text);
        Line("# seed " + Seed.ToString(Invariant));
        Line("# level " + Level.ToString(Invariant));
        Line("# fighter " + Fighter.ToString(Invariant));
        Line(string.Create(Invariant, $"# start {Start.Frame} {(Start.InFrame ? "in-frame" : "between-frames")} {Start.ScaledTime:R} {Start.RealTime:R} {Start.TimeScale:R} {Start.PhysicsOwed:R} {Start.RandomState} {Start.ObjectCount}"));
        foreach (var (key, value) in Settings) Line($"# setting {Kind(value)} {Uri.EscapeDataString(key)} {Encode(value)}");
        foreach (var key in Held) Line("# held " + key);
        Line(string.Create(Invariant, $"# end {EndFrame} {Outcome}"));
        foreach (var command in Commands) Line(command);
        foreach (var (frame, digest) in Checkpoints) Line(string.Create(Invariant, $"{CheckpointPrefix}{frame} {digest:x16}"));
        return Seal(text.ToString());
    }

    /// <summary>The text with its check line added.</summary>
    public static string Seal(string text) => text + CheckPrefix + Check(text) + "\n";

    /// <summary>The replay in TEXT; throws <see cref="ReplayRefusedException"/> saying why when it cannot be played.</summary>
    public static ReplayFile Parse(string text, string path)
    {
        ReplayRefusedException Damaged(string why) => new($"the replay \"{path}\" is damaged ({why}); nothing is played");
        if (!text.StartsWith(FirstLine + "\n", StringComparison.Ordinal)) throw new ReplayRefusedException($"\"{path}\" is not a replay of this game; nothing is played");
        var checkAt = text.LastIndexOf(CheckPrefix, StringComparison.Ordinal);
        if (checkAt < 0 || text[checkAt - 1] != '\n') throw Damaged("its last line, the check, is missing");
        if (text[(checkAt + CheckPrefix.Length)..].TrimEnd('\n') != Check(text[..checkAt])) throw Damaged("its check does not match what it holds");
        var lines = text[..checkAt].TrimEnd('\n').Split('\n');
        var header = lines.TakeWhile(l => l.StartsWith("# ", StringComparison.Ordinal)).ToArray();
        try
        {
            var buildLine = Field(header, "build");
            var build = buildLine[0];
            if (build != ThisBuild)
            {
                var by = buildLine.Length > 1 ? $" ({string.Join(' ', buildLine[1..])})" : "";
                throw new ReplayRefusedException($"the replay \"{path}\" was recorded by another build of the game{by}, this is {GameVersion.Text}; nothing is played");
            }
            var s = Field(header, "start");
            var inFrame = s[1] switch { "in-frame" => true, "between-frames" => false, _ => throw new FormatException() };
            var start = new RuntimeMoment(int.Parse(s[0], Invariant), inFrame, double.Parse(s[2], Invariant), double.Parse(s[3], Invariant),
                float.Parse(s[4], Invariant), double.Parse(s[5], Invariant), ulong.Parse(s[6], Invariant), int.Parse(s[7], Invariant));
            var end = Field(header, "end");
            if (end[1] is not ("won" or "lost")) throw new FormatException();
            var replay = new ReplayFile(build, ulong.Parse(Field(header, "seed")[0], Invariant), int.Parse(Field(header, "level")[0], Invariant),
                int.Parse(Field(header, "fighter")[0], Invariant), start,
                header.Where(l => l.StartsWith("# setting ", StringComparison.Ordinal)).Select(Setting).ToArray(),
                header.Where(l => l.StartsWith("# held ", StringComparison.Ordinal)).Select(l => l["# held ".Length..]).ToArray(),
                int.Parse(end[0], Invariant), end[1] == "won", lines[header.Length..].Where(l => !IsCheckpoint(l)).ToArray(),
                lines.Where(IsCheckpoint).Select(Checkpoint).ToArray());
            if (replay.OutOfRange() is { } why) throw new ReplayRefusedException($"the replay \"{path}\" is refused ({why}); nothing is played");
            return replay;
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or InvalidOperationException)
        {
            throw Damaged("its header cannot be read");
        }
    }

    /// <summary>
    /// The physics loop steps when the debt is a hair short of a step, so a debt the game recorded may sit that
    /// little below 0.
    /// </summary>
    const double DebtSlack = 1e-9;

    /// <summary>
    /// Which header value lies outside what any run of the game records, or null. Anyone can reseal a replay, so
    /// the check line proves nothing: a debt of 1e300 would step physics for ever, a start at the last frame number
    /// would overflow the next one, a level or fighter that does not exist would play an empty or wrong scene.
    /// </summary>
    string? OutOfRange()
    {
        var s = Start;
        if (Level is < 1 or > LevelSelectPanel.LastLevel) return $"level {Level} is not one of the levels 1 to {LevelSelectPanel.LastLevel}";
        if (Fighter is < 1 or > GameData.Fighters) return $"fighter {Fighter} is not one of the fighters 1 to {GameData.Fighters}";
        if (s.Frame < 0 || EndFrame <= s.Frame) return $"it ends at frame {EndFrame}, not after its start at frame {s.Frame}";
        if (!(double.IsFinite(s.ScaledTime) && s.ScaledTime >= 0 && double.IsFinite(s.RealTime) && s.RealTime >= 0))
            return $"its clocks stand at {s.ScaledTime.ToString(Invariant)} and {s.RealTime.ToString(Invariant)} s, not at 0 or more";
        if (!(s.TimeScale is >= 0 and <= 1)) return $"its time scale {s.TimeScale.ToString(Invariant)} is not from 0 to 1";
        if (!(s.PhysicsOwed >= -DebtSlack && s.PhysicsOwed < Clock.PhysicsStep))
            return $"its physics debt {s.PhysicsOwed.ToString(Invariant)} s is not from 0 to under one step of {Clock.PhysicsStep.ToString(Invariant)} s";
        if (s.RandomState == 0) return "its random source stands at 0, where it never stands";
        if (s.ObjectCount < 0) return $"its object count {s.ObjectCount} is below 0";
        return null;
    }

    static string[] Field(string[] header, string name) =>
        header.Single(l => l.StartsWith($"# {name} ", StringComparison.Ordinal))[(name.Length + 3)..].Split(' ');

    static bool IsCheckpoint(string line) => line.StartsWith(CheckpointPrefix, StringComparison.Ordinal);

    static ReplayCheckpoint Checkpoint(string line)
    {
        var w = line[CheckpointPrefix.Length..].Split(' ');
        if (w.Length != 2 || w[1].Length != 16) throw new FormatException();
        return new ReplayCheckpoint(int.Parse(w[0], NumberStyles.None, Invariant), ulong.Parse(w[1], NumberStyles.AllowHexSpecifier, Invariant));
    }

    static KeyValuePair<string, object> Setting(string line)
    {
        var w = line["# setting ".Length..].Split(' ');
        var key = Uri.UnescapeDataString(w[1]);
        object value = w[0] switch
        {
            "int" => int.Parse(w[2], Invariant),
            "float" => BitConverter.Int32BitsToSingle(int.Parse(w[2], Invariant)),
            "string" => Uri.UnescapeDataString(w[2]),
            _ => throw new FormatException(),
        };
        return KeyValuePair.Create(key, value);
    }

    static string Kind(object value) => value switch { int => "int", float => "float", _ => "string" };

    /// <summary>A float as its bit pattern, so every value comes back exactly.</summary>
    static string Encode(object value) => value switch
    {
        int n => n.ToString(Invariant),
        float f => BitConverter.SingleToInt32Bits(f).ToString(Invariant),
        _ => Uri.EscapeDataString((string)value),
    };

    static string Check(string text) => Convert.ToHexStringLower(Sha256.Hash(Encoding.UTF8.GetBytes(text)));

    /// <summary>A settings store in memory holding the settings the level began with: a replay saves nothing.</summary>
    public SettingsStore SettingsStore()
    {
        var store = Engine.SettingsStore.InMemory();
        foreach (var (key, value) in Settings)
        {
            switch (value)
            {
                case int n: store.SetInt(key, n); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)value); break;
            }
        }
        return store;
    }
}

/// <summary>A replay that cannot be played: damaged, of another build, or no replay at all.</summary>
public sealed class ReplayRefusedException(string message) : IOException(message);
