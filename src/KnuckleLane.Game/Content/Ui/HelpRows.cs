using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Pictures;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>
/// How the panels name actions, keys and pad buttons, and the help panel's table: each action with its key and pad
/// button as bound now, and its on-screen control.
/// </summary>
public static class HelpRows
{
    /// <summary>One row; the *Texts name the own-text lists its words show in (none for a key's or a button's own name).</summary>
    public readonly record struct Row(string Action, string Key, string Pad, string Icon, string Screen,
        string ActionTexts, string? KeyTexts = null, string? PadTexts = null, string? ScreenTexts = null);

    /// <summary>How the panels name the pad's buttons (Xbox-style letters, the usual desktop pad).</summary>
    static readonly Dictionary<string, string> PadWords = new(StringComparer.Ordinal)
    {
        ["PadRightFaceLeft"] = "X", ["PadRightFaceUp"] = "Y", ["PadRightFaceDown"] = "A", ["PadRightFaceRight"] = "B",
        ["PadRightTrigger1"] = "RB", ["PadLeftTrigger1"] = "LB", ["PadRightTrigger2"] = "RT", ["PadLeftTrigger2"] = "LT",
        ["PadMiddleRight"] = "START", ["PadMiddleLeft"] = "BACK", ["PadMiddle"] = "GUIDE",
        ["PadLeftFaceLeft"] = "D-PAD LEFT", ["PadLeftFaceRight"] = "D-PAD RIGHT", ["PadLeftFaceUp"] = "D-PAD UP",
        ["PadLeftFaceDown"] = "D-PAD DOWN", ["PadLeftThumb"] = "LEFT STICK", ["PadRightThumb"] = "RIGHT STICK",
    };

    /// <summary>
    /// Each action's words and their own-text list, its on-screen picture, or the words of its on-screen button and
    /// their list. The four moves share the help's one row; the controls panel names them apart.
    /// </summary>
    static readonly Dictionary<string, (string Words, string Texts, string Icon, string Screen, string? ScreenTexts)> Actions =
        new(StringComparer.Ordinal)
    {
        [ControlBindings.MoveLeft] = ("MOVE LEFT", "move_left", "", "", null),
        [ControlBindings.MoveRight] = ("MOVE RIGHT", "move_right", "", "", null),
        [ControlBindings.MoveUp] = ("MOVE UP", "move_up", "", "", null),
        [ControlBindings.MoveDown] = ("MOVE DOWN", "move_down", "", "", null),
        ["Punch"] = ("PUNCH", "action_punch", ControlPictures.Punch, "", null),
        ["Kick"] = ("KICK", "action_kick", ControlPictures.Kick, "", null),
        ["Jump"] = ("JUMP", "action_jump", ControlPictures.Jump, "", null),
        ["Defend"] = ("GUARD (HOLD)", "help_guard", ControlPictures.Defend, "", null),
        ["Run"] = ("RUN", "action_run", ControlPictures.Run, "", null),
        ["GrabCombo"] = ("GRAB COMBO", "help_grab_combo", "", "GRAB", "action_grab"),
        ["MAGICKICK"] = ("MAGIC KICK", "help_magic_kick", "", "MAGIC", "action_magic"),
        ["AllinOne"] = ("ONE-BUTTON ATTACK", "help_one_button", "", "AUTO", "action_auto"),
        [ControlBindings.Pause] = ("PAUSE", "help_pause", MenuIcons.Pause, "", null),
    };

    static readonly string[] MoveActions = [ControlBindings.MoveLeft, ControlBindings.MoveRight, ControlBindings.MoveUp, ControlBindings.MoveDown];

    /// <summary>The table as the bindings stand: the four moves in one row, then every other action.</summary>
    public static Row[] Current()
    {
        var (keys, keyTexts) = MoveKeys();
        var (pads, padTexts) = MovePads();
        var rows = new List<Row> { new("MOVE", keys, pads, ControlPictures.Knob, "", "help_move", keyTexts, padTexts) };
        foreach (var action in ControlBindings.FightActions().Append(ControlBindings.Pause))
        {
            var (words, texts, icon, screen, screenTexts) = Actions[action];
            rows.Add(new(words, KeyWord(ControlMap.Key(action)), PadWord(ControlMap.Pad(action)), icon, screen, texts, ScreenTexts: screenTexts));
        }
        return rows.ToArray();
    }

    /// <summary>An action as the panels name it, and the own-text list of those words.</summary>
    public static string ActionWord(string action) => Actions[action].Words;
    public static string ActionTexts(string action) => Actions[action].Texts;

    public static string PadWord(string name) => PadWords.GetValueOrDefault(name, name.StartsWith("Pad", StringComparison.Ordinal) ? name[3..].ToUpperInvariant() : name);

    public static string KeyWord(string name) => name switch
    {
        "LeftShift" => "LEFT SHIFT",
        "RightShift" => "RIGHT SHIFT",
        "LeftControl" => "LEFT CTRL",
        "RightControl" => "RIGHT CTRL",
        "Escape" => "ESC",
        _ => name.ToUpperInvariant(),
    };

    /// <summary>
    /// The four moves' keys, left, right, up and down, and the own-text list of their words: the defaults with WASD
    /// beside them read "ARROWS / WASD" in every language, other keys by their names.
    /// </summary>
    static (string Words, string? Texts) MoveKeys()
    {
        var keys = MoveActions.Select(ControlMap.Key).ToArray();
        var wasd = ControlBindings.DirectionKeys().Any(d => d.Name == "W");
        if (wasd && keys.SequenceEqual(MoveActions.Select(a => ControlMap.Default(a, ControlDevice.Key)))) return ("ARROWS / WASD", "help_arrows");
        return (string.Join('/', keys.Select(KeyWord)), null);
    }

    static (string Words, string? Texts) MovePads()
    {
        var pads = MoveActions.Select(ControlMap.Pad).ToArray();
        if (pads.SequenceEqual(MoveActions.Select(a => ControlMap.Default(a, ControlDevice.Pad)))) return ("STICK / D-PAD", "help_stick");
        return ("STICK / " + string.Join('/', pads.Select(PadWord)), null);
    }
}
