using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Content.Ui.UiBuild;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The in-play controls: the floating joystick bottom-left and the action buttons bottom-right, laid out in the
/// reference screen. Needs the control pictures registered (they are, by <see cref="ControlsContent.Register"/>)
/// and an input manager in the scene for the buttons and the knob to reach.
/// </summary>
public static class ControlsPanel
{
    public const string JoystickTag = "JoyStick";

    /// <summary>
    /// One on-screen action button: its centre is measured from the screen's bottom-right corner. Without an icon
    /// the label alone names it; without a label it shows its action. The label reads the own-text list
    /// "action_" + its words in lower case, spaces as '_' ("action_grab_hit").
    /// </summary>
    public readonly record struct ActionButton(string Action, string Icon, Color Accent, Vector2 FromCorner, float Size, string? Label = null);

    /// <summary>
    /// One row along the screen's bottom edge, under the band where enemies walk in from the right: their feet at
    /// the nearest entry depth land just above the row's tops.
    /// </summary>
    static readonly ActionButton[] Buttons =
    [
        new("Punch", ControlPictures.Punch, new(1f, 0.47f, 0.35f), new(-84f, 80f), 116f),
        new("Kick", ControlPictures.Kick, new(1f, 0.75f, 0.27f), new(-210f, 76f), 104f),
        new("Jump", ControlPictures.Jump, new(0.43f, 0.86f, 0.55f), new(-328f, 76f), 100f),
        new("Defend", ControlPictures.Defend, new(0.39f, 0.7f, 1f), new(-442f, 76f), 96f),
        new("Run", ControlPictures.Run, new(0.75f, 0.55f, 1f), new(-550f, 74f), 88f),
    ];

    static readonly Vector2 RingCentre = new(200f, 180f);
    const float RingSize = 230f;
    const float KnobSize = 104f;
    static readonly Color Faint = Color.White.WithAlpha(FloatingJoystick.Faint);

    /// <summary>Builds the panel "Controls" under a canvas (or an object covering one) and gives its root.</summary>
    public static GameObject Build(Transform canvasParent) => Build(canvasParent, []);

    /// <summary>The panel with <paramref name="extras"/> beside the standard buttons.</summary>
    public static GameObject Build(Transform canvasParent, ReadOnlySpan<ActionButton> extras)
    {
        var panel = Rect("Controls", canvasParent);
        panel.Stretch();
        panel.GameObject.AddComponent<TouchControlsDisplay>(d => d.PadAxes = [.. ControlBindings.DirectionAxes.Select(a => a.Name)]);
        Joystick(panel.Transform);
        foreach (var b in Buttons) Button(panel.Transform, b);
        foreach (var b in extras) Button(panel.Transform, b);
        return panel.GameObject;
    }

    /// <summary>The action buttons of a built panel, which the HUD hides and shows as a group.</summary>
    public static GameObject[] ActionButtons(GameObject panel)
    {
        var buttons = panel.GetComponentsInChildren<UIButton>(includeInactive: true);
        var list = new GameObject[buttons.Count];
        for (var i = 0; i < list.Length; i++) list[i] = buttons[i].GameObject;
        return list;
    }

    static void Joystick(Transform panel)
    {
        var root = Rect("Joy_Stick", panel);
        root.Stretch();

        var ring = Rect("Joy_stick", root.Transform, anchor: Vector2.Zero, RingCentre, new(RingSize, RingSize));
        ring.GameObject.Tag = JoystickTag;
        ring.GameObject.AddComponent<Image>(i => { i.Picture = ControlPictures.Ring; i.Color = Faint; });
        var knob = Rect("Joy_stick_handle", ring.Transform, anchor: new(0.5f, 0.5f), Vector2.Zero, new(KnobSize, KnobSize));
        knob.GameObject.AddComponent<Image>(i => { i.Picture = ControlPictures.Knob; i.Color = Faint; });

        // the desktop stick goes first, so a key let go starts the glide in the same frame as a lifted finger
        ring.GameObject.AddComponent<DesktopStick>(s =>
        {
            s.DirectionKeys.AddRange(ControlBindings.DirectionKeys());
            s.DirectionAxes.AddRange(ControlBindings.DirectionAxes);
        });
        ring.GameObject.AddComponent<UIJoystick>(j => j.Handle = knob);
        root.GameObject.AddComponent<FloatingJoystick>(h => h.JoyStickOuter = ring.GameObject);
    }

    static void Button(Transform panel, ActionButton b)
    {
        var rect = Rect(b.Action + "_Button", panel, anchor: new(1f, 0f), b.FromCorner, new(b.Size, b.Size));
        var o = rect.GameObject;
        o.AddComponent<Image>(i => { i.Picture = ControlPictures.Button; i.Color = Color.Lerp(Color.White, b.Accent, 0.45f); });
        o.AddComponent<UIButton>(u => { u.ActionDown = b.Action; u.ActionUp = b.Action; });
        o.AddComponent<PressHighlight>(h =>
        {
            h.ActionName = b.Action;
            h.NormalPicture = ControlPictures.Button;
            h.PressedPicture = ControlPictures.ButtonPressed;
        });

        var hasIcon = b.Icon != "";
        if (hasIcon)
        {
            var icon = Rect("Icon", rect.Transform, anchor: new(0.5f, 0.5f), Vector2.Zero, new(b.Size * 0.5f, b.Size * 0.5f));
            icon.GameObject.AddComponent<Image>(i => { i.Picture = b.Icon; i.RaycastTarget = false; });
        }

        // under an icon the label hangs below the button; alone it sits on it
        var label = hasIcon
            ? Rect("Label", rect.Transform, anchor: new(0.5f, 0f), new(0f, -2f), new(b.Size + 40f, 22f))
            : Rect("Label", rect.Transform, anchor: new(0.5f, 0.5f), Vector2.Zero, new(b.Size * 0.8f, b.Size * 0.6f));
        if (hasIcon) label.Pivot = new(0.5f, 1f);
        var caption = b.Label ?? b.Action.ToUpperInvariant();
        label.GameObject.AddComponent<Text>(t =>
        {
            t.Value = caption;
            t.FontSize = hasIcon ? 16f : 15f;
            t.Color = Color.Lerp(Color.White, b.Accent, 0.3f).WithAlpha(0.9f);
        }).Translate(LabelTexts(caption));
    }

    /// <summary>The own-text list a button's label reads its words from.</summary>
    public static string LabelTexts(string caption) => "action_" + caption.ToLowerInvariant().Replace(' ', '_');
}
