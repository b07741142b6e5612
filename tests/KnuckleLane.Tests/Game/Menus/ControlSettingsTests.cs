/*
 * Rebinds keys and pad buttons through the settings' controls panel and checks the result in
 * ControlMap, the stored settings, the panel's texts, the help and a real fight. OpenAndChoose
 * leads to a cell, which puts the ControlRebinder in its listening state, and Tap then offers it a
 * key. An offered key is either bound or refused with a status line, and both end the listening. A
 * frame has to pass between choosing a cell and offering a key, because keys arriving in the
 * choosing frame are not taken as a binding.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The controls panel of the settings, and the bindings it sets as the fight and the help see them.</summary>
public sealed class ControlSettingsTests
{
    /// <summary>Opens the controls from the menu's settings and chooses a cell, as a click does.</summary>
    static ControlRebinder OpenAndChoose(Runtime runtime, string cell)
    {
        Click(runtime, "settings_button");
        Click(runtime, "controls_button");
        // Looked up only now, after the two clicks have opened the controls panel.
        var rebinder = runtime.FindObjectOfType<ControlRebinder>()!;
        // Unlike Click, this steps no frame, so the caller can still put a key into the choosing
        // frame or step past it.
        Assert.True(runtime.Interface.ClickButton(cell), $"no {cell}");
        return rebinder;
    }

    static void Click(Runtime runtime, string button)
    {
        Assert.True(runtime.Interface.ClickButton(button), $"no {button} to click");
        Step(runtime);
    }

    /// <summary>
    /// Each turn runs a frame and then closes its input, so a key put down before the call is seen
    /// by the first frame.
    /// </summary>
    static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Frame(TestWorld.FrameTime, TestWorld.FrameTime);
            runtime.Input.EndFrame();
        }
    }

    /// <summary>
    /// Takes two frames: the key is down for the first and up for the second, so the same key can
    /// be tapped again straight away.
    /// </summary>
    static void Tap(Runtime runtime, string key)
    {
        runtime.Input.KeyDown(key);
        Step(runtime);
        runtime.Input.KeyUp(key);
        Step(runtime);
    }

    /// <summary>A player who has chosen the language: the menu opens on its main panel.</summary>
    static void ChoseLanguage() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1);

    /// <summary>
    /// Single throws when an action has no cell, or more than one, for the device.
    /// </summary>
    static string BindingText(ControlRebinder r, string action, ControlDevice device) =>
        r.Cells.Single(c => c.ActionName == action && c.Device == device).Text!.Value;

    [Fact]
    public void A_key_chosen_in_the_panel_punches_in_the_level_and_the_old_one_no_longer_does()
    {
        using var level = new ShippedLevel(before: () =>
        {
            // The callback runs while the level is still being constructed, so the level variable
            // cannot be used yet and the runtime is taken from Current.
            var rt = Runtime.Current;
            FirstRunKeys.Boot(10, false);
            ChoseLanguage();
            rt.Scenes.Load(MainMenuScene.Name);
            Step(rt, 2);
            var rebinder = OpenAndChoose(rt, "key_button_Punch");
            // the Enter that chose the cell from the keyboard comes in the same frame: it is no binding
            rt.Input.KeyDown("Enter");
            Step(rt);
            rt.Input.KeyUp("Enter");
            // Enter was ignored and did not end the wait: the same cell is still listening.
            Assert.Same(rebinder.Listening, rebinder.Cells.Single(c => c.ActionName == "Punch" && c.Device == ControlDevice.Key));
            // While a cell waits, keys are captured for the panel, and they must be released once
            // it is done.
            Assert.True(rt.Input.KeysCaptured);
            Tap(rt, "H");
            Assert.Null(rebinder.Listening);
            Assert.False(rt.Input.KeysCaptured);
            Assert.Equal("H", BindingText(rebinder, "Punch", ControlDevice.Key));
        });
        // The choice is kept under bind_key_ and the action's name, which is how it gets from the
        // menu into the level.
        Assert.Equal("H", level.Runtime.Settings.GetString("bind_key_Punch"));

        // Drops what was traced so far, so that the checks below see only attacks made after the
        // taps.
        level.ForgetTrace();
        // J is the default punch key. Forty frames leave a punch time to show up before its
        // absence is taken as proof.
        Tap(level.Runtime, "J");
        level.Frame(40);
        Assert.DoesNotContain(level.TraceLines("attack"), l => l.Contains("\"trigger\":\"Punch1\""));
        Tap(level.Runtime, "H");
        level.Frame(10);
        Assert.Contains(level.TraceLines("attack"), l => l.Contains("Fighter1#") && l.Contains("\"trigger\":\"Punch1\""));

        // The help panel is closed at this point, which is why inactive children are included
        // below.
        var help = level.Runtime.FindWithTag("ingamegui")!.GetComponent<PauseControl>()!.Setup.HelpPanel!;
        var words = help.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).ToList();
        // In the list of texts a row's key name comes right after its action word, so the entry
        // following PUNCH is the key shown for it.
        Assert.Equal("H", words[words.IndexOf("PUNCH") + 1]);
    }

    /// <summary>
    /// Keys are offered by their internal names but reported by their display names:
    /// PadRightFaceLeft reads X, Escape reads ESC. F11 belongs to no action, so its row expects a
    /// refusal with no cell marked.
    /// </summary>
    [Theory]
    [InlineData("key_button_Punch", "K", "K is taken by KICK", "key_button_Kick")]
    [InlineData("pad_button_Jump", "PadRightFaceLeft", "X is taken by PUNCH", "pad_button_Punch")]
    [InlineData("key_button_MoveUp", "Escape", "ESC is taken by PAUSE", "key_button_Pause")]
    [InlineData("key_button_Punch", "F11", "F11 is kept for full screen", null)]
    public void A_key_another_action_holds_is_refused_and_that_action_is_marked(string cell, string key, string said, string? marked)
    {
        using var menu = new ShippedMenu(ChoseLanguage);
        var rt = menu.Runtime;
        var rebinder = OpenAndChoose(rt, cell);
        // Kept now, because Listening becomes null as soon as the key is refused.
        var chosen = rebinder.Listening!;
        // Gets past the choosing frame, in which a key would be ignored instead of judged.
        Step(rt);

        Tap(rt, key);

        Assert.Null(rebinder.Listening);
        Assert.Equal(ControlMap.Default(chosen.ActionName, chosen.Device), ControlMap.Get(chosen.ActionName, chosen.Device));
        // A refusal must leave no trace in the settings either, not even the default written out.
        Assert.False(rt.Settings.HasKey(ControlMap.StoreKey(chosen.ActionName, chosen.Device)));
        Assert.StartsWith(said, rebinder.Status!.Value);
        // Cells are recognised by their conflict colour and turned back into button names, prefix
        // by device. The list must match exactly, so a mark on the wrong cell or on a second one
        // fails too.
        var red = rebinder.Cells.Where(c => c.Text!.Color == ControlRebinder.Conflict).Select(c => (c.Device == ControlDevice.Key ? "key_button_" : "pad_button_") + c.ActionName);
        Assert.Equal(marked == null ? [] : [marked], red);
    }

    [Fact]
    public void With_the_keyboard_alone_a_cell_is_chosen_and_the_focus_keys_then_go_to_the_panel_not_to_the_focus()
    {
        using var menu = new ShippedMenu(ChoseLanguage);
        var rt = menu.Runtime;
        Click(rt, "settings_button");
        Click(rt, "controls_button");
        var rebinder = rt.FindObjectOfType<ControlRebinder>()!;
        var focus = rt.FindObjectOfType<MenuNavigation>()!;
        Tap(rt, "Down");
        Assert.Equal("key_button_MoveLeft", focus.Focus?.Name);
        Tap(rt, "Enter");
        Assert.Equal("MoveLeft", rebinder.Listening?.ActionName);

        // Escape would normally leave the panel, but while a cell listens it is offered as a key
        // and refused because PAUSE holds it.
        Tap(rt, "Escape");

        Assert.StartsWith("ESC is taken by PAUSE", rebinder.Status!.Value);
        Assert.True(rt.Find("controls_panel") != null, "Escape went to the panel's back button");
        Tap(rt, "Enter");
        // The same holds for Down: after Enter has chosen the cell again, Down is refused as a
        // binding and the focus stays on MoveLeft, where outside of listening it would have moved
        // on.
        Tap(rt, "Down");
        Assert.Equal("key_button_MoveLeft", focus.Focus?.Name);
        Assert.StartsWith("DOWN is taken by MOVE DOWN", rebinder.Status!.Value);
    }

    [Fact]
    public void A_pad_cell_waits_for_a_pad_button_and_defaults_put_everything_back()
    {
        using var menu = new ShippedMenu(ChoseLanguage);
        var rt = menu.Runtime;
        var rebinder = OpenAndChoose(rt, "pad_button_Defend");
        Step(rt);
        // A keyboard key is no answer to a pad cell, so it is neither bound nor refused and the
        // cell goes on waiting.
        Tap(rt, "H");
        Assert.NotNull(rebinder.Listening);
        // every pad button holds an action: the guide is refused to the guard, and the guard's button to the back attack
        Tap(rt, "PadMiddle");
        Assert.StartsWith("GUIDE is taken by BACK ATTACK", rebinder.Status!.Value);
        Assert.True(rt.Interface.ClickButton("pad_button_BackAttack"));
        Step(rt);
        Tap(rt, "PadRightTrigger1");
        Assert.StartsWith("RB is taken by GUARD", rebinder.Status!.Value);
        // The refused swap leaves the back attack with the button it had.
        Assert.Equal("PadMiddle", ControlMap.Pad("BackAttack"));
        Assert.True(rt.Interface.ClickButton("key_button_Punch"));
        Step(rt);
        Tap(rt, "A");
        // A steers by default without being refused as taken, so Punch may have it. It then has to
        // leave the direction keys, or one press would both move and punch.
        Assert.DoesNotContain(ControlBindings.DirectionKeys(), d => d.Name == "A");

        Click(rt, "defaults_button");

        Assert.Equal("PadRightTrigger1", ControlMap.Pad("Defend"));
        Assert.Equal("J", ControlMap.Key("Punch"));
        Assert.Equal("RB", BindingText(rebinder, "Defend", ControlDevice.Pad));
        // Putting the defaults back frees A from Punch, and it steers again.
        Assert.Contains(ControlBindings.DirectionKeys(), d => d.Name == "A");
    }

    [Theory]
    [InlineData(Languages.Japanese, "Kはキックで使用中です。別のものを選んでください。")]
    [InlineData(Languages.Russian, "K уже занята действием ПИНОК: выберите другую.")]
    [InlineData(Languages.Spanish, "K ya es de PATADA: elige otra.")]
    // the whole sentence shaped and read from the right, the key's Latin name first
    [InlineData(Languages.Arabic, ".\uFEE9\uFEAE\uFEF4\uFECF \uFEAE\uFE98\uFEA7\uFE8D :\uFE94\uFEE0\uFEDB\uFEAD \uFEDE\uFE92\uFED7 \uFEE6\uFEE3 \uFEAB\uFEEE\uFEA7\uFE84\uFEE3 K")]
    public void The_status_line_speaks_the_chosen_language_with_its_action_words(int language, string said)
    {
        // Only the language is stored, so K still belongs to the kick by default and is refused in
        // each row, with the action named by that language's own word.
        using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, language));
        var rt = menu.Runtime;
        var rebinder = OpenAndChoose(rt, "key_button_Punch");
        Step(rt);
        Tap(rt, "K");
        Assert.Equal(said, rebinder.Status!.Value);
    }

    [Fact]
    public void Every_language_opens_the_panel_on_its_own_sentence()
    {
        var english = OwnTexts.Get("controls_choose")[Languages.English];
        // Starts after English, whose sentence is the one the others are compared with.
        for (var language = Languages.Chinese; language <= Languages.Count; language++)
        {
            // A for loop has one variable for all its turns; the copy gives each callback a number
            // of its own.
            var n = language;
            using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, n));
            Click(menu.Runtime, "settings_button");
            Click(menu.Runtime, "controls_button");
            var status = menu.Runtime.FindObjectOfType<ControlRebinder>()!.Status!.Value;
            // Catches a language that falls back to the English sentence, which the next check
            // alone would let through.
            Assert.NotEqual(english, status);
            Assert.Equal(OwnTexts.Shown("controls_choose"), status);
        }
    }
}
