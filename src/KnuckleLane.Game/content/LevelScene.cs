/*
 * Assembles the level in dependency order and hands the pieces to a game_starter, which is added
 * last. The camera rig, HUD and start panel are created, switched off and passed over as
 * references, so nothing in Build turns them on again. Fighters and layouts go over as template
 * arrays, not as built objects. The templates used here have to be registered with the runtime
 * before Build runs.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The level scene "1": the level frame (HUD controller, outcome, clock, fade, start panel, item counter) and the
/// starter that builds the chosen level — fighter, stage layout, input manager — behind the frozen start.
/// </summary>
public static class LevelScene
{
    public const string Name = "1";
    /// <summary>
    /// Layout numbers run from 0 to 5, matching the template names "layout_0" to "layout_5".
    /// </summary>
    public const int LayoutCount = 6;

    public static void Build(Runtime runtime)
    {
        var rig = runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity)!;
        rig.SetActive(false);
        runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        new GameObject("store_item_controller") { Tag = "store_item_controller" }.AddComponent<store_item_controller>();

        var canvas = new GameObject("Canvas") { Tag = "ingamegui" };
        canvas.AddComponent<Canvas>();
        var gui = canvas.AddComponent<IngameGui>();
        var hud = LevelPanels.Hud(canvas.Transform, gui);
        var controls = ControlsPanel.Build(hud.Transform);
        gui.controls = controls;
        gui.UI_Buttons_Game = ControlsPanel.ActionButtons(controls);
        hud.SetActive(false);

        var fade = LevelPanels.Fade(canvas.Transform);
        canvas.AddComponent<GameManager>(m => m.fade_image = fade);
        canvas.AddComponent<time_controller>(t => t.gui_script = gui);
        var hint = LevelPanels.MovementHint(hud.Transform);
        canvas.AddComponent<tutorial>(t => t.movement_hint = hint);

        // The panel's callback needs the starter and the starter needs the panel, so the variable
        // is declared first and captured. The callback reads it when it is invoked, by which time
        // the assignment below has filled it; invoked earlier, it would fail on null.
        game_starter? starter = null;
        var startPanel = LevelPanels.StartPanel(canvas.Transform, game_data.Instance.level_no, () => starter!.start_the_game());
        startPanel.SetActive(false);

        var starterObject = new GameObject("game_starter");
        starterObject.Transform.Position = StreetStage.FighterStart;
        starter = starterObject.AddComponent<game_starter>(s =>
        {
            // The controls sit under the HUD, which is already inactive, so the search has to
            // include inactive objects to find the stick.
            s.Joy_Stick = controls.GetComponentInChildren<Joy_Stick_Handler>(includeInactive: true)!.GameObject;
            s.camera_obj = rig;
            s.level_start_panel = startPanel;
            s.ingame_panel = hud;
            s.fighters = Fighters(runtime);
            s.levels = Layouts(runtime);
        });
    }

    /// <summary>By fighter number; entry 0 is not a fighter.</summary>
    static Template?[] Fighters(Runtime runtime)
    {
        // One slot more than there are fighters, so fighter n sits at index n without an offset;
        // index 0 stays null.
        var list = new Template?[FighterTemplates.Count + 1];
        for (var n = 1; n <= FighterTemplates.Count; n++) list[n] = runtime.Templates.Get(FighterTemplates.Name(n));
        return list;
    }

    static Template?[] Layouts(Runtime runtime)
    {
        // Unlike the fighters, layouts count from 0, so index and name agree: slot 5 holds
        // "layout_5".
        var list = new Template?[LayoutCount];
        for (var i = 0; i < LayoutCount; i++) list[i] = runtime.Templates.Get("layout_" + i);
        return list;
    }
}
