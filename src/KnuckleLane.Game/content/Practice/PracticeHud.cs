/*
 * Builds the practice HUD under one stretched root, then adds an IngameGui that holds references
 * to the controls, their buttons, the counter text and the store panel. The store panel starts
 * hidden, and the only handler wired here closes it; opening it is left to whoever uses the
 * IngameGui reference. Rect places each element and Label puts text on top of that.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Content.Practice;

/// <summary>
/// The practice scene's slice of the HUD: the power-kill counter top left, and the item store panel that an empty
/// power-kill button opens, closed again by a click on it.
/// </summary>
public static class PracticeHud
{
    static readonly Color Panel = new(0.08f, 0.08f, 0.12f, 0.86f);
    static readonly Color Gold = new(1f, 0.85f, 0.3f);

    public static void Build(Transform canvas, GameObject controls)
    {
        var hud = Rect("ingamegui", canvas, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        hud.Stretch();
        // The level scene's canvas carries the same tag and also holds an IngameGui, so a lookup
        // by this tag leads to that component in either scene.
        hud.GameObject.Tag = "ingamegui";

        var counter = Rect("power", hud.Transform, new(0f, 1f), new(110f, -40f), new(180f, 44f));
        counter.GameObject.AddComponent<Image>(i => i.Color = Panel);
        Label(counter.Transform, "caption", new(-30f, 0f), new(110f, 40f), "POWER", 18f, Gold);
        var count = Label(counter.Transform, "count", new(55f, 0f), new(50f, 40f), "0", 26f, Color.White);

        var store = Rect("store_panel", hud.Transform, new(0.5f, 0.5f), Vector2.Zero, new(520f, 200f));
        store.GameObject.AddComponent<Image>(i => i.Color = Panel);
        Label(store.Transform, "title", new(0f, 40f), new(480f, 50f), "ITEM STORE", 34f, Gold);
        Label(store.Transform, "text", new(0f, -30f), new(480f, 60f), "No power-kill charges left. Tap to close.", 20f, Color.White);
        // The button sits on the panel object itself, not on a small child, so the panel's own
        // area takes the click. Closing only deactivates the panel, which lets the same object be
        // shown again.
        var close = store.GameObject.AddComponent<Button>();
        close.OnClick.AddListener(() => store.GameObject.SetActive(false));
        store.GameObject.SetActive(false);

        // Added once the counter and store exist, because the callback copies references to them.
        hud.GameObject.AddComponent<IngameGui>(g =>
        {
            g.controls = controls;
            g.UI_Buttons_Game = ButtonsOf(controls);
            g.store_panel = store.GameObject;
            g.power_text = count;
        });
    }

    static GameObject[] ButtonsOf(GameObject controls)
    {
        // Takes a snapshot: the controls must already have their buttons, since one added later
        // would not appear in the array.
        var buttons = controls.GetComponentsInChildren<UIButton>();
        var objects = new GameObject[buttons.Count];
        for (var i = 0; i < objects.Length; i++) objects[i] = buttons[i].GameObject;
        return objects;
    }

    /// <summary>
    /// Positions count from the parent's centre, so the caption at -30 and the count at 55 share
    /// one row of the counter.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color) =>
        Rect(name, parent, new(0.5f, 0.5f), at, size).GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
        });

    /// <summary>
    /// Both anchors share one point, so the element keeps the given size and its position is an
    /// offset from that point; a negative y under a top anchor moves it down.
    /// </summary>
    static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var r = new GameObject(name, parent).AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = anchor;
        r.AnchoredPosition = at;
        r.SizeDelta = size;
        return r;
    }
}
