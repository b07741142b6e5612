/*
 * Fills a runtime with the game's content in a single pass: pictures, sounds, settings, templates
 * and, near the end, scenes. Install holds no state of its own; it hands the runtime, or just its
 * picture store, to each content class, which adds its own entries. Templates and scenes are
 * registered under names with the code that builds them.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Content;

/// <summary>Installs the game's layers, templates and scenes into a runtime.</summary>
public static class GameContent
{
    /// <summary>Clears process-wide game state, then registers everything the game builds from.</summary>
    public static void Install(Runtime runtime)
    {
        // Stays first, since a reset after the other steps could wipe process-wide state they had
        // set.
        ProcessWideState.Reset();
        StageLayers.Define();
        ControlsContent.Register(runtime);
        Pictures.PanelPictures.Register(runtime.Pictures);
        Pictures.MenuIcons.Register(runtime.Pictures);
        Pictures.ShopIcons.Register(runtime.Pictures);
        Weapons.WeaponCatalog.Register(runtime.Pictures);
        Pictures.Portraits.Register(runtime);
        Promotion.PromotionPictures.Register(runtime.Pictures);
        SoundTable.Register(runtime);
        // the music plays well under the fight, so a landed blow always cuts through it
        runtime.Resources.Register(GameSettings.ResourceName, new GameSettings { MusicVolume = 0.22f });
        DustEffects.Register(runtime);
        HitSparks.Register(runtime);
        FireStorm.Register(runtime);
        FighterTemplates.Register(runtime);
        EnemyNames.Register(runtime);
        EnemyTemplates.Register(runtime);
        BossTemplates.Register(runtime);
        StageLayouts.Register(runtime);
        AirStrike.Register(runtime);
        CameraRig.Register(runtime, StreetStage.Sky);
        AdsObject.Register(runtime);
        TrainingDummies.Register(runtime);
        // These templates fetch the hand models and the hit spark by name when they are built, but
        // ItemTemplates.Supply fetches its hand model as soon as it is called, so call it only
        // after this.
        Items.ItemTemplates.Register(runtime);
        BreakableProps.Register(runtime);
        // Build is passed as a delegate, not called, so registering a scene does not build it
        // here.
        runtime.Scenes.Register(BootScene.Name, BootScene.Build);
        runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        runtime.Scenes.Register(LevelScene.Name, LevelScene.Build);
        runtime.Scenes.Register(PracticeScene.Name, PracticeScene.Build);
        runtime.Scenes.Register(EffectsScene.Name, EffectsScene.Build);
        ProgressNotSavedNotice.Watch(runtime, Ui.NoticePanels.ProgressNotSaved);
    }
}
