using System.Globalization;
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// Level selection: three missions of 20 levels, shown ten at a time in two rows of five that read in order, opening
/// on the ten that hold the newest unlocked level; the side arrows turn to the next or previous ten. Each page shows
/// its levels open or locked with the newest pulsing, and the mission marks show which missions are open.
/// </summary>
public static class LevelSelectPanel
{
    public const int Missions = 3;
    public const int PerMission = 20;
    /// <summary>Levels in view: a page of two rows of five.</summary>
    public const int PerPage = 10;
    const int Columns = 5;
    /// <summary>The last level the map holds.</summary>
    public const int LastLevel = Missions * PerMission;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly string[] MissionNames = ["DOWNTOWN", "THE DOCKS", "UPTOWN"];
    /// <summary>The own-text lists of the mission names; "_locked" ones carry the locked mark.</summary>
    static readonly string[] MissionTexts = ["mission_downtown", "mission_docks", "mission_uptown"];

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var panel = Cover("level_selection_panel", canvas);
        Traced(panel.GameObject);
        var plate = Plate(panel.Transform, "CHOOSE A LEVEL", new(190f, 10f), new(780f, 520f), pop: false, titleSize: 36f)
            .Translate(WordKey.LevelSelection);
        var pages = new GameObject?[LastLevel / PerPage + 1];
        for (var p = 1; p < pages.Length; p++) pages[p] = Page(plate, p, menu);
        var paging = plate.GameObject.AddComponent<LevelPages>(c => { c.Panels = pages; c.HowManyLevelInOnePanel = PerPage; });
        IconButton(plate, "page_previous_button", MenuIcons.Back, "", new(0f, 0.5f), new(40f, -10f), paging.PreButtonClick, 60f, click: false);
        IconButton(plate, "page_next_button", MenuIcons.Play, "", new(1f, 0.5f), new(-40f, -10f), paging.NextButtonClick, 60f, click: false);
        MissionMarks(plate);
        FirstOf(plate.GameObject, TextButton(plate, "play_level_button", "PLAY", Centre, new(0f, -196f), () => menu.PlayButtonLevel(LastLevel), 240f, 66f, click: false)
            .Translate(WordKey.Play));
        MenuPanels.Back(plate, menu.BackOfLevelSelectionPressed);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
    /// <summary>The three mission marks along the top: open ones bright, locked ones with a lock.</summary>
    static void MissionMarks(Transform plate)
    {
        var open = new GameObject?[Missions];
        var locked = new GameObject?[Missions];
        for (var m = 0; m < Missions; m++)
        {
            var tab = Rect("mission_" + (m + 1).ToString(CultureInfo.InvariantCulture), plate, new(0.5f, 1f), new(-220f + m * 220f, -122f), new(200f, 40f));
            var on = Cover("open", tab.Transform);
            on.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
            Label(on.Transform, "name", MissionNames[m], 18f, Gold, Centre, Vector2.Zero, new(190f, 30f)).Translate(MissionTexts[m]);
            var off = Cover("locked", tab.Transform);
            off.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.Color = new Color(1f, 1f, 1f, 0.45f); i.RaycastTarget = false; });
            Label(off.Transform, "name", MissionNames[m] + " (LOCKED)", 15f, Soft.WithAlpha(0.5f), Centre, Vector2.Zero, new(190f, 30f))
                .Translate(MissionTexts[m] + "_locked");
            open[m] = on.GameObject;
            locked[m] = off.GameObject;
        }
        plate.GameObject.AddComponent<MissionLocks>(s => { s.MissionUnlocked = open; s.MissionLocked = locked; });
    }

    /// <summary>
    /// Page <paramref name="number"/>: ten levels of one mission in two rows of five, read left to right and top to
    /// bottom; each button has a playable and a locked face, listed by the level's place in its mission.
    /// </summary>
    static GameObject Page(Transform plate, int number, MainMenu menu)
    {
        var first = (number - 1) * PerPage + 1;
        var mission = (first - 1) / PerMission;
        var page = Rect("level_page_" + number.ToString(CultureInfo.InvariantCulture), plate, Centre, new(0f, -20f), new(Columns * Step, 190f));
        // the page names the mission it shows before its buttons are locked or opened
        page.GameObject.AddComponent<MissionPage>(p => p.Mission = mission);
        var open = new GameObject?[PerMission + 1];
        var locked = new GameObject?[PerMission + 1];
        for (var n = 0; n < PerPage; n++)
        {
            var level = first + n;
            var place = level - mission * PerMission;
            var text = level.ToString(CultureInfo.InvariantCulture);
            var at = new Vector2(Step / 2f + n % Columns * Step, n < Columns ? 46f : -46f);
            var rect = Rect("level_button_" + text, page.Transform, new(0f, 0.5f), at, new(96f, 76f));
            var image = rect.GameObject.AddComponent<Image>(im => { im.Picture = ControlPictures.Button; im.Color = Color.Lerp(Color.White, Gold, 0.35f); });
            Label(rect.Transform, "number", text, 30f, Color.White, Centre, Vector2.Zero, new(80f, 44f));
            Clickable(rect.GameObject, image, () => menu.LevelButtonPressed(level), click: false);
            rect.GameObject.AddComponent<Pulse>(p => { p.Amount = 0.08f; p.Enabled = false; });
            open[place] = rect.GameObject;

            var lockRect = Rect("level_locked_" + text, page.Transform, new(0f, 0.5f), at, new(84f, 66f));
            lockRect.GameObject.AddComponent<Image>(im => { im.Picture = ControlPictures.Button; im.Color = new Color(0.5f, 0.5f, 0.55f, 0.6f); im.RaycastTarget = false; });
            Label(lockRect.Transform, "number", text, 24f, Soft.WithAlpha(0.4f), Centre, Vector2.Zero, new(70f, 40f));
            locked[place] = lockRect.GameObject;
        }
        page.GameObject.AddComponent<MissionLevelButtons>(l => { l.UnlockedLevels = open; l.LockedLevels = locked; });
        return page.GameObject;
    }

    const float Step = 120f;
}
