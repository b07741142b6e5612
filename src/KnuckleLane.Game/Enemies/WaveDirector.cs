using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The level's wave director: takes the level's record from the table, keeps the wave's burst of enemies on
/// the stage by replacing the fallen until the quota is spawned, opens the next wave, and reports the level
/// done 3 s after the last defeat.
/// </summary>
public sealed class WaveDirector : Component
{
    public int current_LevelNumber;
    public int totalEnemiesInThis_Wave;
    public int totalEnemies_This_Level;
    public int currentWave;
    public int totalEnemies_Left_InLevel;
    public int totalEnemiesLeft_IN_Wave;
    public int MaxAttackers_In_Level;
    public int enemies_Spawned;
    public GameObject[] Enemy_Spawn_Points = Array.Empty<GameObject>();
    /// <summary>By level number; entry 0 is not a level.</summary>
    public LevelWaveRecord[] LEVELS = Array.Empty<LevelWaveRecord>();
    public Template[] Enemy_Prefabs = Array.Empty<Template>();
    public GameObject? Level_Complete_Bar;
    public GameObject? Joystick;
    public IngameGui? ingameguiScript;

    LevelWaveRecord Record => LEVELS[current_LevelNumber];

    protected override void OnEnable()
    {
        currentWave = 0;
        enemies_Spawned = 0;
        var level = GameData.Instance.level_no;
        current_LevelNumber = level < 13 ? level : Random.Range(5, 12);
        if (current_LevelNumber <= 0 || current_LevelNumber >= LEVELS.Length || Record.Waves.Length == 0)
        {
            Log.Error($"no wave record for level {current_LevelNumber}", GameObject);
            return;
        }
        var r = Record;
        MaxAttackers_In_Level = r.NumOf_MaxAttackers;
        totalEnemiesLeft_IN_Wave = totalEnemiesInThis_Wave = r.Waves[0].NumOfEnemies_In_Wave;
        totalEnemies_This_Level = 0;
        foreach (var w in r.Waves) totalEnemies_This_Level += w.NumOfEnemies_In_Wave;
        totalEnemies_Left_InLevel = totalEnemies_This_Level;
        EnemyActions.OnUnitDestroy += onUnitDestroy;
        TraceWave();
        HandPointer()?.DeActivateHandPointer();
        var rig = Camera.Main?.Transform.Parent?.GameObject.GetComponent<CameraFollow>();
        if (rig != null) Enemy_Spawn_Points = rig.Position_For_Enemy;
        else Log.Error("no camera rig with enemy spawn points", GameObject);
        Check_For_EnemySpawn(true);
        Invoke(nameof(SetEnemyTactics), 0.1f);
    }

    protected override void OnDisable() => EnemyActions.OnUnitDestroy -= onUnitDestroy;

    static HandPointer? HandPointer() => FindObjectOfType<HandPointer>();

    /// <summary>The wave's opening burst, or one replacement while the quota is not spawned.</summary>
    public void Check_For_EnemySpawn(bool Pr_Once)
    {
        var r = Record;
        if (Pr_Once && r.NumOf_MaxAttackers != 1)
        {
            for (var i = 0; i < r.NumOf_MaxAttackers; i++) SPAWN_ENEMY();
            return;
        }
        if (enemies_Spawned != r.Waves[currentWave].NumOfEnemies_In_Wave) SPAWN_ENEMY();
    }

    public void SPAWN_ENEMY()
    {
        enemies_Spawned++;
        if (Enemy_Spawn_Points.Length == 0 || Enemy_Prefabs.Length == 0)
        {
            Log.Error("no spawn point or enemy template to spawn from", GameObject);
            return;
        }
        var point = Enemy_Spawn_Points[Random.Range(0, Enemy_Spawn_Points.Length)];
        var template = Enemy_Prefabs[Random.Range(0, Enemy_Prefabs.Length)];
        var enemy = GameObject.Instantiate(template, point.Transform.Position, Quaternion.Identity, point.Transform);
        enemy.Transform.SetParent(null, keepWorld: true);
    }

    public void onUnitDestroy(GameObject enemy)
    {
        ReleaseControls(Joystick, ingameguiScript);
        VictoryWatch.total_enemies_killed++;
        totalEnemies_Left_InLevel--;
        totalEnemiesLeft_IN_Wave--;
        FillBar(Level_Complete_Bar, totalEnemies_This_Level - totalEnemies_Left_InLevel, totalEnemies_This_Level);
        if (totalEnemiesLeft_IN_Wave >= 1)
        {
            Check_For_EnemySpawn(false);
            return;
        }
        FighterShout();
        var waves = Record.Waves;
        if (currentWave < waves.Length - 1)
        {
            enemies_Spawned = 0;
            currentWave++;
            totalEnemiesLeft_IN_Wave = totalEnemiesInThis_Wave = waves[currentWave].NumOfEnemies_In_Wave;
            TraceWave();
            if (HandPointer() != null) Check_For_EnemySpawn(true);
        }
        else if (totalEnemies_Left_InLevel == 0) Invoke(nameof(make_game_win), 3f);
    }

    /// <summary>A cleared wave: the fighter's voice.</summary>
    static void FighterShout() =>
        GameObject.FindWithTag("Player")?.GetComponentInChildren<Combat.CarriedWeapon>()?.Player_Voice_WaveEnd();

    void TraceWave() => Runtime.Trace.Begin("wave").Int("level", current_LevelNumber).Int("wave", currentWave)
        .Int("enemies", totalEnemiesInThis_Wave).End();

    /// <summary>A death may end a grab or a dash that had taken the joystick and the buttons away.</summary>
    internal static void ReleaseControls(GameObject? joystick, IngameGui? gui)
    {
        var stick = joystick?.GetComponent<UIJoystick>() ?? joystick?.GetComponentInChildren<UIJoystick>(includeInactive: true);
        if (stick != null)
        {
            stick.returnToStartPos = true;
            stick.Stop_JoyStick_During_Grab = false;
        }
        gui?.Make_Ui_Buttons_True();
    }

    internal static void FillBar(GameObject? bar, int done, int total)
    {
        var image = bar?.GetComponent<Image>();
        if (image != null && total > 0) image.FillAmount = (float)done / total;
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public void make_game_win() => VictoryWatch.waves_completed = true;
}
