/*
 * Drives the shipped menu through its settings page and opens the more-games panel three times in
 * a row. The constructor lambda prepares the mediation layer and the stored language, and the test
 * then works by clicks alone, reading the outcome from which objects are shown or active. The
 * order matters: settings must be open before the more-games button is clicked, and an
 * interstitial that came with the settings is closed first.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Game.Promotion;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The settings' more-games panel of the shipped menu: the game panels in turn, the timed panel, the banner put away meanwhile.</summary>
public sealed class MoreGamesPanelTests : IDisposable
{
    readonly ShippedMenu _menu = new(() =>
    {
        Advertising.Mediation = new NoMediation();
        Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1);
    });

    public void Dispose() => _menu.Dispose();

    bool BannerShown => _menu.Shown(PromotionPanels.BannerButton);

    void CloseAnyInterstitial()
    {
        // The click is conditional, so the helper also serves when no interstitial came up.
        if (_menu.Shown(PromotionPanels.InterstitialClose)) _menu.Click(PromotionPanels.InterstitialClose);
    }

    /// <summary>
    /// Gives the index of the first active game panel, or -1 when none is active, which would fail
    /// the final sequence.
    /// </summary>
    int GameInTurn() => Array.FindIndex(_menu.Runtime.FindObjectOfType<MoreGamesPanels>()!.GamesPanels, p => p!.ActiveSelf);

    [Fact]
    public void Each_opening_shows_the_next_game_with_the_banner_away_and_back_brings_the_banner_with_the_settings()
    {
        _menu.Click("settings_button");
        CloseAnyInterstitial();
        Assert.True(BannerShown);

        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            _menu.Click("more_games_button");
            Assert.True(_menu.Shown(MoreGamesPanel.PanelName));
            Assert.False(BannerShown);
            // Exactly one timed panel may be active, whichever it is, since its turn runs on time
            // and not on openings.
            Assert.Single(_menu.Runtime.FindObjectOfType<RotatingPromoPanels>()!.Panels, p => p!.ActiveSelf);
            seen.Add(GameInTurn());
            _menu.Click("more_games_back_button");
            Assert.True(_menu.Shown("setting_menu_panel"));
            Assert.True(BannerShown);
        }
        Assert.Equal([0, 1, 2], seen);
    }
}
