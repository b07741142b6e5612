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
/// Level selection: three missions of 20 levels, one page each, opening on the newest level's mission; each page
/// shows its levels open or locked with the newest pulsing, and the mission tabs show which missions are open.
/// </summary>
public static class LevelSelectPanel
{
    public const int Missions = 3;
    public const int PerMission = 20;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly string[] MissionNames = ["DOWNTOWN", "THE DOCKS", "UPTOWN"];
    /// <summary>The own-text lists of the mission names; "_locked" ones carry the locked mark.</summary>
    static readonly string[] MissionTexts = ["mission_downtown", "mission_docks", "mission_uptown"];

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var panel = Cover("level_selection_panel", canvas);
        Traced(panel.GameObject);
        // no growing in: the strips measure where their buttons are as the panel opens
        var plate = Plate(panel.Transform, "CHOOSE A LEVEL", new(190f, 10f), new(780f, 520f), pop: false, titleSize: 36f)
            .Translate(WordKey.LevelSelection);
        var pages = new GameObject?[Missions + 1];
        for (var m = 0; m < Missions; m++) pages[m + 1] = Page(plate, m, menu);
        var paging = plate.GameObject.AddComponent<LevelPages>(c => { c.Panels = pages; c.HowManyLevelInOnePanel = PerMission; });
        IconButton(plate, "page_previous_button", MenuIcons.Back, "", new(0f, 0.5f), new(40f, -10f), paging.PreButtonClick, 60f, click: false);
        IconButton(plate, "page_next_button", MenuIcons.Play, "", new(1f, 0.5f), new(-40f, -10f), paging.NextButtonClick, 60f, click: false);
        MissionMarks(plate);
        FirstOf(plate.GameObject, TextButton(plate, "play_level_button", "PLAY", Centre, new(0f, -196f), menu.PlayButtonLevel, 240f, 66f, click: false).Translate(WordKey.Play));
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
    /// A mission's page: its 20 buttons in two rows of ten on a strip that scrolls sideways under a view five
    /// buttons wide, brought round to the newest level as the page opens; each button has a playable and a locked face.
    /// </summary>
    static GameObject Page(Transform plate, int mission, MainMenu menu)
    {
        var page = Rect("mission_page_" + (mission + 1).ToString(CultureInfo.InvariantCulture), plate, Centre, new(0f, -20f), new(600f, 190f));
        // the page names the mission it shows before its buttons are locked or opened
        page.GameObject.AddComponent<MissionPage>(p => p.Mission = mission);
        var view = Cover("view", page.Transform);
        view.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        var strip = Rect("levels", view.Transform, new(0f, 0.5f), Vector2.Zero, new(Row * Step, 190f));
        strip.Pivot = new(0f, 0.5f);
        var marker = Rect("marker", view.Transform, new(0f, 0.5f), new(Step / 2f, 0f), new(10f, 10f));
        var open = new GameObject?[PerMission + 1];
        var locked = new GameObject?[PerMission + 1];
        for (var i = 1; i <= PerMission; i++)
        {
            var level = mission * PerMission + i;
            var text = level.ToString(CultureInfo.InvariantCulture);
            var at = new Vector2(Step / 2f + ((i - 1) % Row) * Step, (i - 1) / Row == 0 ? 46f : -46f);
            var rect = Rect("level_button_" + text, strip.Transform, new(0f, 0.5f), at, new(96f, 76f));
            var image = rect.GameObject.AddComponent<Image>(im => { im.Picture = ControlPictures.Button; im.Color = Color.Lerp(Color.White, Gold, 0.35f); });
            Label(rect.Transform, "number", text, 30f, Color.White, Centre, Vector2.Zero, new(80f, 44f));
            Clickable(rect.GameObject, image, () => menu.LevelButtonPressed(level), click: false);
            rect.GameObject.AddComponent<Pulse>(p => { p.Amount = 0.08f; p.Enabled = false; });
            open[i] = rect.GameObject;

            var lockRect = Rect("level_locked_" + text, strip.Transform, new(0f, 0.5f), at, new(84f, 66f));
            lockRect.GameObject.AddComponent<Image>(im => { im.Picture = ControlPictures.Button; im.Color = new Color(0.5f, 0.5f, 0.55f, 0.6f); im.RaycastTarget = false; });
            Label(lockRect.Transform, "number", text, 24f, Soft.WithAlpha(0.4f), Centre, Vector2.Zero, new(70f, 40f));
            locked[i] = lockRect.GameObject;
        }
        page.GameObject.AddComponent<MissionLevelButtons>(l => { l.UnlockedLevels = open; l.LockedLevels = locked; });
        view.GameObject.AddComponent<ScrollView>(v => { v.Content = strip; v.Vertical = false; });
        view.GameObject.AddComponent<LevelSelectionScroll>(s => { s.Panel = strip; s.CenterMarker = marker; s.ScrollType = ScrollAxis.HORIZONTAL; });
        return page.GameObject;
    }

    const int Row = 10;
    const float Step = 120f;
}
