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
public sealed class AreaWave : Component
{
    /// <summary>How many active enemies may engage at once.</summary>
    public int MaxAttackers = 3;
    public EnemyWave[] EnemyWaves = Array.Empty<EnemyWave>();
    public int currentWave;
    public bool activateSlowMotionOnLastHit;
    public float effectDuration = 1.5f;
    public bool loadNewLevel;
    public string levelName = "";
    public GameObject[] Enemy_Spawn_Points = Array.Empty<GameObject>();
    public Template[] Enemy_Prefabs = Array.Empty<Template>();
    public int total_Enemies_To_Be_Spawned_In_This_Level;
    public int total_Enemies_in_this_level;
    public GameObject? Level_Complete_Bar;
    public GameObject? Joystick;
    public IngameGui? ingameguiScript;
    /// <summary>Spawning stops when this reaches the number of waves; never changed.</summary>
    public int Waves_Spawned = 1;

    protected override void Awake()
    {
        if (Enabled) DisableAllEnemies();
        var points = GameObject.FindWithTag("Player")?.GetComponent<FighterState>()?.points_For_enemy;
        if (points != null) Enemy_Spawn_Points = points;
    }

    protected override void OnEnable()
    {
        ingameguiScript = GameObject.FindWithTag("ingamegui")?.GetComponent<IngameGui>();
        Level_Complete_Bar = GameObject.FindWithTag("level_bar");
        EnemyActions.OnUnitDestroy += onUnitDestroy;
        foreach (var w in EnemyWaves) total_Enemies_To_Be_Spawned_In_This_Level += w.NumOfEnemies_In_Wave;
        total_Enemies_in_this_level = total_Enemies_To_Be_Spawned_In_This_Level;
    }

    protected override void OnDisable() => EnemyActions.OnUnitDestroy -= onUnitDestroy;

    protected override void Start()
    {
        currentWave = 0;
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

    EnemyWave? Current => currentWave < EnemyWaves.Length ? EnemyWaves[currentWave] : null;
    static HandPointer? Hand() => FindObjectOfType<HandPointer>();
    static CameraFollow? Follow() => FindObjectOfType<CameraFollow>();

    public void UpdateAreaColliders()
    {
        var area = Current?.AreaCollider;
        if (currentWave >= 1 && area != null)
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
        Spawn_Enemy();
        Invoke(nameof(SetEnemyTactics), 0.1f);
    }

    /// <summary>One top-up, while the wave still has at least two to defeat.</summary>
    public void Spawn_Enemy()
    {
        if (Waves_Spawned >= EnemyWaves.Length || Current is not { NumOfEnemies_In_Wave: >= 2 }) return;
        if (Enemy_Spawn_Points.Length == 0 || Enemy_Prefabs.Length == 0) return;
        var point = Enemy_Spawn_Points[Random.Range(0, Enemy_Spawn_Points.Length)];
        var template = Enemy_Prefabs[Random.Range(0, Enemy_Prefabs.Length)];
        var enemy = GameObject.Instantiate(template, point.Transform.Position, Quaternion.Identity, point.Transform);
        enemy.Transform.SetParent(null, keepWorld: true);
    }

    public void onUnitDestroy(GameObject enemy)
    {
        // the joystick and the bar sit on the in-play panel, hidden when this component starts
        if (!Joystick.Exists()) Joystick = GameObject.FindWithTag("JoyStick");
        if (!Level_Complete_Bar.Exists()) Level_Complete_Bar = GameObject.FindWithTag("level_bar");
        WaveDirector.ReleaseControls(Joystick, ingameguiScript);
        VictoryWatch.total_enemies_killed++;
        if (Current is { } wave) wave.NumOfEnemies_In_Wave--;
        total_Enemies_To_Be_Spawned_In_This_Level--;
        WaveDirector.FillBar(Level_Complete_Bar, total_Enemies_in_this_level - total_Enemies_To_Be_Spawned_In_This_Level, total_Enemies_in_this_level);
        if (total_Enemies_To_Be_Spawned_In_This_Level <= 0)
        {
            make_game_win();
            return;
        }
        if (Current is { NumOfEnemies_In_Wave: not 0 }) { Spawn_Enemy(); return; }
        var next = currentWave + 1 < EnemyWaves.Length ? EnemyWaves[currentWave + 1].AreaCollider : null;
        if (GameObject.FindWithTag("MC_gb")?.GetComponent<CameraFollow>() is { } follow) follow.CurrentAreaCollider = next;
        Hand()?.ActivateHandPointer();
        if (Current?.AreaCollider is { } cleared)
        {
            if (cleared.GetComponent<AreaColliderTrigger>() == null) cleared.GameObject.AddComponent<AreaColliderTrigger>();
            cleared.IsTrigger = true;
        }
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public void make_game_win() => VictoryWatch.waves_completed = true;
}
