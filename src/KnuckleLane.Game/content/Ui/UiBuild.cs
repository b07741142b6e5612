using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>Interface rectangles as the panels lay them out in the reference screen.</summary>
public static class UiBuild
{
    public static UiRect Rect(string name, Transform parent) => new GameObject(name, parent).AddComponent<UiRect>();

    /// <summary>A rectangle of this size whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var r = Rect(name, parent);
        r.AnchorMin = r.AnchorMax = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static UiRect Cover(string name, Transform parent)
    {
        var r = Rect(name, parent);
        r.Stretch();
        return r;
    }

    public static Text Label(Transform parent, string name, string value, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var rect = Rect(name, parent, anchor, position, box);
        return rect.GameObject.AddComponent<Text>(t => { t.Value = value; t.FontSize = size; t.Color = color; });
    }
}
