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

    /// <summary>How the panels name the pad's buttons on a letter-faced pad (the usual desktop pad).</summary>
    static readonly Dictionary<string, string> PadWords = new(StringComparer.Ordinal)
    {
        ["PadRightFaceLeft"] = "X", ["PadRightFaceUp"] = "Y", ["PadRightFaceDown"] = "A", ["PadRightFaceRight"] = "B",
        ["PadRightTrigger1"] = "RB", ["PadLeftTrigger1"] = "LB", ["PadRightTrigger2"] = "RT", ["PadLeftTrigger2"] = "LT",
        ["PadMiddleRight"] = "START", ["PadMiddleLeft"] = "BACK", ["PadMiddle"] = "GUIDE",
        ["PadLeftFaceLeft"] = "D-PAD LEFT", ["PadLeftFaceRight"] = "D-PAD RIGHT", ["PadLeftFaceUp"] = "D-PAD UP",
        ["PadLeftFaceDown"] = "D-PAD DOWN", ["PadLeftThumb"] = "LEFT STICK", ["PadRightThumb"] = "RIGHT STICK",
    };

    /// <summary>The buttons a shape-faced pad names otherwise; the rest read as on a letter-faced one.</summary>
    static readonly Dictionary<string, string> ShapePadWords = new(StringComparer.Ordinal)
    {
        ["PadRightFaceLeft"] = "SQUARE", ["PadRightFaceUp"] = "TRIANGLE", ["PadRightFaceDown"] = "CROSS", ["PadRightFaceRight"] = "CIRCLE",
        ["PadRightTrigger1"] = "R1", ["PadLeftTrigger1"] = "L1", ["PadRightTrigger2"] = "R2", ["PadLeftTrigger2"] = "L2",
        ["PadMiddleRight"] = "OPTIONS", ["PadMiddleLeft"] = "SHARE", ["PadMiddle"] = "PS",
    };

    /// <summary>
    /// Each action's words and their own-text list, and its on-screen picture; an action without one shows under the
    /// words of its button among the level's (<see cref="LevelPanels.LevelButtons"/>). The four moves share the help's
    /// one row; the controls panel names them apart.
    /// </summary>
    static readonly Dictionary<string, (string Words, string Texts, string Icon)> Actions = new(StringComparer.Ordinal)
    {
        [ControlBindings.MoveLeft] = ("MOVE LEFT", "move_left", ""),
        [ControlBindings.MoveRight] = ("MOVE RIGHT", "move_right", ""),
        [ControlBindings.MoveUp] = ("MOVE UP", "move_up", ""),
        [ControlBindings.MoveDown] = ("MOVE DOWN", "move_down", ""),
        ["Punch"] = ("PUNCH", "action_punch", ControlPictures.Punch),
        ["Kick"] = ("KICK", "action_kick", ControlPictures.Kick),
        ["Jump"] = ("JUMP", "action_jump", ControlPictures.Jump),
        ["Defend"] = ("GUARD (HOLD)", "help_guard", ControlPictures.Defend),
        ["Run"] = ("RUN", "action_run", ControlPictures.Run),
        ["GrabCombo"] = ("GRAB COMBO", "help_grab_combo", ""),
        ["MAGICKICK"] = ("MAGIC KICK", "help_magic_kick", ""),
        ["AllinOne"] = ("ONE-BUTTON ATTACK", "help_one_button", ""),
        ["runkick"] = ("FINISH", "action_finish", ""),
        [AttackNames.ButtKick] = ("BUTT KICK", "help_butt_kick", ""),
        [AttackNames.BackAttack] = ("BACK ATTACK", "help_back_attack", ""),
        [ControlBindings.Pause] = ("PAUSE", "help_pause", MenuIcons.Pause),
    };

    static readonly string[] MoveActions = [ControlBindings.MoveLeft, ControlBindings.MoveRight, ControlBindings.MoveUp, ControlBindings.MoveDown];

    /// <summary>The table as the bindings stand: the four moves in one row, then every other action.</summary>
    public static Row[] Current()
    {
        var (keys, keyTexts) = MoveKeys();
        var (pads, padTexts) = MovePads();
        var rows = new List<Row> { new("MOVE", keys, pads, ControlPictures.Knob, "", "help_move", keyTexts, padTexts) };
        foreach (var action in ControlBindings.FightActions()) rows.Add(ActionRow(action));
        // the moves made with other actions' buttons: the grab as a throw arrives, and blows on an enemy in the air
        var (grab, grabTexts) = LevelButtonWords(AttackNames.GrabOpener);
        rows.Add(new("CATCH A THROW", KeyWord(ControlMap.Key(AttackNames.GrabOpener)), PadWord(ControlMap.Pad(AttackNames.GrabOpener)), "",
            grab, "help_catch", ScreenTexts: grabTexts));
        rows.Add(new("JUGGLE IN THE AIR", Either(ControlMap.Key, KeyWord), Either(ControlMap.Pad, PadWord), ControlPictures.Punch, "", "help_juggle"));
        rows.Add(ActionRow(ControlBindings.Pause));
        return rows.ToArray();
    }

    static Row ActionRow(string action)
    {
        var (words, texts, icon) = Actions[action];
        var (screen, screenTexts) = icon == "" ? LevelButtonWords(action) : ("", null);
        return new(words, KeyWord(ControlMap.Key(action)), PadWord(ControlMap.Pad(action)), icon, screen, texts, ScreenTexts: screenTexts);
    }

    /// <summary>The punch's binding or the kick's, as the panels name them.</summary>
    static string Either(Func<string, string> binding, Func<string, string> word) =>
        word(binding(AttackNames.Punch)) + " / " + word(binding(AttackNames.Kick));

    /// <summary>Actions whose button on the level's screen is a HUD plate: the plate's caption and its own-text list.</summary>
    static readonly Dictionary<string, (string Words, string Texts)> HudPlates = new(StringComparer.Ordinal)
    {
        [AttackNames.ButtKick] = ("KICKS", "butt_kicks"),
    };

    /// <summary>The words on the level's button for the action, and their own-text list, as the button reads it.</summary>
    static (string Words, string? Texts) LevelButtonWords(string action)
    {
        foreach (var b in LevelPanels.LevelButtons)
            if (b.Action == action) return (b.Label!, ControlsPanel.LabelTexts(b.Label!));
        return HudPlates.TryGetValue(action, out var plate) ? plate : ("", null);
    }

    /// <summary>An action as the panels name it, and the own-text list of those words.</summary>
    public static string ActionWord(string action) => Actions[action].Words;
    public static string ActionTexts(string action) => Actions[action].Texts;

    /// <summary>A pad button as the pad the player last plugged in marks it (<see cref="PadFaces"/>).</summary>
    public static string PadWord(string name) =>
        (PadFaces.Current == PadFaceStyle.Shapes ? ShapePadWords.GetValueOrDefault(name) : null)
        ?? PadWords.GetValueOrDefault(name, name.StartsWith("Pad", StringComparison.Ordinal) ? name[3..].ToUpperInvariant() : name);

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
