using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The time-freeze button's power in play: every enemy on his feet stands still for <see cref="Duration"/> seconds of
/// game time, then those it stopped move on (not one grabbed, dead, or after the fighter's fall).
/// </summary>
public sealed class TimeFreezePower : Component
{
    public float Duration = 4f;
    readonly List<EnemyUnit> _frozen = new();

    public void Freeze()
    {
        EnemyManager.Hold(_frozen);
        GlobalAudioPlayer.PlaySFX("Power");
        CancelInvoke(nameof(Thaw));
        Invoke(nameof(Thaw), Duration);
    }

    public void Thaw() => EnemyManager.Release(_frozen);
}
