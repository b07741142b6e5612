using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The controls panel, opened from the settings: a row a bindable action, its key and its pad button. The rows share
/// the plate's height between the headings and the status line, with a gap between cells that the focus ring keeps
/// to; the plate runs over the banner's strip, so the banner stands down while it is up.
/// </summary>
public static class ControlSettingsPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    const float Top = 182f;
    const float FirstRow = 150f, LowestRow = -205f;
    const float MostPitch = 27f, RowGap = 5f;
    const float KeyColumn = 40f;
    const float PadColumn = 270f;
    const float CellWidth = 200f;
    static readonly Color CellShade = new(0f, 0f, 0f, 0.45f);

    public static GameObject Build(Transform canvas, GameObject settingsPanel)
    {
        var (panel, plate) = Dialog(canvas, "controls_panel", "CONTROLS", new(900f, 600f), raise: 20f);
        plate.Translate("controls");
        panel.AddComponent<BannerHandlerScript>(b => b.HideOnThisPanel = true);
        var rebinder = panel.AddComponent<ControlRebinder>(r => r.SettingsPanel = settingsPanel);
        Heading(plate, -250f, "ACTION").Translate("help_action");
        Heading(plate, KeyColumn, "KEYBOARD").Translate("help_keyboard");
        Heading(plate, PadColumn, "GAMEPAD").Translate("help_gamepad");
        var defaults = ControlBindings.Defaults;
        var pitch = MathF.Min(MostPitch, (FirstRow - LowestRow) / Math.Max(1, defaults.Length - 1));
        var cell = new Vector2(CellWidth, pitch - RowGap);
        for (var i = 0; i < defaults.Length; i++)
        {
            var action = defaults[i].Action;
            var y = FirstRow - i * pitch;
            Label(plate, "action", HelpRows.ActionWord(action), 17f, Gold, Centre, new(-250f, y), new(300f, pitch)).Translate(HelpRows.ActionTexts(action))
                .Alignment = TextAlignment.MiddleLeft;
            var key = Cell(plate, rebinder, action, ControlDevice.Key, KeyColumn, y, cell, out var button);
            if (i == 0) FirstOf(plate.GameObject, button);
            rebinder.Cells.Add(key);
            rebinder.Cells.Add(Cell(plate, rebinder, action, ControlDevice.Pad, PadColumn, y, cell, out _));
        }
        // clear of the frame's line along the plate's foot
        rebinder.Status = Label(plate, "status", "", 18f, Soft, Centre, new(0f, -234f), new(820f, 26f));
        // in the corner facing the back button
        TextButton(plate, "defaults_button", "DEFAULTS", new(1f, 1f), new(-110f, -52f), rebinder.RestoreDefaults, 170f, 48f).Translate("defaults");
        MenuPanels.Back(plate, rebinder.BackToSettings, "controls_back_button");
        return panel;
    }

    static Text Heading(Transform plate, float x, string words) =>
        Label(plate, "heading", words, 17f, Soft, Centre, new(x, Top), new(220f, 24f));

    static ControlRebinder.Cell Cell(Transform plate, ControlRebinder rebinder, string action, ControlDevice device, float x, float y,
        Vector2 size, out Button button)
    {
        var rect = Rect((device == ControlDevice.Key ? "key_button_" : "pad_button_") + action, plate, Centre, new(x, y), size);
        var shade = rect.GameObject.AddComponent<Image>(i => i.Color = CellShade);
        var cell = new ControlRebinder.Cell
        {
            ActionName = action,
            Device = device,
            Text = Label(rect.Transform, "binding", "", 16f, ControlRebinder.Bound, Centre, Vector2.Zero, size),
        };
        button = Clickable(rect.GameObject, shade, () => rebinder.Listen(cell));
        return cell;
    }
}
