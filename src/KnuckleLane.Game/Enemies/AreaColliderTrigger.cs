using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>A stretch of the street that opens the next wave when the fighter walks into it.</summary>
public sealed class AreaColliderTrigger : Component
{
    public WaveDirector? Wave_System;

    protected override void Awake() => Wave_System = GameObject.FindWithTag("wavesystem")?.GetComponent<WaveDirector>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") && other.AttachedRigidbody?.GameObject.CompareTag("Player") != true) return;
        Wave_System?.Check_For_EnemySpawn(true);
        FindObjectOfType<HandPointer>()?.DeActivateHandPointer();
        GameObject.Destroy(GameObject);
    }
}
