using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>
/// The wave director on its own under the level's camera rig, with a level bar and stand-in enemies that do
/// nothing but wait to be defeated; the level in play and the table are the test's.
/// </summary>
sealed class WaveWorld : IDisposable
{
    const string Target = "wave_target";
    readonly TestWorld _w;

    public WaveWorld(int level, LevelWaveRecord[] levels, bool handPointer = false, ulong seed = 0)
    {
        _w = new TestWorld(seed);
        var rt = _w.Runtime;
        GameContent.Install(rt);
        GameData.Instance.LevelNo = level;
        // the enemy's behaviour stays switched off: only its death report is wanted
        rt.Templates.Register(Target, root =>
        {
            root.Tag = "Enemy";
            root.AddComponent<EnemyUnit>().Enabled = false;
        });
        rt.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        if (handPointer) new GameObject("hand_pointer").AddComponent<HandPointer>();
        // authored empty, as on the level's HUD
        Bar = new GameObject("level_bar").AddComponent<Image>(i => { i.Fill = FillMethod.Horizontal; i.FillAmount = 0f; });
        Director = new GameObject("wave_system") { Tag = "wavesystem" }.AddComponent<WaveDirector>(d =>
        {
            d.LEVELS = levels;
            d.EnemyPrefabs = [rt.Templates.Get(Target)!];
            d.LevelCompleteBar = Bar.GameObject;
        });
        Step();
    }

    public Runtime Runtime => _w.Runtime;
    public WaveDirector Director { get; }
    public Image Bar { get; }

    /// <summary>A table whose every level has the one record given.</summary>
    public static LevelWaveRecord[] Table(int atOnce, params int[] quotas)
    {
        var waves = new EnemyWave[quotas.Length];
        for (var i = 0; i < quotas.Length; i++) waves[i] = new EnemyWave { NumOfEnemiesInWave = quotas[i] };
        return [new LevelWaveRecord(), new LevelWaveRecord { Waves = waves, NumOfMaxAttackers = atOnce }];
    }

    public List<GameObject> Living() =>
        Runtime.Objects.Where(o => !o.IsDestroyed && o.CompareTag("Enemy")).ToList();

    /// <summary>Defeats one of the living enemies as a real one dies: re-tagged, reported, removed.</summary>
    public void DefeatOne()
    {
        var enemy = Living()[0];
        enemy.Tag = "dead";
        enemy.GetComponent<EnemyUnit>()!.DestroyUnit();
        GameObject.Destroy(enemy);
        Step();
    }

    public void Step(int frames = 1) => _w.Step(frames);
    public void StepSeconds(float seconds) => _w.StepSeconds(seconds);

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }
}
