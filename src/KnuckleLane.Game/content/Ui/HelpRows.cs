using KnuckleLane.Game.Content.Pictures;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The help panel's table: each action with its key, its pad button and its on-screen control.</summary>
public static class HelpRows
{
    /// <summary>One row; the *Texts name the own-text lists its words show in (none for a key's or a button's own name).</summary>
    public readonly record struct Row(string Action, string Key, string Pad, string Icon, string Screen,
        string ActionTexts, string? KeyTexts = null, string? PadTexts = null, string? ScreenTexts = null);

    /// <summary>How the help names the pad's buttons (Xbox-style letters, the usual desktop pad).</summary>
    static readonly Dictionary<string, string> PadWords = new(StringComparer.Ordinal)
    {
        ["PadRightFaceLeft"] = "X", ["PadRightFaceUp"] = "Y", ["PadRightFaceDown"] = "A", ["PadRightFaceRight"] = "B",
        ["PadRightTrigger1"] = "RB", ["PadLeftTrigger1"] = "LB", ["PadRightTrigger2"] = "RT", ["PadLeftTrigger2"] = "LT",
        ["PadMiddleRight"] = "START",
    };

    /// <summary>Each action's words and their own-text list, its on-screen picture, or the words of its on-screen button and their list.</summary>
    static readonly Dictionary<string, (string Words, string Texts, string Icon, string Screen, string? ScreenTexts)> Actions =
        new(StringComparer.Ordinal)
    {
        ["Punch"] = ("PUNCH", "action_punch", ControlPictures.Punch, "", null),
        ["Kick"] = ("KICK", "action_kick", ControlPictures.Kick, "", null),
        ["Jump"] = ("JUMP", "action_jump", ControlPictures.Jump, "", null),
        ["Defend"] = ("GUARD (HOLD)", "help_guard", ControlPictures.Defend, "", null),
        ["Run"] = ("RUN", "action_run", ControlPictures.Run, "", null),
        ["GrabCombo"] = ("GRAB COMBO", "help_grab_combo", "", "GRAB", "action_grab"),
        ["MAGICKICK"] = ("MAGIC KICK", "help_magic_kick", "", "MAGIC", "action_magic"),
        ["AllinOne"] = ("ONE-BUTTON ATTACK", "help_one_button", "", "AUTO", "action_auto"),
    };

    static Row[]? _all;

    public static Row[] All => _all ??= Build();

    static Row[] Build()
    {
        var rows = new List<Row> { new("MOVE", "ARROWS / WASD", "STICK / D-PAD", ControlPictures.Knob, "", "help_move", "help_arrows", "help_stick") };
        foreach (var (action, key, pad) in ControlBindings.Actions)
        {
            var (words, texts, icon, screen, screenTexts) = Actions[action];
            rows.Add(new(words, Key(key), PadWords.GetValueOrDefault(pad, pad), icon, screen, texts, ScreenTexts: screenTexts));
        }
        rows.Add(new("PAUSE", Key(ControlBindings.Pause[0]), PadWords.GetValueOrDefault(ControlBindings.Pause[1], ""), MenuIcons.Pause, "", "help_pause"));
        return rows.ToArray();
    }

    static string Key(string name) => name switch
    {
        "LeftShift" => "LEFT SHIFT",
        "Escape" => "ESC",
        _ => name.ToUpperInvariant(),
    };
}
