using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Flow;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The loading panel every scene change goes through: a dark screen with the animated loading text.</summary>
public static class LoadingPanel
{
    public const string Name = "loading_panel";

    /// <summary>The panel, hidden; its loading text animates while shown.</summary>
    public static GameObject Build(Transform canvas)
    {
        var panel = Cover(Name, canvas);
        panel.GameObject.AddComponent<Image>(i => i.Color = new Color(0.03f, 0.035f, 0.06f, 1f));
        var text = Label(panel.Transform, "loading", "LOADING ...", 38f, Widgets.Gold, new(1f, 0f), new(-220f, 70f), new(360f, 60f));
        text.Alignment = TextAlignment.MiddleLeft;
        var mark = Rect("mark", panel.Transform, new(1f, 0f), new(-440f, 70f), new(56f, 56f));
        mark.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Rank; i.RaycastTarget = false; });
        mark.GameObject.AddComponent<Hud.Pulse>();
        panel.GameObject.AddComponent<LoadingPanelText>(l => l.LoadingString = text);
        Widgets.Traced(panel.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
