using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// Keeps the area trigger of one wave shut until the director has cleared the waves before it, so walking ahead
/// never opens a wave twice.
/// </summary>
public sealed class AreaTriggerGate : Component
{
    public int WaveIndex;
    public GameObject? Trigger;

    WaveDirector? _director;

    protected override void Start()
    {
        _director = GameObject.FindWithTag("wavesystem")?.GetComponent<WaveDirector>();
        Trigger?.SetActive(false);
    }

    protected override void Update()
    {
        if (!Trigger.Exists() || _director == null) { Enabled = false; return; }
        if (!Trigger!.ActiveSelf && _director.CurrentWave == WaveIndex && _director.EnemiesSpawned == 0) Trigger.SetActive(true);
    }
}
