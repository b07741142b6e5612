using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Marks the end of a fight on screen without moving any of its timing: "STAGE CLEAR" as the last wave's controls go
/// (the victory fade) with the last blow slowed on screen inside it, "K.O." the moment the fighter falls for good.
/// </summary>
public sealed class OutcomeBanner : Component
{
    public GameObject? StageClear;
    public GameObject? KnockedOut;
    /// <summary>Real seconds the last blow's poses are slowed for; ends well inside the victory fade.</summary>
    public float LastBlowSlow = 0.8f;

    protected override void OnEnable() => HealthSystem.OnHealthChange += OnHealth;
    protected override void OnDisable() => HealthSystem.OnHealthChange -= OnHealth;

    /// <summary>The level manager's message as the last wave is cleared.</summary>
    [Receives(HudMessages.HideControls)]
    public void ShowStageClear()
    {
        StageClear?.SetActive(true);
        foreach (var model in FindObjectsOfType<Presentation.HitStop>()) model.Slow(LastBlowSlow);
    }

    void OnHealth(float fraction, GameObject unit)
    {
        if (fraction == 0f && unit.CompareTag("Player")) KnockedOut?.SetActive(true);
    }

    /// <summary>The results take the screen.</summary>
    [Receives(HudMessages.GameEnded)]
    public void HideBanners(bool won)
    {
        StageClear?.SetActive(false);
        KnockedOut?.SetActive(false);
    }
}
