using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>
/// The hand pointer of a cleared wave: "GO!" and an arrow at the right of the screen, the way the street goes on,
/// breathing in time with its call. Hidden until a wave is cleared.
/// </summary>
public static class WayOnPointer
{
    public const string Name = "hand_pointer";

    public static HandPointer Build(Transform hud)
    {
        var root = Rect(Name, hud, new(1f, 0.5f), new(-150f, 40f), new(200f, 120f));
        var sign = Rect("way_on", root.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200f, 120f));
        sign.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.Color = new Color(0.08f, 0.08f, 0.12f, 0.75f); i.RaycastTarget = false; });
        Label(sign.Transform, "go", "GO!", 38f, Gold, new(0.5f, 0.5f), new(-22f, 0f), new(130f, 56f)).Translate("way_on");
        var arrow = Rect("arrow", sign.Transform, new(0.5f, 0.5f), new(62f, 0f), new(48f, 48f));
        arrow.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Next; i.Color = Gold; i.RaycastTarget = false; });
        var speed = 0.8f;
        sign.GameObject.AddComponent<Pulse>(p => { p.Period = 1f / speed; p.Amount = 0.1f; });
        sign.GameObject.SetActive(false);
        return root.GameObject.AddComponent<HandPointer>(h => { h.Sfx = SoundTable.WayOn; h.Speed = speed; });
    }
}
