using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The panels over a level in play: pause with its sound toggles, and help with the controls.</summary>
public static class PausePanels
{
    public static GameObject Pause(Transform canvas, HudParts hud)
    {
        var (panel, plate) = Dialog(canvas, "pause_panel", "PAUSED", new(640f, 440f));
        plate.Translate(WordKey.Gamepause);
        var centre = new Vector2(0.5f, 0.5f);
        var resume = IconButton(plate, "resume_button", MenuIcons.Play, "RESUME", centre, new(-180f, 34f), hud.Pause.ResumePressed, 112f, Gold).Translate(WordKey.Resume);
        IconButton(plate, "restart_button", MenuIcons.Restart, "RESTART", centre, new(-60f, 34f), hud.Exits.RestartButtonPressed).Translate(WordKey.restart);
        IconButton(plate, "home_button", MenuIcons.Home, "HOME", centre, new(60f, 34f), hud.Exits.HomeButtonPressed).Translate(WordKey.home);
        IconButton(plate, "help_button", MenuIcons.Help, "HELP", centre, new(180f, 34f), hud.Pause.OpenHelpPanel).Translate("help");
        Toggle(plate, "music_toggle", true, new(-80f, -120f), b => hud.Pause.MusicClicked(b));
        Toggle(plate, "sound_toggle", false, new(80f, -120f), b => hud.Pause.SoundClicked(b));
        BackOf(panel, resume);
        // under the plate, clear of the toggles' captions
        Menu.TesterShop.Entry(canvas, plate, new(0f, -40f));
        return panel;
    }

    /// <summary>A music or sound toggle: its picture shows whether that sound plays; the handler flips it.</summary>
    static void Toggle(Transform plate, string name, bool music, Vector2 at, Action<GameObject> clicked)
    {
        var rect = Rect(name, plate, new(0.5f, 0.5f), at, new(84f, 84f));
        var disc = rect.GameObject.AddComponent<Image>(i => i.Picture = ControlPictures.Button);
        var icon = Rect("icon", rect.Transform, new(0.5f, 0.5f), Vector2.Zero, new(46f, 46f));
        icon.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        icon.GameObject.AddComponent<MuteTogglePicture>(s =>
        {
            s.IsMusic = music;
            s.PlayingPicture = music ? MenuIcons.MusicOn : MenuIcons.SoundOn;
            s.MutedPicture = music ? MenuIcons.MusicOff : MenuIcons.SoundOff;
        });
        Label(rect.Transform, "caption", music ? "MUSIC" : "SOUND", 16f, Soft, new(0.5f, 0f), new(0f, -14f), new(140f, 22f))
            .Translate(music ? WordKey.Music : WordKey.Sound);
        // the picture lives on the icon, so the message that swaps it goes there; the music handler plays its own click
        Clickable(rect.GameObject, disc, () => clicked(icon.GameObject), click: false);
    }

    public static GameObject Help(Transform canvas, HudParts hud)
    {
        var (panel, plate) = Dialog(canvas, "help_panel", "HOW TO FIGHT", new(900f, 560f), raise: 40f);
        plate.Translate("how_to_fight");
        var centre = new Vector2(0.5f, 0.5f);
        var top = 160f;
        Header(plate, new(-300f, top), "ACTION").Translate("help_action");
        Header(plate, new(-80f, top), "KEYBOARD").Translate("help_keyboard");
        Header(plate, new(110f, top), "GAMEPAD").Translate("help_gamepad");
        Header(plate, new(290f, top), "ON SCREEN").Translate("help_on_screen");
        var rows = HelpRows.Current();
        // twelve rows at full spacing fill the plate; more share its height
        var spacing = MathF.Min(31f, 12 * 31f / rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = top - 44f - i * spacing;
            var row = rows[i];
            Cell(plate, new(-300f, y), row.Action, Gold).Translate(row.ActionTexts);
            var key = Cell(plate, new(-80f, y), row.Key, Color.White);
            if (row.KeyTexts != null) key.Translate(row.KeyTexts);
            var pad = Cell(plate, new(110f, y), row.Pad, Color.White);
            if (row.PadTexts != null) pad.Translate(row.PadTexts);
            if (row.Icon.Length > 0)
            {
                var icon = Rect("icon", plate, centre, new(290f, y), new(32f, 32f));
                icon.GameObject.AddComponent<Image>(im => { im.Picture = row.Icon; im.RaycastTarget = false; });
            }
            // an action with no control on the screen (the back attack) leaves the cell empty
            else if (row.ScreenTexts != null) Cell(plate, new(290f, y), row.Screen, Soft).Translate(row.ScreenTexts);
        }
        // the build in play, for a player who reports what went wrong
        Label(plate, "version", GameVersion.Text, 14f, Soft, new(1f, 0f), new(-150f, 18f), new(280f, 20f));
        BackOf(panel, IconButton(plate, "help_close_button", MenuIcons.Close, "", new(1f, 1f), new(-46f, -46f), hud.Pause.ResumeHelp, 64f));
        return panel;
    }

    static Text Header(Transform plate, Vector2 at, string words) =>
        Label(plate, "header", words, 18f, Soft, new(0.5f, 0.5f), at, new(200f, 26f));

    static Text Cell(Transform plate, Vector2 at, string words, Color colour) =>
        Label(plate, "cell", words, 19f, colour, new(0.5f, 0.5f), at, new(220f, 30f));
}
