/*
 * Opens the settings and exit panels of the shipped menu with NoMediation in place and checks that
 * the game's own interstitial appears, is counted once, and closes by button or by key. The
 * mediation, trace and language are set in the callback given to ShippedMenu, ahead of the menu
 * itself. The key cases also guard against one press closing two things.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The main menu with no advertising layer: the game's own interstitial stands in, and leaves at once.</summary>
public sealed class MenuInterstitialTests : IDisposable
{
    readonly StringWriter _trace = new() { NewLine = "\n" };
    readonly ShippedMenu _menu;

    public MenuInterstitialTests()
    {
        _menu = new ShippedMenu(() =>
        {
            Advertising.Mediation = new NoMediation();
            Runtime.Current.Trace.Open(_trace);
            Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1);
        });
    }

    public void Dispose() => _menu.Dispose();

    bool InterstitialShown => _menu.Shown(PromotionPanels.InterstitialPicture);

    int HomeEvents => _trace.ToString().Split('\n').Count(l => l.Contains("\"type\":\"analytics\"") && l.Contains("_For_Home"));

    /// <summary>
    /// Names the active direct children of the canvas, enough to notice a panel closing or opening.
    /// </summary>
    string[] ShownPanels() =>
        _menu.Runtime.Find("Canvas")!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToArray();

    /// <summary>
    /// Holds the key for one step and ends the input frame before releasing it; the second step
    /// would reveal a press that was handled twice.
    /// </summary>
    void Tap(string key)
    {
        _menu.Runtime.Input.KeyDown(key);
        _menu.World.Step();
        _menu.Runtime.Input.EndFrame();
        _menu.Runtime.Input.KeyUp(key);
        _menu.World.Step();
    }

    [Theory]
    [InlineData("settings_button", null)]
    [InlineData("settings_button", "Escape")]
    [InlineData("settings_button", "PadRightFaceRight")]
    [InlineData("exit_button", "Escape")]
    public void Settings_and_exit_show_the_own_interstitial_counted_for_home_and_it_closes_at_once(string button, string? key)
    {
        Assert.False(InterstitialShown);
        _menu.Click(button);
        Assert.True(InterstitialShown);
        Assert.Equal(1, HomeEvents);

        // Taken while the interstitial is up and compared after it closes, so the interstitial
        // must not itself be among these panels.
        var under = ShownPanels();
        Assert.NotEmpty(under);
        if (key == null) _menu.Click(PromotionPanels.InterstitialClose);
        else Tap(key);

        Assert.False(InterstitialShown);
        // the key closed the interstitial only, not the panel under it
        Assert.Equal(under, ShownPanels());
    }
}
