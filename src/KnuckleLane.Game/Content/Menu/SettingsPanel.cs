using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The settings panel: music and sound toggles, their two level sliders, the difficulty, the ways to the video
/// options, the controls and the more-games panel (and the tester shop in development runs).
/// </summary>
public static class SettingsPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var (panel, plate) = Dialog(canvas, "setting_menu_panel", "SETTINGS", new(680f, 600f), raise: 40f);
        plate.Translate(WordKey.Settings);
        // the custom banner comes back with the settings from the more-games panel, which puts it away
        panel.AddComponent<BannerHandlerScript>();
        Row(plate, "music", true, 158f, b => menu.MusicClicked(b));
        Row(plate, "sound", false, 70f, b => menu.SoundClicked(b));
        TouchControlsRow(plate, -20f);
        DifficultyRow(plate, -78f);
        FeelRow.Build(plate, -136f, -194f);
        var video = VideoPanel.Build(canvas, panel);
        TextButton(plate, "video_button", "VIDEO", new(1f, 1f), new(-108f, -80f), () => video.GetComponent<SettingsSubPanel>()!.OpenFromSettings(), 150f, 48f)
            .Translate("video");
        var controls = ControlSettingsPanel.Build(canvas, panel);
        TextButton(plate, "controls_button", "CONTROLS", new(0.5f, 0f), new(0f, 56f), () => controls.GetComponent<ControlRebinder>()!.OpenFromSettings(), 200f, 52f)
            .Translate("controls");
        MenuPanels.Back(plate, menu.BackOfSettingsPanel);
        // along the plate's foot: more games, the controls, privacy; the tester shop above them in development runs
        var foot = new Vector2(0.5f, 0f);
        var moreGames = MoreGamesPanel.Build(canvas, menu, panel);
        TextButton(plate, "more_games_button", "MORE GAMES", foot, new(-215f, 56f), () => MoreGamesPanel.Open(moreGames, panel), 180f, 52f)
            .Translate(WordKey.MoreGames);
        TextButton(plate, "privacy_button", "PRIVACY", foot, new(215f, 56f), menu.PrivacyLink, 180f, 52f, click: false).Translate(WordKey.Privacy);
        TesterShop.Entry(canvas, plate, new(0f, 118f));
        return panel;
    }

    static void TouchControlsRow(Transform plate, float y) =>
        ChoiceRow(plate, "touch_controls", "TOUCH CONTROLS", "touch_controls_button", y, () =>
        {
            var modes = TouchControlsDisplay.Modes;
            Runtime.Current.Settings.SetString(StoreKeys.TouchControls, modes[(Array.IndexOf(modes, TouchControlsDisplay.StoredMode()) + 1) % modes.Length]);
        }, () => OwnTexts.Shown("touch_" + TouchControlsDisplay.StoredMode()));

    static void DifficultyRow(Transform plate, float y) =>
        ChoiceRow(plate, "difficulty", "DIFFICULTY", "difficulty_button", y, () =>
        {
            var levels = Difficulty.Levels;
            Difficulty.Current = levels[(Array.IndexOf(levels, Difficulty.Current) + 1) % levels.Length];
        }, () => DifficultyCaption.Words(Difficulty.Current));

    /// <summary>
    /// One row of the list under the sliders: its caption on the left, on the right a button that steps the setting
    /// to its next choice and names the one stored.
    /// </summary>
    public static void ChoiceRow(Transform plate, string texts, string words, string buttonName, float y, Action step, Func<string> worded)
    {
        Label(plate, texts + "_caption", words, 22f, Gold, Centre, new(-110f, y), new(260f, 30f))
            .Translate(texts).Alignment = TextAlignment.MiddleLeft;
        Stepping(plate, buttonName, new(150f, y), 220f, 48f, step, worded);
    }

    /// <summary>A button whose press steps a setting to its next choice; its label names the choice stored.</summary>
    public static Button Stepping(Transform plate, string name, Vector2 at, float width, float height, Action step, Func<string> worded)
    {
        SteppedChoice? choice = null;
        var button = TextButton(plate, name, "", Centre, at, () => choice!.Next(), width: width, height: height);
        choice = button.GameObject.AddComponent<SteppedChoice>(c =>
        {
            c.Label = button.GetComponentInChildren<Text>(includeInactive: true);
            c.Step = step;
            c.Words = worded;
        });
        return button;
    }

    static void Row(Transform plate, string kind, bool music, float y, Action<GameObject> toggled)
    {
        var toggle = Rect(kind + "_toggle", plate, Centre, new(-220f, y), new(80f, 80f));
        var disc = toggle.GameObject.AddComponent<Image>(i => i.Picture = ControlPictures.Button);
        var icon = Rect("icon", toggle.Transform, Centre, Vector2.Zero, new(44f, 44f));
        icon.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        icon.GameObject.AddComponent<MuteTogglePicture>(s =>
        {
            s.IsMusic = music;
            s.PlayingPicture = music ? MenuIcons.MusicOn : MenuIcons.SoundOn;
            s.MutedPicture = music ? MenuIcons.MusicOff : MenuIcons.SoundOff;
        });
        // the handlers play their own clicks
        Clickable(toggle.GameObject, disc, () => toggled(icon.GameObject), click: false);
        Label(plate, kind + "_caption", music ? "MUSIC" : "SOUND", 22f, Gold, Centre, new(10f, y + 30f), new(160f, 30f))
            .Translate(music ? WordKey.Music : WordKey.Sound).Alignment = TextAlignment.MiddleLeft;

        var track = Rect(kind + "_slider", plate, Centre, new(90f, y - 12f), new(320f, 22f));
        track.GameObject.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.55f));
        var fill = Cover("fill", track.Transform);
        fill.GameObject.AddComponent<Image>(i => { i.Color = Gold; i.RaycastTarget = false; });
        // the slider stretches the handle over the track's height: 14 more makes it 36 tall
        var knob = Rect("handle", track.Transform, new(0f, 0.5f), Vector2.Zero, new(36f, 14f));
        knob.GameObject.AddComponent<Image>(i => { i.Picture = ControlPictures.Knob; i.RaycastTarget = false; });
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.HandleRect = knob; });
        if (music)
        {
            var level = track.GameObject.AddComponent<MusicVolumeSlider>(v => v.SenSlider = slider);
            slider.OnValueChanged.AddListener(_ => level.OnSliderChange());
        }
        else
        {
            var level = track.GameObject.AddComponent<SoundVolumeSlider>(v => v.SenSlider = slider);
            slider.OnValueChanged.AddListener(_ => level.OnSliderChange());
        }
    }
}
