using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Flow;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>
/// The first level's lesson, high on the in-play panel: one row per step with the action's words and, on two key
/// caps, the key and the pad button bound to it as the player has set them.
/// </summary>
public static class LessonPanel
{
    /// <summary>The steps in order, with the own-text list of the words each shows.</summary>
    static readonly (string Action, string Texts, string Words)[] Steps =
    [
        (TutorialStep.Move, "help_move", "MOVE"),
        ("Punch", "action_punch", "PUNCH"),
        ("Kick", "action_kick", "KICK"),
        ("Jump", "action_jump", "JUMP"),
        ("Defend", "help_guard", "GUARD (HOLD)"),
        ("Run", "action_run", "RUN"),
        ("GrabCombo", "help_grab_combo", "GRAB COMBO"),
    ];

    static readonly Color CapInk = Color.White;

    /// <summary>The panel (hidden until the lesson shows it) and the lesson's setup.</summary>
    public static (GameObject Panel, FirstLevelTutorialSetup Setup) Build(Transform hud)
    {
        var panel = Rect("lesson_panel", hud, new(0.5f, 1f), new(0f, -164f), new(720f, 84f));
        panel.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.Color = new Color(1f, 1f, 1f, 0.92f); i.RaycastTarget = false; });
        var count = Label(panel.Transform, "count", "", 16f, Soft, new(1f, 1f), new(-44f, -16f), new(80f, 22f));
        var steps = new TutorialStep[Steps.Length];
        for (var i = 0; i < Steps.Length; i++) steps[i] = Row(panel.Transform, Steps[i]);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, new FirstLevelTutorialSetup { Steps = steps, Glyphs = Glyphs, Count = count });
    }

    static TutorialStep Row(Transform panel, (string Action, string Texts, string Words) step)
    {
        var row = Rect("lesson_" + step.Action.ToLowerInvariant(), panel, new(0.5f, 0.5f), Vector2.Zero, new(700f, 76f));
        Label(row.Transform, "words", step.Words, 28f, Gold, new(0.5f, 0.5f), new(-205f, 0f), new(270f, 44f)).Translate(step.Texts);
        // wide enough for the longest names a binding shows ("LEFT SHIFT", "STICK / D-PAD") inside the cap's round ends
        var key = Cap(row.Transform, "key", new(50f, 0f), 190f);
        var pad = Cap(row.Transform, "pad", new(250f, 0f), 190f);
        // the d-pad and stick as they ship read in the chosen language
        if (step.Action == TutorialStep.Move) pad.Translate("help_stick");
        row.GameObject.SetActive(false);
        return new TutorialStep(step.Action, row.GameObject, key, pad);
    }

    /// <summary>A light key cap with the binding's name on it.</summary>
    static Text Cap(Transform row, string name, Vector2 at, float width = 150f)
    {
        var cap = Rect(name, row, new(0.5f, 0.5f), at, new(width, 50f));
        cap.GameObject.AddComponent<Image>(i => { i.Picture = ControlPictures.Button; i.RaycastTarget = false; });
        return Label(cap.Transform, "glyph", "", 21f, CapInk, new(0.5f, 0.5f), Vector2.Zero, new(width - 10f, 44f));
    }

    /// <summary>The start panel's three main keys as bound: move, punch and kick, each with its key (and pad button).</summary>
    public static void MainKeys(Transform panel, Vector2 at)
    {
        var row = Rect("main_keys", panel, new(0.5f, 0.5f), at, new(960f, 50f));
        for (var i = 0; i < 3; i++)
        {
            var (action, texts, words) = Steps[i];
            var x = (i - 1) * 320f;
            var label = Label(row.Transform, "key_words_" + i, words, 22f, Soft, new(0.5f, 0.5f), new(x - 75f, 0f), new(150f, 40f)).Translate(texts);
            label.Alignment = TextAlignment.MiddleRight;
            var (key, pad) = Glyphs(action);
            if (action == TutorialStep.Move)
            {
                Cap(row.Transform, "key_" + i, new(x + 70f, 0f), 120f).Value = key!;
                continue;
            }
            Cap(row.Transform, "key_" + i, new(x + 40f, 0f), 60f).Value = key!;
            Cap(row.Transform, "pad_" + i, new(x + 110f, 0f), 60f).Value = pad!;
        }
    }

    static readonly string[] MoveActions =
        [ControlBindings.MoveLeft, ControlBindings.MoveRight, ControlBindings.MoveUp, ControlBindings.MoveDown];

    /// <summary>
    /// The key and pad button bound to the action now; the four moves as arrows where the arrow keys hold them, and
    /// their pad words left as translated while the d-pad holds them.
    /// </summary>
    static (string? Key, string? Pad) Glyphs(string action)
    {
        if (action != TutorialStep.Move) return (HelpRows.KeyWord(ControlMap.Key(action)), HelpRows.PadWord(ControlMap.Pad(action)));
        var keys = string.Join(' ', MoveActions.Select(a => Arrow(ControlMap.Key(a))));
        var dPad = MoveActions.All(a => ControlMap.Pad(a) == ControlMap.Default(a, ControlDevice.Pad));
        return (keys, dPad ? null : "STICK / " + string.Join('/', MoveActions.Select(a => HelpRows.PadWord(ControlMap.Pad(a)))));
    }

    static string Arrow(string key) => key switch
    {
        "Left" => "\u2190",
        "Right" => "\u2192",
        "Up" => "\u2191",
        "Down" => "\u2193",
        _ => HelpRows.KeyWord(key),
    };
}
