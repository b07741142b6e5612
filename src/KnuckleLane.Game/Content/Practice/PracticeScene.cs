using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Game.Content.Practice;

/// <summary>
/// "practice": the street with a row of training dummies, crates and barrels ahead of the fighter, the controls
/// with a button for every special action, and the HUD parts the specials reach (the action buttons they hide,
/// the item counter, the item store panel).
/// </summary>
public static class PracticeScene
{
    public const string Name = "practice";

    static readonly Color Special = new(1f, 0.55f, 0.3f);
    static readonly Color Grab = new(0.55f, 0.9f, 0.6f);
    static readonly Color Power = new(1f, 0.85f, 0.3f);

    /// <summary>The special actions, in two rows above the street, left of the timed powers.</summary>
    static readonly ControlsPanel.ActionButton[] Extras =
    [
        new(GrabOpener, "", Grab, new(-612f, 560f), 84f, "GRAB"),
        new(GrabFollowUp, "", Grab, new(-520f, 560f), 84f, "GRAB HIT"),
        new(MagicKick, "", Power, new(-428f, 560f), 84f, "MAGIC"),
        new(OneButton, "", new(0.8f, 0.8f, 0.95f), new(-336f, 560f), 84f, "AUTO"),
        new(RunPunch, "", Special, new(-520f, 468f), 84f, "RUSH PUNCH"),
        new(RunKick, "", Special, new(-428f, 468f), 84f, "RUSH KICK"),
        new(PowerKillDash, "", Power, new(-336f, 468f), 84f, "POWER"),
    ];

    /// <summary>Targets along the road ahead of the fighter, who starts at the street's start end facing -x.</summary>
    static readonly (string Template, Vector3 At)[] Targets =
    [
        (TrainingDummies.Template, new(21f, 0f, 0f)),
        (TrainingDummies.Template, new(17.5f, 0f, -1.4f)),
        (BreakableProps.Crate, new(14.5f, 0f, 0.9f)),
        (BreakableProps.Crate, new(13.6f, 0f, -0.6f)),
        (BreakableProps.Barrel, new(11.5f, 0f, 0.3f)),
        (BreakableProps.Barrel, new(10.6f, 0f, -1.5f)),
        (TrainingDummies.Template, new(7.5f, 0f, 0.4f)),
    ];

    public static void Build(Runtime runtime)
    {
        // the initialiser makes the scene's audio player and starts its music
        new GameObject("LevelInit").AddComponent<Presentation.LevelInit>(i => i.CreateAudioPlayer = true);
        var fighter = runtime.Instantiate(FighterTemplates.Fighter1, StreetStage.FighterStart, Quaternion.Identity)!;
        Flyers.CameraDrone(fighter);
        runtime.Instantiate(StreetStage.Template, Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        runtime.Instantiate(ControlsContent.InputManagerTemplate, Vector3.Zero, Quaternion.Identity);
        foreach (var (template, at) in Targets) runtime.Instantiate(template, at, Quaternion.Identity);
        Content.Enemies.PracticeEnemies.Place(StreetStage.FighterStart);
        Content.Enemies.PracticeBosses.Place(StreetStage.FighterStart);

        PracticeHud.Build(Extras);
        new GameObject("store_item_controller") { Tag = "store_item_controller" }.AddComponent<ConsumableStock>();
    }
}
