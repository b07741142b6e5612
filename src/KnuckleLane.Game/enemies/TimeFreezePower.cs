using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The time-freeze button's power in play: every enemy on his feet stands still for <see cref="duration"/> seconds of
/// game time, then those it stopped move on (not one grabbed, dead, or after the fighter's fall).
/// </summary>
public sealed class TimeFreezePower : Component
{
    public float duration = 4f;
    readonly List<EnemyAI> _frozen = new();

    public void Freeze()
    {
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            if (enemy.GetComponent<EnemyAI>() is not { enableAI: true } ai) continue;
            ai.enableAI = false;
            _frozen.Add(ai);
        }
        GlobalAudioPlayer.PlaySFX("Power");
        CancelInvoke(nameof(Thaw));
        Invoke(nameof(Thaw), duration);
    }

    public void Thaw()
    {
        var fighterDown = GameObject.FindWithTag("Player")?.GetComponent<HealthSystem>() is { } health && health.isDead();
        foreach (var ai in _frozen)
            if (!fighterDown && ai.Exists() && !ai.isDead && !ai.IsHeldInGrab && ai.GameObject.CompareTag("Enemy"))
                ai.enableAI = true;
        _frozen.Clear();
    }
}
