using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Menu;

/// <summary>
/// The publisher's other games, opened from the settings' MORE GAMES: the game panels shown in turn, one more each
/// time the panel opens, beside the panel that changes its game every five seconds; ALL GAMES opens the publisher's
/// page. The custom banner stands down while it is up, and comes back with the settings.
/// </summary>
public static class MoreGamesPanel
{
    public const string PanelName = "more_games_panel";
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build(Transform canvas, MainMenu menu, GameObject settings)
    {
        var runtime = canvas.GameObject.Runtime;
        var (panel, plate) = Dialog(canvas, PanelName, "MORE GAMES", new(980f, 470f));
        plate.Translate(WordKey.MoreGames);
        PromotionPanels.MoreGames(runtime, plate, Centre, new(-225f, 0f));
        PromotionPanels.AdPanel(runtime, plate, Centre, new(225f, 0f));
        FirstOf(panel, TextButton(plate, "all_games_button", "ALL GAMES", Centre, new(0f, -176f), menu.MoreGamesPressed, 260f, 56f, click: false)
            .Translate("all_games"));
        MenuPanels.Back(plate, () =>
        {
            panel.SetActive(false);
            settings.SetActive(true);
        }, "more_games_back_button");
        panel.AddComponent<BannerHandlerScript>(b => b.HideOnThisPanel = true);
        return panel;
    }

    /// <summary>The settings' button that opens the panel in their place.</summary>
    public static void Open(GameObject panel, GameObject settings)
    {
        settings.SetActive(false);
        panel.SetActive(true);
    }
}
