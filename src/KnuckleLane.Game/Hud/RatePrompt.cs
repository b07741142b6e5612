using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The results screen's ask-to-rate dialogues, on the object tagged "ingamegui": the enjoy-the-game question, its
/// answer stored in "yes_no_rate_us", and the rate prompt with its link.
/// </summary>
public sealed class RatePrompt : Component
{
    public RatePromptSetup Setup { get; set; } = new();

    ResultsPanels? _results;

    protected override void Awake() => _results = GetComponent<ResultsPanels>();

    /// <summary>Not yet answered, the question shows; answered yes, the rate prompt may.</summary>
    public void OpenRateCheck()
    {
        switch (Settings.GetInt(StoreKeys.YesNoRateUs))
        {
            case -1: Setup.QuestionPanel?.SetActive(true); break;
            case 1: OfferRating(); break;
        }
    }

    /// <summary>The enjoy-the-game answer: 1 goes on to the rate prompt, 0 never asks again.</summary>
    public void YesOrNo(int answer)
    {
        if (answer != 0 && answer != 1) return;
        Setup.QuestionPanel?.SetActive(false);
        Settings.SetInt(StoreKeys.YesNoRateUs, answer);
        if (answer == 1) OfferRating();
        else FindObjectOfType<RateButton>()?.DoRateUsThings();
    }

    /// <summary>The rate prompt shows after level 1 and every fourth level until the player has rated; else neither it nor the share prompt.</summary>
    void OfferRating()
    {
        var level = GameData.Instance.LevelNo;
        if (Settings.GetInt(StoreKeys.RateUsPressed) == 0 && (level == 1 || level % 4 == 0))
        {
            Setup.RatePanel?.SetActive(true);
            return;
        }
        Setup.RatePanel?.SetActive(false);
        _results?.ShareCloseButton();
    }

    public void RatePressed()
    {
        Settings.SetInt(StoreKeys.RateUsPressed, 1);
        Device.OpenWebLink(StoreLinks.RateUsLink);
        Setup.RatePanel?.SetActive(false);
    }

    public void RateClosed() => Setup.RatePanel?.SetActive(false);
}
