using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// Keeps the area trigger of one wave shut until the director has cleared the waves before it, so walking ahead
/// never opens a wave twice.
/// </summary>
public sealed class AreaTriggerGate : Component
{
    public int waveIndex;
    public GameObject? trigger;

    WaveDirector? _director;

    protected override void Start()
    {
        _director = GameObject.FindWithTag("wavesystem")?.GetComponent<WaveDirector>();
        trigger?.SetActive(false);
    }

    protected override void Update()
    {
        if (!trigger.Exists() || _director == null) { Enabled = false; return; }
        if (!trigger!.ActiveSelf && _director.currentWave == waveIndex && _director.enemies_Spawned == 0) trigger.SetActive(true);
    }
}
