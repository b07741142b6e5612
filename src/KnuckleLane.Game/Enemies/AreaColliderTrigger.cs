using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>A stretch of the street that opens the next wave when the fighter walks into it.</summary>
public sealed class AreaColliderTrigger : Component
{
    public WaveDirector? WaveSystem;

    protected override void Awake() => WaveSystem = GameObject.FindWithTag("wavesystem")?.GetComponent<WaveDirector>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") && other.AttachedRigidbody?.GameObject.CompareTag("Player") != true) return;
        WaveSystem?.CheckForEnemySpawn(true);
        FindObjectOfType<HandPointer>()?.DeActivateHandPointer();
        GameObject.Destroy(GameObject);
    }
}
