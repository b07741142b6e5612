using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Promotion;

/// <summary>The main menu's rate button; once the player said the game is not for them, it leads to more games instead.</summary>
public sealed class RateButton : Component
{
    public const string RateWords = "RATE US";
    public const string MoreGamesWords = "MORE GAMES";

    public Text? Text;
    public Image? Icon;
    public string? MoreGames;

    Button? _button;

    protected override void Start() => DoRateUsThings();
    protected override void OnEnable() => DoRateUsThings();

    public void DoRateUsThings()
    {
        _button ??= GetComponent<Button>();
        Text ??= GetComponentInChildren<Text>();
        var rate = Settings.GetInt(StoreKeys.YesNoRateUs) != 0;
        if (Text != null)
        {
            Text.Value = rate ? RateWords : MoreGamesWords;
            // in the chosen language when the label is translated
            if (Text.GetComponent<TranslatedText>() is { } words)
            {
                words.WordTextIs = rate ? WordKey.RateUs : WordKey.MoreGames;
                words.CheckUrLang();
            }
        }
        if (!rate && Icon != null && MoreGames != null) Icon.Picture = MoreGames;
        if (_button == null) return;
        _button.OnClick.RemoveListener(CallListener);
        _button.OnClick.AddListener(CallListener);
    }

    /// <summary>The tap: the store page to rate, or the publisher's games.</summary>
    public void CallListener()
    {
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
        Device.OpenWebLink(Settings.GetInt(StoreKeys.YesNoRateUs) != 0 ? StoreLinks.RateUsLink : StoreLinks.MoreGamesLink);
    }
}
