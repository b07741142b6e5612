using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The boss's name card, on the canvas tagged "ingamegui": shown for a moment as a boss enters the fight, its name
/// written on the boss bar too.
/// </summary>
public sealed class BossCard : Component
{
    /// <summary>How long the card stays up, in game time.</summary>
    public const float ShowFor = 2.4f;

    public GameObject? Card;
    public Text? NameLabel;
    /// <summary>The name over the boss bar.</summary>
    public Text? BarName;

    public void Show(string name)
    {
        if (NameLabel != null) NameLabel.Value = name;
        if (BarName != null) BarName.Value = name;
        Card?.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShowFor);
    }

    public void Hide() => Card?.SetActive(false);
}
