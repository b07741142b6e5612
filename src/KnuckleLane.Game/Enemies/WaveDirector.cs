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
/// the stage by replacing the fallen until the quota is spawned, points the way on once a wave is cleared (the next
/// one opens as the fighter walks into its trigger), and reports the level done 3 s after the last defeat. On a boss
/// level the boss comes in with the last wave's opening burst.
/// </summary>
public sealed class WaveDirector : Component, IWaveCount
{
    public int CurrentLevelNumber;
    public int TotalEnemiesInThisWave;
    public int TotalEnemiesThisLevel;
    public int CurrentWave;
    public int TotalEnemiesLeftInLevel;
    public int TotalEnemiesLeftINWave;
    public int EnemiesSpawned;
    public GameObject[] EnemySpawnPoints = Array.Empty<GameObject>();
    /// <summary>By level number; entry 0 is not a level.</summary>
    public LevelWaveRecord[] LEVELS = Array.Empty<LevelWaveRecord>();
    public Template[] EnemyPrefabs = Array.Empty<Template>();
    /// <summary>The level's boss, who joins the last wave; none on a level without one.</summary>
    public Template? Boss;
    public GameObject? LevelCompleteBar;
    public GameObject? Joystick;
    public HudControls? HudControls;

    LevelWaveRecord Record => LEVELS[CurrentLevelNumber];

    protected override void OnEnable()
    {
        CurrentWave = 0;
        EnemiesSpawned = 0;
        var level = GameData.Instance.LevelNo;
        CurrentLevelNumber = level < 13 ? level : Random.Range(5, 12);
        if (CurrentLevelNumber <= 0 || CurrentLevelNumber >= LEVELS.Length || Record.Waves.Length == 0)
        {
            Log.Error($"no wave record for level {CurrentLevelNumber}", GameObject);
            return;
        }
        var r = Record;
        TotalEnemiesLeftINWave = TotalEnemiesInThisWave = r.Waves[0].NumOfEnemiesInWave;
        TotalEnemiesThisLevel = 0;
        foreach (var w in r.Waves) TotalEnemiesThisLevel += w.NumOfEnemiesInWave;
        TotalEnemiesLeftInLevel = TotalEnemiesThisLevel;
        EnemyUnit.OnUnitDestroy += OnUnitDestroy;
        TraceWave();
        HandPointer()?.DeActivateHandPointer();
        var rig = Camera.Main?.Transform.Parent?.GameObject.GetComponent<CameraFollow>();
        if (rig != null) EnemySpawnPoints = rig.PositionForEnemy;
        else Log.Error("no camera rig with enemy spawn points", GameObject);
        CheckForEnemySpawn(true);
        Invoke(nameof(SetEnemyTactics), 0.1f);
    }

    protected override void OnDisable() => EnemyUnit.OnUnitDestroy -= OnUnitDestroy;

    static HandPointer? HandPointer() => FindObjectOfType<HandPointer>();

    /// <summary>The wave's opening burst, or one replacement while the quota is not spawned.</summary>
    public void CheckForEnemySpawn(bool Pr_Once)
    {
        var r = Record;
        if (Pr_Once && CurrentWave == r.Waves.Length - 1) BringBoss();
        if (Pr_Once && r.NumOfMaxAttackers != 1)
        {
            for (var i = 0; i < r.NumOfMaxAttackers; i++) SpawnEnemy();
            return;
        }
        if (EnemiesSpawned != r.Waves[CurrentWave].NumOfEnemiesInWave) SpawnEnemy();
    }

    public void SpawnEnemy()
    {
        EnemiesSpawned++;
        if (EnemySpawnPoints.Length == 0 || EnemyPrefabs.Length == 0)
        {
            Log.Error("no spawn point or enemy template to spawn from", GameObject);
            return;
        }
        var point = EnemySpawnPoints[Random.Range(0, EnemySpawnPoints.Length)];
        var template = EnemyPrefabs[Random.Range(0, EnemyPrefabs.Length)];
        var enemy = GameObject.Instantiate(template, point.Transform.Position, Quaternion.Identity, point.Transform);
        enemy.Transform.SetParent(null, keepWorld: true);
    }

    /// <summary>The boss enters at an entry point with the last wave, once, and the wave counts it.</summary>
    void BringBoss()
    {
        if (Boss == null || EnemySpawnPoints.Length == 0) return;
        var point = EnemySpawnPoints[Random.Range(0, EnemySpawnPoints.Length)];
        GameObject.Instantiate(Boss, point.Transform.Position, Quaternion.Identity);
        Boss = null;
        Reinforce(1);
    }

    public void Reinforce(int enemies)
    {
        TotalEnemiesThisLevel += enemies;
        TotalEnemiesLeftInLevel += enemies;
        TotalEnemiesLeftINWave += enemies;
        FillBar(LevelCompleteBar, TotalEnemiesThisLevel - TotalEnemiesLeftInLevel, TotalEnemiesThisLevel);
    }

    public void OnUnitDestroy(GameObject enemy)
    {
        ReleaseControls(Joystick, HudControls);
        VictoryWatch.TotalEnemiesKilled++;
        TotalEnemiesLeftInLevel--;
        TotalEnemiesLeftINWave--;
        FillBar(LevelCompleteBar, TotalEnemiesThisLevel - TotalEnemiesLeftInLevel, TotalEnemiesThisLevel);
        if (TotalEnemiesLeftINWave >= 1)
        {
            CheckForEnemySpawn(false);
            return;
        }
        FighterShout();
        var waves = Record.Waves;
        if (CurrentWave < waves.Length - 1)
        {
            EnemiesSpawned = 0;
            CurrentWave++;
            TotalEnemiesLeftINWave = TotalEnemiesInThisWave = waves[CurrentWave].NumOfEnemiesInWave;
            TraceWave();
            // the way on is shown until the fighter walks into the next wave's trigger, which opens it
            HandPointer()?.ActivateHandPointer();
        }
        else if (TotalEnemiesLeftInLevel == 0) Invoke(nameof(MakeGameWin), 3f);
    }

    /// <summary>A cleared wave: the fighter's voice.</summary>
    static void FighterShout() =>
        GameObject.FindWithTag("Player")?.GetComponentInChildren<Combat.CarriedWeapon>()?.PlayerVoiceWaveEnd();

    void TraceWave() => Runtime.Trace.Begin("wave").Int("level", CurrentLevelNumber).Int("wave", CurrentWave)
        .Int("enemies", TotalEnemiesInThisWave).End();

    /// <summary>A death may end a grab or a dash that had taken the joystick and the buttons away.</summary>
    internal static void ReleaseControls(GameObject? joystick, HudControls? gui)
    {
        var stick = joystick?.GetComponent<UIJoystick>() ?? joystick?.GetComponentInChildren<UIJoystick>(includeInactive: true);
        if (stick != null)
        {
            stick.ReturnToStartPos = true;
            stick.StopJoyStickDuringGrab = false;
        }
        gui?.MakeUiButtonsTrue();
    }

    internal static void FillBar(GameObject? bar, int done, int total)
    {
        var image = bar?.GetComponent<Image>();
        if (image != null && total > 0) image.FillAmount = (float)done / total;
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public void MakeGameWin() => VictoryWatch.WavesCompleted = true;
}
