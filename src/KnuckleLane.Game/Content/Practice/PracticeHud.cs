using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Localization;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content.Practice;

/// <summary>
/// The practice scene's interface: the level's HUD with its counters, the controls with <paramref name="extras"/>,
/// all on a canvas tagged "ingamegui" whose HUD parts hide and show the buttons, an item store panel
/// that an empty power-kill button opens and a click closes, the language button with its panel, which
/// stands in for the HUD while it shows, and the keys that call the sparring partners in.
/// </summary>
public static class PracticeHud
{
    static readonly Color Gold = new(1f, 0.86f, 0.45f);

    public static HudParts Build(ReadOnlySpan<ControlsPanel.ActionButton> extras)
    {
        var (canvas, parts, hud, controls) = LevelPanels.InPlay(extras);
        controls.GetComponentInChildren<Combat.FloatingJoystick>()!.CanUseJoystick = true;
        parts.Powers.Setup = parts.Powers.Setup with { StorePanel = StorePanel(canvas.Transform) };
        var languages = canvas.AddComponent<LanguageMenu>(m => m.MainMenuPanel = hud);
        LanguagePanel.Button(hud.Transform, languages, new(-125f, -104f));
        LanguagePanel.Build(canvas.Transform, languages);
        // the keys that call the sparring partners in, along the top of the street, under a called boss's bar
        Label(canvas.Transform, "practice_keys", "E  SPARRING      Z  THROWER      X  QUICK      C  HEAVY", 20f, Gold, new(0.5f, 1f), new(0f, -186f), new(900f, 30f))
            .Translate("practice_keys");
        BossPanels.Build(canvas.Transform, parts.Counters);
        BossCalls(hud.Transform);
        return parts;
    }

    /// <summary>Under the fighter's bar: the number key that calls in each boss, with its name.</summary>
    static void BossCalls(Transform hud)
    {
        var calls = Enemies.PracticeBosses.Calls;
        var list = Rect("boss_calls", hud, new(0f, 1f), new(125f, -120f - 15f * calls.Length), new(210f, 40f + 30f * calls.Length));
        list.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.45f); i.RaycastTarget = false; });
        Label(list.Transform, "title", "CALL A BOSS", 16f, Gold, new(0.5f, 1f), new(0f, -18f), new(200f, 24f)).Translate("practice_bosses");
        for (var i = 0; i < calls.Length; i++)
        {
            var y = -48f - 30f * i;
            Label(list.Transform, "boss_key", calls[i].Label, 15f, Gold, new(0f, 1f), new(22f, y), new(24f, 24f));
            var name = Label(list.Transform, "boss_name", Enemies.BossTemplates.NameOf(calls[i].Boss), 15f, Color.White,
                new(0f, 1f), new(120f, y), new(160f, 24f));
            name.Alignment = TextAlignment.MiddleLeft;
        }
    }

    static GameObject StorePanel(Transform canvas)
    {
        var panel = Rect("store_panel", canvas, new(0.5f, 0.5f), Vector2.Zero, new(540f, 220f));
        panel.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.Plate);
        Label(panel.Transform, "title", "ITEM STORE", 34f, Gold, new(0.5f, 0.5f), new(0f, 44f), new(500f, 50f)).Translate(WordKey.ItemShop);
        Label(panel.Transform, "text", "No power-kill charges left. Tap to close.", 20f, Color.White, new(0.5f, 0.5f), new(0f, -30f), new(500f, 60f)).Translate("no_power_kills");
        Widgets.BackOf(panel.GameObject, panel.GameObject.AddComponent<Button>()).OnClick.AddListener(() => panel.GameObject.SetActive(false));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
