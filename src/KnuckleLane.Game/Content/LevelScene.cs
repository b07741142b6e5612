using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Levels;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Content;

/// <summary>
/// The level scene "1": the level frame (HUD parts, outcome, clock, fade, start panel, item counter) and the
/// starter that builds the chosen level — fighter, stage layout, input manager — behind the frozen start.
/// </summary>
public static class LevelScene
{
    public const string Name = "1";
    /// <summary>The level played on the last layout, the rooftop.</summary>
    public const int FinaleLevel = 21;

    public static void Build(Runtime runtime)
    {
        // before the starter, which asks for the banner and the interstitial as it wakes
        AdsObject.Ensure(runtime);
        PromotionPanels.Level(runtime);
        // the rig starts where it will follow the fighter from, so its enemy entry points are right from the start
        var rig = runtime.Instantiate(CameraRig.Template, CameraRig.FollowSpot(StreetStage.FighterStart), Quaternion.Identity)!;
        // the scene's audio player comes from its template; the music plays on the vocals while the level is in play
        new GameObject("LevelInit").AddComponent<LevelInit>(i => { i.CreateAudioPlayer = true; i.PlaysMusic = false; });
        new GameObject("store_item_controller") { Tag = "store_item_controller" }.AddComponent<ConsumableStock>();

        var (canvas, parts, hud, controls) = LevelPanels.InPlay(LevelPanels.LevelButtons);
        Powers(runtime, parts.Powers, controls);
        hud.SetActive(false);
        var bestChain = Panels(canvas.Transform, parts);

        var fade = LevelPanels.Fade(canvas.Transform);
        LevelPanels.Moments(canvas, bestChain);
        canvas.AddComponent<VictoryWatch>(m => m.FadeImage = fade);
        canvas.AddComponent<LevelClock>(t => t.Counters = parts.Counters);
        Lesson(canvas, hud);
        canvas.AddComponent<AnnouncerCues>();
        var vocals = LevelSounds.Vocals(runtime, GameData.Instance.LevelNo);
        parts.SetVocals(vocals);

        WaveDirector? director = null;
        if (LevelTable.PlacedEnemies(GameData.Instance.LevelNo) is { } placed) StandOff(runtime, placed);
        else
        {
            director = Waves(runtime, canvas, parts.Controls, controls);
            WayOnPointer.Build(hud.Transform);
        }
        Ui.BossPanels.Build(canvas.Transform, parts.Counters);

        LevelStarter? starter = null;
        var startPanel = LevelPanels.StartPanel(canvas.Transform, GameData.Instance.LevelNo, () =>
        {
            var first = !starter!.OnceCalled;
            starter.StartTheGame();
            if (first) AnnouncerCues.Say(PresentationMessages.OpenFire);
        });
        startPanel.SetActive(false);
        parts.Exits.Setup = new() { LoadingPanel = LoadingPanel.Build(canvas.Transform) };

        var starterObject = new GameObject("game_starter");
        starterObject.Transform.Position = StreetStage.FighterStart;
        starter = starterObject.AddComponent<LevelStarter>(s =>
        {
            s.JoyStick = controls.GetComponentInChildren<FloatingJoystick>(includeInactive: true)!.GameObject;
            s.CameraObject = rig;
            s.VocalsSound = vocals;
            s.LevelStartPanel = startPanel;
            s.IngamePanel = hud;
            s.Fighters = Fighters(runtime);
            s.Levels = Layouts(runtime);
            s.FixedLayout = BossLevels.LayoutOf(GameData.Instance.LevelNo);
        });
        if (director != null && BossLevels.WaveBoss(GameData.Instance.LevelNo, starter.LayoutSpawned) is { } boss)
            director.Boss = runtime.Templates.Get(boss);
        starterObject.AddComponent<LevelStartReleaseGate>();
        starterObject.AddComponent<LevelStartAnalytics>();
        Items.StreetItems.Place(runtime, GameData.Instance.LevelNo);
        AirStrike.Schedule(runtime, GameData.Instance.LevelNo);
        // the finale is filmed from the air
        if (GameData.Instance.LevelNo == FinaleLevel) Flyers.NewsHelicopter(rig);
    }

    /// <summary>The first level teaches every move step by step; a first start on another level hints at moving.</summary>
    static void Lesson(GameObject canvas, GameObject hud)
    {
        if (GameData.Instance.LevelNo != 1)
        {
            var hint = LevelPanels.MovementHint(hud.Transform);
            canvas.AddComponent<FirstLevelTutorial>(t => t.MovementHint = hint);
            return;
        }
        var (panel, setup) = LessonPanel.Build(hud.Transform);
        canvas.AddComponent<FirstLevelTutorial>(t => { t.MovementHint = t.SecondHint = panel; t.Setup = setup; });
    }

    /// <summary>
    /// The special powers' wiring: the dash is offered against one enemy on screen; the HUD's power button (gated
    /// where it is built) calls the fire storm down through its launcher.
    /// </summary>
    static void Powers(Runtime runtime, PowerButtons powers, GameObject controls)
    {
        if (controls.Transform.FindDeep(Combat.AttackNames.PowerKillDash + "_Button") is { } dash)
            dash.GameObject.AddComponent<ExtraPowerButtonHandler>(g => g.Text = dash.FindDeep("Label")?.GameObject);
        var launcher = new GameObject("intant_power_go");
        launcher.AddComponent<DemoScript>(d => d.FirePrefab = runtime.Templates.Get(Effects.FireStorm.Template));
        powers.Setup = powers.Setup with { PowerLauncher = launcher };
    }

    /// <summary>The panels over the level, back to front: pause, help and store, then the results; gives their best-chain figure.</summary>
    static Text Panels(Transform canvas, HudParts parts)
    {
        var pause = PausePanels.Pause(canvas, parts);
        var help = PausePanels.Help(canvas, parts);
        parts.Pause.Setup = parts.Pause.Setup with { PausePanel = pause, HelpPanel = help };
        var store = Menu.StorePanel.Build(canvas, () =>
        {
            Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
            parts.Powers.BackOfStoreIngame();
        });
        parts.Powers.Setup = parts.Powers.Setup with { StorePanel = store };
        var best = ResultPanels.Build(canvas, parts);
        canvas.GameObject.AddComponent<PauseKeys>(k => { k.Pause = parts.Pause; k.Keys = ControlBindings.PauseKeys(); });
        // reads the unlocked count as the level starts, before a win's results raise it
        canvas.GameObject.AddComponent<LevelCompleteAnalytics>();
        NoticePanels.Sharing(canvas);
        Widgets.Traced(parts.Controls.Setup.InPlayPanel!);
        return best;
    }

    /// <summary>
    /// The wave director with the level table, and along the street a trigger for each later wave that opens once
    /// the wave before it is cleared: the fight moves on as the fighter walks on.
    /// </summary>
    static WaveDirector Waves(Runtime runtime, GameObject canvas, HudControls hudControls, GameObject controls)
    {
        var prefabs = new List<Template>();
        foreach (var name in LevelTable.EnemiesFor(GameData.Instance.LevelNo))
            if (runtime.Templates.Get(name) is { } t) prefabs.Add(t);
        var director = new GameObject("wave_system") { Tag = "wavesystem" }.AddComponent<WaveDirector>(w =>
        {
            w.LEVELS = LevelTable.Build();
            w.EnemyPrefabs = prefabs.ToArray();
            w.LevelCompleteBar = canvas.Transform.FindDeep("level_bar")?.GameObject;
            w.Joystick = controls.Transform.FindDeep("Joy_stick")?.GameObject;
            w.HudControls = hudControls;
        });
        for (var wave = 1; wave < LevelTable.MostWaves; wave++)
        {
            var gate = new GameObject("wave_gate");
            var trigger = new GameObject("wave_area", gate.Transform);
            // from the wave's line to the street's end, so a fighter already past the line opens it as it opens
            var line = StreetStage.FighterStart.X - WaveSpacing * wave;
            trigger.Transform.Position = new Vector3((line + StreetStage.FarEnd) / 2f, 1.5f, 0f);
            trigger.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(line - StreetStage.FarEnd, 3f, 8f); });
            trigger.AddComponent<AreaColliderTrigger>();
            var index = wave;
            gate.AddComponent<AreaTriggerGate>(g => { g.WaveIndex = index; g.Trigger = trigger; });
        }
        return director;
    }

    /// <summary>
    /// A stand-off level: the area wave component with one wave of the enemies placed along the street, woken as
    /// the level opens; no one joins them, and the last one down wins the level at once.
    /// </summary>
    static void StandOff(Runtime runtime, (float X, float Z, string Template)[] placed)
    {
        var wave = new EnemyWave { NumOfEnemiesInWave = placed.Length };
        foreach (var (x, z, template) in placed)
            if (runtime.Instantiate(template, new Vector3(x, 0f, z), Quaternion.Identity) is { } enemy) wave.EnemyList.Add(enemy);
        new GameObject("wave_system").AddComponent<AreaWave>(w => w.EnemyWaves = [wave]);
    }

    /// <summary>How far along the street each later wave waits.</summary>
    const float WaveSpacing = 14f;

    /// <summary>By fighter number; entry 0 is not a fighter.</summary>
    static Template?[] Fighters(Runtime runtime)
    {
        var list = new Template?[FighterTemplates.Count + 1];
        for (var n = 1; n <= FighterTemplates.Count; n++) list[n] = runtime.Templates.Get(FighterTemplates.Name(n));
        return list;
    }

    static Template?[] Layouts(Runtime runtime)
    {
        var list = new Template?[StageLayouts.Themes.Length];
        for (var i = 0; i < list.Length; i++) list[i] = runtime.Templates.Get(StageLayouts.Template(i));
        return list;
    }
}
