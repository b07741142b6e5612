using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>The main menu's rate button; once the player said the game is not for them, it leads to more games instead.</summary>
public sealed class RateButton : Component
{
    public const string RateWords = "RATE US";
    public const string MoreGamesWords = "MORE GAMES";

    public Text? text;
    public Image? icon;
    public string? more_Games;

    Button? _button;

    protected override void Start() => Do_Rate_Us_Things();
    protected override void OnEnable() => Do_Rate_Us_Things();

    public void Do_Rate_Us_Things()
    {
        _button ??= GetComponent<Button>();
        text ??= GetComponentInChildren<Text>();
        var rate = Settings.GetInt(StoreKeys.yes_no_rate_us) != 0;
        if (text != null)
        {
            text.Value = rate ? RateWords : MoreGamesWords;
            // in the chosen language when the label is translated
            if (text.GetComponent<TranslatedText>() is { } words)
            {
                words.word_text_is = rate ? WordKey.RateUs : WordKey.MoreGames;
                words.check_ur_lang();
            }
        }
        if (!rate && icon != null && more_Games != null) icon.Picture = more_Games;
        if (_button == null) return;
        _button.OnClick.RemoveListener(call_listner);
        _button.OnClick.AddListener(call_listner);
    }

    /// <summary>The tap: the store page to rate, or the publisher's games.</summary>
    public void call_listner()
    {
        Camera.Main?.GameObject.SendMessage("Click");
        Device.OpenWebLink(Settings.GetInt(StoreKeys.yes_no_rate_us) != 0 ? StoreLinks.rate_us_link : StoreLinks.more_games_link);
    }
}
