using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The results panels and their figures, as the panel builder hands them to <see cref="ResultsPanels"/>.</summary>
public sealed record ResultsPanelsSetup
{
    /// <summary>The panel a win shows.</summary>
    public GameObject? SuccessPanel { get; init; }
    /// <summary>The panel a loss shows.</summary>
    public GameObject? FailPanel { get; init; }
    /// <summary>The pop-up after a watched video doubled the coins.</summary>
    public GameObject? DoubledPanel { get; init; }
    /// <summary>The success panel's share button, which opens the prompt; it goes once the share has paid.</summary>
    public GameObject? ShareButton { get; init; }
    /// <summary>The prompt that asks for a share ("share_us_panel").</summary>
    public GameObject? SharePrompt { get; init; }
    /// <summary>The pop-up that thanks for a share and shows its coins.</summary>
    public GameObject? SharedPanel { get; init; }
    /// <summary>The pop-up that celebrates a rank step.</summary>
    public GameObject? RankUpPanel { get; init; }
    /// <summary>The level's coins on the success panel.</summary>
    public Text? Coins { get; init; }
    /// <summary>The time the level took, on the success panel.</summary>
    public Text? TimeTaken { get; init; }
    /// <summary>The enemies knocked out, on the success panel.</summary>
    public Text? Kills { get; init; }
    /// <summary>The doubled coins on the doubled pop-up.</summary>
    public Text? DoubledCoins { get; init; }
    /// <summary>The new rank on the rank-up pop-up.</summary>
    public Text? RankNumber { get; init; }
    /// <summary>The level's voices, silenced by the outcome.</summary>
    public GameObject? Vocals { get; init; }
}
