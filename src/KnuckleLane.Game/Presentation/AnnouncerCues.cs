using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The moments the announcer speaks in a level, on the object that hears "game_ended": the outcome, and a warning
/// the first time the fighter falls under a third of his health.
/// </summary>
public sealed class AnnouncerCues : Component
{
    public const float WarnBelow = 1f / 3f;

    bool _warned, _ended;

    protected override void OnEnable() => Core.HealthSystem.OnHealthChange += HealthChanged;
    protected override void OnDisable() => Core.HealthSystem.OnHealthChange -= HealthChanged;

    void HealthChanged(float fraction, GameObject unit)
    {
        if (_warned || _ended || fraction <= 0f || fraction >= WarnBelow || unit.Tag != "Player") return;
        _warned = true;
        Say(PresentationMessages.UnderHeavyFire);
    }

    [Receives(Hud.HudMessages.GameEnded)]
    public void AnnounceOutcome(bool won)
    {
        if (_ended) return;
        _ended = true;
        Say(won ? PresentationMessages.MissionAccomplished : PresentationMessages.PlayerKilled);
    }

    /// <summary>Asks the main camera's clip player for one of its lines by its message (<see cref="PresentationMessages"/>).</summary>
    public static void Say(string message) => Camera.Main?.GameObject.SendMessage(message);
}
