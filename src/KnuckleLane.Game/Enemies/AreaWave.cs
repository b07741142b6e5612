/*
 * Runs a level's waves by counting kills. Awake puts the placed enemies to sleep, OnEnable totals
 * the waves and subscribes to the enemies' destroy event, and Start wakes the first wave. From
 * then on OnUnitDestroy drives everything: it lowers the wave's and the level's remaining counts,
 * refills the bar, then either reports the win, tops the wave up or opens the way onward.
 * Reinforce must keep those same counts in step.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The area wave component: wakes the enemies placed for its wave, tops them up from points around the fighter,
/// fences the stage with the wave's area, and opens the fence when the wave is cleared.
/// </summary>
public sealed class AreaWave : Component, IWaveCount
{
    /// <summary>How many active enemies may engage at once.</summary>
    public int MaxAttackers = 3;
    /// <summary>
    /// Each wave's NumOfEnemiesInWave is used as a live count of those left to defeat, so the
    /// entries change during play.
    /// </summary>
    public EnemyWave[] EnemyWaves = Array.Empty<EnemyWave>();
    public int CurrentWave;
    public GameObject[] EnemySpawnPoints = Array.Empty<GameObject>();
    public Template[] EnemyPrefabs = Array.Empty<Template>();
    /// <summary>
    /// Despite the name, this counts enemies still to be defeated: it falls with each kill, not
    /// with each spawn, and the level is won at 0.
    /// </summary>
    public int TotalEnemiesToBeSpawnedInThisLevel;
    public int TotalEnemiesInThisLevel;
    public GameObject? LevelCompleteBar;
    public GameObject? Joystick;
    public HudControls? HudControls;
    /// <summary>Spawning stops when this reaches the number of waves; never changed.</summary>
    public int WavesSpawned = 1;

    protected override void Awake()
    {
        // Runs before Start, so StartNewWave finds the placed enemies asleep; a disabled component
        // leaves them as they are.
        if (Enabled) DisableAllEnemies();
        var points = GameObject.FindWithTag("Player")?.GetComponent<FighterState>()?.PointsForEnemy;
        if (points != null) EnemySpawnPoints = points;
    }

    protected override void OnEnable()
    {
        HudControls = GameObject.FindWithTag("ingamegui")?.GetComponent<HudControls>();
        LevelCompleteBar = GameObject.FindWithTag("level_bar");
        EnemyUnit.OnUnitDestroy += OnUnitDestroy;
        foreach (var w in EnemyWaves) TotalEnemiesToBeSpawnedInThisLevel += w.NumOfEnemiesInWave;
        TotalEnemiesInThisLevel = TotalEnemiesToBeSpawnedInThisLevel;
    }

    /// <summary>
    /// The event is static, so without this it would go on calling a component that is no longer
    /// active.
    /// </summary>
    protected override void OnDisable() => EnemyUnit.OnUnitDestroy -= OnUnitDestroy;

    protected override void Start()
    {
        CurrentWave = 0;
        UpdateAreaColliders();
        StartNewWave();
        Joystick = GameObject.FindWithTag("JoyStick");
    }

    public void DisableAllEnemies()
    {
        foreach (var wave in EnemyWaves)
        {
            wave.EnemyList.RemoveAll(static e => !e.Exists());
            foreach (var e in wave.EnemyList) e.SetActive(false);
        }
    }

    /// <summary>
    /// Null when there are no waves or the index is past the last one; callers have to allow for
    /// that.
    /// </summary>
    EnemyWave? Current => CurrentWave < EnemyWaves.Length ? EnemyWaves[CurrentWave] : null;
    static HandPointer? Hand() => FindObjectOfType<HandPointer>();
    static CameraFollow? Follow() => FindObjectOfType<CameraFollow>();

    public void UpdateAreaColliders()
    {
        var area = Current?.AreaCollider;
        // The first wave's area keeps its authored collider; only later ones become triggers that
        // the fighter sets off by walking in.
        if (CurrentWave >= 1 && area != null)
        {
            area.Enabled = true;
            area.IsTrigger = true;
            if (area.GetComponent<AreaColliderTrigger>() == null) area.GameObject.AddComponent<AreaColliderTrigger>();
        }
        area?.GameObject.SetActive(true);
        if (Follow() is { } follow) follow.CurrentAreaCollider = area;
        Hand()?.ActivateHandPointer();
    }

    public void StartNewWave()
    {
        Hand()?.DeActivateHandPointer();
        if (Current is { } wave) foreach (var e in wave.EnemyList) e.SetActive(true);
        SpawnEnemy();
        Invoke(nameof(SetEnemyTactics), 0.1f);
    }

    /// <summary>One top-up, while the wave still has at least two to defeat.</summary>
    public void SpawnEnemy()
    {
        // NumOfEnemiesInWave includes enemies already standing. With several waves, a wave of 3
        // gets one top-up at its start and one after the first kill (2 left), but none after the
        // second (1 left).
        if (WavesSpawned >= EnemyWaves.Length || Current is not { NumOfEnemiesInWave: >= 2 }) return;
        if (EnemySpawnPoints.Length == 0 || EnemyPrefabs.Length == 0) return;
        var point = EnemySpawnPoints[Random.Range(0, EnemySpawnPoints.Length)];
        var template = EnemyPrefabs[Random.Range(0, EnemyPrefabs.Length)];
        var enemy = GameObject.Instantiate(template, point.Transform.Position, Quaternion.Identity, point.Transform);
        // Unparented once placed, so the enemy doesn't move along with its spawn point.
        enemy.Transform.SetParent(null, keepWorld: true);
    }

    public void OnUnitDestroy(GameObject enemy)
    {
        // the joystick and the bar sit on the in-play panel, hidden when this component starts
        if (!Joystick.Exists()) Joystick = GameObject.FindWithTag("JoyStick");
        if (!LevelCompleteBar.Exists()) LevelCompleteBar = GameObject.FindWithTag("level_bar");
        WaveDirector.ReleaseControls(Joystick, HudControls);
        VictoryWatch.TotalEnemiesKilled++;
        if (Current is { } wave) wave.NumOfEnemiesInWave--;
        TotalEnemiesToBeSpawnedInThisLevel--;
        WaveDirector.FillBar(LevelCompleteBar, TotalEnemiesInThisLevel - TotalEnemiesToBeSpawnedInThisLevel, TotalEnemiesInThisLevel);
        // Checked before the wave's own count, so the level's last kill neither tops up nor opens
        // a fence.
        if (TotalEnemiesToBeSpawnedInThisLevel <= 0)
        {
            MakeGameWin();
            return;
        }
        if (Current is { NumOfEnemiesInWave: not 0 }) { SpawnEnemy(); return; }
        var next = CurrentWave + 1 < EnemyWaves.Length ? EnemyWaves[CurrentWave + 1].AreaCollider : null;
        if (GameObject.FindWithTag("MC_gb")?.GetComponent<CameraFollow>() is { } follow) follow.CurrentAreaCollider = next;
        Hand()?.ActivateHandPointer();
        if (Current?.AreaCollider is { } cleared)
        {
            // Added only when missing, since a second one would report the same crossing to the
            // director twice.
            if (cleared.GetComponent<AreaColliderTrigger>() == null) cleared.GameObject.AddComponent<AreaColliderTrigger>();
            cleared.IsTrigger = true;
        }
    }

    /// <summary>
    /// Raises the counts without spawning anyone. With 3 of 5 left, reinforcing by 2 gives 5 of 7,
    /// so the bar still shows 2 defeated, now out of 7.
    /// </summary>
    public void Reinforce(int enemies)
    {
        if (Current is { } wave) wave.NumOfEnemiesInWave += enemies;
        TotalEnemiesToBeSpawnedInThisLevel += enemies;
        TotalEnemiesInThisLevel += enemies;
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public void MakeGameWin() => VictoryWatch.WavesCompleted = true;
}
