using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>
/// What a boss brings onto the level's interface: its name card across the middle of the street as it enters, and
/// its bar under the level's progress, both hidden until a boss shows them.
/// </summary>
public static class BossPanels
{
    static readonly Color BossRed = new(0.9f, 0.2f, 0.16f);

    public static void Build(Transform canvas, HudCounters counters)
    {
        var hud = canvas.FindDeep("ingame_panel") ?? canvas;
        var (bar, fill, barName) = Bar(hud);
        counters.Setup = counters.Setup with { BossBar = bar, BossBarFill = fill };
        var (card, name) = Card(canvas);
        canvas.GameObject.AddComponent<BossCard>(c => { c.Card = card; c.NameLabel = name; c.BarName = barName; });
    }

    /// <summary>A long red bar with the boss's name over it, under the level's progress.</summary>
    static (GameObject Bar, Image Fill, Text Name) Bar(Transform hud)
    {
        var holder = Rect("boss_health", hud, new(0.5f, 1f), new(0f, -132f), new(520f, 46f));
        var name = Label(holder.Transform, "name", "", 17f, Gold, new(0.5f, 1f), new(0f, -10f), new(520f, 20f));
        var back = Rect("back", holder.Transform, new(0.5f, 0f), new(0f, 10f), new(520f, 16f));
        back.GameObject.AddComponent<Image>(i => { i.Color = new(0f, 0f, 0f, 0.65f); i.RaycastTarget = false; });
        var fill = Cover("fill", back.Transform);
        var image = fill.GameObject.AddComponent<Image>(i => { i.Color = BossRed; i.Fill = FillMethod.Horizontal; i.FillAmount = 1f; i.RaycastTarget = false; });
        holder.GameObject.SetActive(false);
        return (holder.GameObject, image, name);
    }

    /// <summary>The name large on a plate, with a red rule under it.</summary>
    static (GameObject Card, Text Name) Card(Transform canvas)
    {
        var plate = Rect("boss_card", canvas, new(0.5f, 0.5f), new(0f, 130f), new(720f, 130f));
        plate.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var name = Label(plate.Transform, "name", "", 60f, Gold, new(0.5f, 0.5f), new(0f, 8f), new(700f, 76f));
        var rule = Rect("rule", plate.Transform, new(0.5f, 0f), new(0f, 24f), new(520f, 6f));
        rule.GameObject.AddComponent<Image>(i => { i.Color = BossRed; i.RaycastTarget = false; });
        plate.GameObject.SetActive(false);
        return (plate.GameObject, name);
    }
}
