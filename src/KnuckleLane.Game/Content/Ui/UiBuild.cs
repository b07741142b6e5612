using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;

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

    /// <summary>The label shows the chosen language's word for <paramref name="word"/> each time it becomes active.</summary>
    public static Text Translate(this Text text, WordKey word)
    {
        text.GameObject.AddComponent<TranslatedText>(c => c.WordTextIs = word);
        return text;
    }

    /// <summary>The label shows its entry of the own-text list <paramref name="ownTexts"/> (Content/Words/own.texts) for the chosen language.</summary>
    public static Text Translate(this Text text, string ownTexts)
    {
        text.GameObject.AddComponent<TranslatedText>(c => c.ExtraText = OwnTexts.Get(ownTexts));
        return text;
    }

    /// <summary>The first label on or under <paramref name="holder"/> (a button's caption, a dialog's title) translated by <paramref name="word"/>.</summary>
    public static T Translate<T>(this T holder, WordKey word) where T : Component
    {
        CaptionOf(holder.GameObject).Translate(word);
        return holder;
    }

    /// <inheritdoc cref="Translate{T}(T, WordKey)"/>
    public static T Translate<T>(this T holder, string ownTexts) where T : Component
    {
        CaptionOf(holder.GameObject).Translate(ownTexts);
        return holder;
    }

    /// <inheritdoc cref="Translate{T}(T, WordKey)"/>
    public static Transform Translate(this Transform holder, WordKey word)
    {
        CaptionOf(holder.GameObject).Translate(word);
        return holder;
    }

    /// <inheritdoc cref="Translate{T}(T, WordKey)"/>
    public static Transform Translate(this Transform holder, string ownTexts)
    {
        CaptionOf(holder.GameObject).Translate(ownTexts);
        return holder;
    }

    static Text CaptionOf(GameObject holder) =>
        holder.GetComponentInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"{holder} has no label to translate");
}
