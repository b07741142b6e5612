/*
 * Builds the video settings dialog from the Rows table, a caption and a stepping button per
 * option. The buttons go through VideoOptions, which both steps the current runtime's settings and
 * supplies the words for them, so the panel keeps no copy of a value. A SettingsSubPanel holds the
 * settings panel and handles the way back to it.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>SETTINGS > VIDEO: full screen, vertical sync, the frame cap and the 3D resolution, a row each.</summary>
public static class VideoPanel
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>One row: its button's name, caption, the caption's own-text list and its option.</summary>
    static readonly (string Name, string Caption, string Texts, VideoOption Option)[] Rows =
    [
        ("video_fullscreen_button", "FULL SCREEN", "video_fullscreen", VideoOption.FullScreen),
        ("video_vsync_button", "VERTICAL SYNC", "video_vsync", VideoOption.VerticalSync),
        ("video_frame_cap_button", "FRAME CAP", "video_frame_cap", VideoOption.FrameCap),
        ("video_resolution_button", "3D RESOLUTION", "video_resolution", VideoOption.Resolution),
    ];

    public static GameObject Build(Transform canvas, GameObject settingsPanel)
    {
        var (panel, plate) = Dialog(canvas, "video_panel", "VIDEO", new(680f, 460f));
        plate.Translate("video");
        var sub = panel.AddComponent<SettingsSubPanel>(p => p.SettingsPanel = settingsPanel);
        for (var i = 0; i < Rows.Length; i++)
        {
            var (name, caption, texts, option) = Rows[i];
            // Rows go downward 76 apart: 90, 14, -62, -138.
            var y = 90f - i * 76f;
            Label(plate, name.Replace("_button", "_caption", StringComparison.Ordinal), caption, 22f, Gold, Centre, new(-110f, y), new(280f, 30f))
                .Translate(texts).Alignment = TextAlignment.MiddleLeft;
            // Both callbacks look up Runtime.Current.Settings when they run, not when the panel is
            // built. The option is a local of this pass of the loop, so each button keeps its own.
            var button = SettingsPanel.Stepping(plate, name, new(170f, y), 200f, 56f,
                () => VideoOptions.Step(Runtime.Current.Settings, option), () => VideoOptions.Words(Runtime.Current.Settings, option));
            if (i == 0) FirstOf(plate.GameObject, button);
        }
        MenuPanels.Back(plate, sub.BackToSettings, "video_back_button");
        return panel;
    }
}
