using KnuckleLane.Game.Content.Pictures;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The help panel's table: each action with its key, its pad button and its on-screen control.</summary>
public static class HelpRows
{
    public readonly record struct Row(string Action, string Key, string Pad, string Icon, string Screen);

    /// <summary>How the help names the pad's buttons (Xbox-style letters, the usual desktop pad).</summary>
    static readonly Dictionary<string, string> PadWords = new(StringComparer.Ordinal)
    {
        ["PadRightFaceLeft"] = "X", ["PadRightFaceUp"] = "Y", ["PadRightFaceDown"] = "A", ["PadRightFaceRight"] = "B",
        ["PadRightTrigger1"] = "RB", ["PadLeftTrigger1"] = "LB", ["PadRightTrigger2"] = "RT", ["PadLeftTrigger2"] = "LT",
        ["PadMiddleRight"] = "START",
    };

    static readonly Dictionary<string, (string Words, string Icon, string Screen)> Actions = new(StringComparer.Ordinal)
    {
        ["Punch"] = ("PUNCH", ControlPictures.Punch, ""),
        ["Kick"] = ("KICK", ControlPictures.Kick, ""),
        ["Jump"] = ("JUMP", ControlPictures.Jump, ""),
        ["Defend"] = ("GUARD (HOLD)", ControlPictures.Defend, ""),
        ["Run"] = ("RUN", ControlPictures.Run, ""),
        ["GrabCombo"] = ("GRAB COMBO", "", "GRAB"),
        ["MAGICKICK"] = ("MAGIC KICK", "", "MAGIC"),
        ["AllinOne"] = ("ONE-BUTTON ATTACK", "", "ALL IN ONE"),
    };

    static Row[]? _all;

    public static Row[] All => _all ??= Build();

    static Row[] Build()
    {
        var rows = new List<Row> { new("MOVE", "ARROWS / WASD", "STICK / D-PAD", ControlPictures.Knob, "") };
        foreach (var (action, key, pad) in ControlBindings.Actions)
        {
            var (words, icon, screen) = Actions.TryGetValue(action, out var a) ? a : (action.ToUpperInvariant(), "", "");
            rows.Add(new(words, Key(key), PadWords.GetValueOrDefault(pad, pad), icon, screen));
        }
        rows.Add(new("PAUSE", Key(ControlBindings.Pause[0]), PadWords.GetValueOrDefault(ControlBindings.Pause[1], ""), MenuIcons.Pause, ""));
        return rows.ToArray();
    }

    static string Key(string name) => name switch
    {
        "LeftShift" => "LEFT SHIFT",
        "Escape" => "ESC",
        _ => name.ToUpperInvariant(),
    };
}
