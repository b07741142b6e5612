using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The panels' shared pieces: the dialog over a dimmed screen, round icon buttons and wide text buttons.</summary>
public static class Widgets
{
    public static readonly Color Gold = new(1f, 0.86f, 0.45f);
    public static readonly Color Soft = new(0.92f, 0.94f, 1f, 0.92f);
    // dark enough that the title and the bright buttons under a panel recede
    public static readonly Color Dim = new(0f, 0f, 0f, 0.75f);

    /// <summary>
    /// A panel covering the screen (dimmed), with a dialog plate in its middle carrying a title; hidden until shown,
    /// its changes traced, and it pops in when it shows.
    /// </summary>
    public static (GameObject Panel, Transform Plate) Dialog(Transform parent, string name, string title, Vector2 size, float raise = 0f,
        float scale = 1f)
    {
        var panel = Cover(name, parent);
        panel.GameObject.AddComponent<Image>(i => i.Color = Dim);
        var plate = Plate(panel.Transform, title, new(0f, raise), size, scale: scale);
        Traced(panel.GameObject);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, plate);
    }

    /// <summary>
    /// The dialog plate with its title along the top; it grows in to <paramref name="scale"/> as it shows unless
    /// <paramref name="pop"/> is off.
    /// </summary>
    public static Transform Plate(Transform parent, string title, Vector2 at, Vector2 size, bool pop = true, float scale = 1f,
        float titleSize = 40f)
    {
        var plate = Rect("plate", parent, new(0.5f, 0.5f), at, size);
        plate.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Dialog; i.RaycastTarget = false; });
        if (pop) Motion.Pop(plate.GameObject, to: scale);
        Label(plate.Transform, "title", title, titleSize, Gold, new(0.5f, 1f), new(0f, -size.Y * 0.11f - titleSize * 0.35f),
            new(size.X - 40f, titleSize * 1.4f));
        return plate.Transform;
    }

    /// <summary>Above every panel of a scene; under the notices.</summary>
    const int FocusOnTop = 900;
    const float FocusCornerSize = 30f;

    /// <summary>
    /// The keyboard and the pad on this scene's interface: one call on the scene's main canvas gives every panel
    /// of every canvas a focus that the arrows and the d-pad move, with its ring drawn over everything.
    /// </summary>
    public static MenuNavigation Navigable(GameObject canvas)
    {
        var ring = new GameObject("focus_ring");
        ring.AddComponent<Canvas>(c => c.SortOrder = FocusOnTop);
        var corners = new UiRect[PanelPictures.FocusCorners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = Rect(PanelPictures.FocusCorners[i], ring.Transform, Vector2.Zero, Vector2.Zero, new(FocusCornerSize, FocusCornerSize));
            corner.Pivot = PanelPictures.FocusTip(i);
            var picture = PanelPictures.FocusCorners[i];
            corner.GameObject.AddComponent<Image>(im => { im.Picture = picture; im.RaycastTarget = false; });
            corners[i] = corner;
        }
        ring.SetActive(false);
        return canvas.AddComponent<MenuNavigation>(n =>
        {
            n.MoveKeys = ControlBindings.MenuMove;
            n.PressKeys = ControlBindings.MenuPress;
            n.BackKeys = ControlBindings.MenuBack;
            n.Ring = ring;
            n.Corners = corners;
            n.CornerSize = FocusCornerSize;
            n.CornerReach = PanelPictures.FocusTip(0).X;
        });
    }

    /// <summary>Names the panel's back button: Escape and the pad's B press it while the panel is in front.</summary>
    public static T BackOf<T>(GameObject panel, T back) where T : Selectable
    {
        KeysOf(panel).Back = back;
        return back;
    }

    /// <summary>Names the button the focus starts on when the panel comes to the front.</summary>
    public static T FirstOf<T>(GameObject panel, T first) where T : Selectable
    {
        KeysOf(panel).First = first;
        return first;
    }

    static MenuPanel KeysOf(GameObject panel) => panel.GetComponent<MenuPanel>() ?? panel.AddComponent<MenuPanel>();

    /// <summary>A panel whose showing and hiding the trace records.</summary>
    public static GameObject Traced(GameObject panel)
    {
        panel.AddComponent<PanelTrace>();
        return panel;
    }

    /// <summary>A round button with a white icon and a caption under it.</summary>
    public static Button IconButton(Transform parent, string name, string icon, string caption, Vector2 anchor, Vector2 at,
        Action onClick, float size = 96f, Color? tint = null, bool click = true)
    {
        var rect = Rect(name, parent, anchor, at, new(size, size));
        var disc = rect.GameObject.AddComponent<Image>(i => i.Picture = ControlPictures.Button);
        var glyph = Rect("icon", rect.Transform, new(0.5f, 0.5f), Vector2.Zero, new(size * 0.5f, size * 0.5f));
        glyph.GameObject.AddComponent<Image>(i => { i.Picture = icon; i.Color = tint ?? Color.White; i.RaycastTarget = false; });
        if (caption.Length > 0)
            Label(rect.Transform, "caption", caption, 17f, Soft, new(0.5f, 0f), new(0f, -16f), new(size + 60f, 24f));
        return Clickable(rect.GameObject, disc, onClick, click);
    }

    /// <summary>Between a wide button's words and its edge: the picture's glow and rounded ends, and room to breathe.</summary>
    const float TextButtonMargin = 26f;

    /// <summary>A wide orange call-to-action button with its words.</summary>
    public static Button TextButton(Transform parent, string name, string words, Vector2 anchor, Vector2 at, Action onClick,
        float width = 300f, float height = 76f, bool click = true, float? fontSize = null)
    {
        var rect = Rect(name, parent, anchor, at, new(width, height));
        var image = rect.GameObject.AddComponent<Image>(i => i.Picture = PanelPictures.WideButton);
        var label = Label(rect.Transform, "label", words, fontSize ?? height * 0.36f, Color.White, new(0.5f, 0.5f), new(0f, 1f),
            new(width - 2f * TextButtonMargin, height * 0.6f));
        // a caption too long for the button shrinks rather than breaking over the button's edges or touching them
        label.Wrap = false;
        return Clickable(rect.GameObject, image, onClick, click);
    }

    /// <summary>
    /// Any button: its picture tints while pressed and it pops when clicked; it plays the click (unless its handler
    /// plays its own, as the menu's do) and then does its work.
    /// </summary>
    public static Button Clickable(GameObject target, Graphic graphic, Action onClick, bool click = true)
    {
        var b = target.AddComponent<Button>(x => x.TargetGraphic = graphic);
        if (click) b.OnClick.AddListener(static () => Camera.Main?.GameObject.SendMessage(PresentationMessages.Click));
        var pop = target.AddComponent<ButtonAnimation>(a => a.Factor = 0.85f);
        b.OnClick.AddListener(pop.Go);
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A caption on the left (in the words <paramref name="translate"/> gives it) and a value on the right, as the results list their figures.</summary>
    public static Text Figure(Transform parent, string name, string caption, string icon, float y, Func<Text, Text> translate)
    {
        var row = Rect(name, parent, new(0.5f, 0.5f), new(0f, y), new(420f, 48f));
        row.GameObject.AddComponent<Image>(i => { i.Picture = PanelPictures.Plate; i.RaycastTarget = false; });
        var mark = Rect("icon", row.Transform, new(0f, 0.5f), new(34f, 0f), new(34f, 34f));
        mark.GameObject.AddComponent<Image>(i => { i.Picture = icon; i.RaycastTarget = false; });
        translate(Label(row.Transform, "caption", caption, 20f, Soft, new(0f, 0.5f), new(150f, 0f), new(180f, 30f))).Alignment = TextAlignment.MiddleLeft;
        var value = Label(row.Transform, "value", "0", 28f, Gold, new(1f, 0.5f), new(-90f, 0f), new(150f, 36f));
        value.Alignment = TextAlignment.MiddleRight;
        return value;
    }
}
