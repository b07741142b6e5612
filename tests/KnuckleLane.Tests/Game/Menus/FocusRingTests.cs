/*
 * Measures the focus ring against the layout of the shipped screens. Each test opens a screen,
 * lets it settle and hands Overlaps a runtime and a way to advance one frame. Overlaps points the
 * mouse at each reachable button and lists the neighbours that the ring's corners touch, so an
 * empty list is a pass and a failure names both buttons.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The gold focus ring of the shipped screens, brought to each button in turn by the mouse: it never reaches another button or its caption.</summary>
public sealed class FocusRingTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: 0 to 10
    /// and 10 to 20 are apart.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Each button of the screen in focus in turn; what the ring's corners overlap, by button.</summary>
    static List<string> Overlaps(Runtime rt, Action step)
    {
        var navigation = rt.FindObjectOfType<MenuNavigation>()!;
        var buttons = new List<Selectable>();
        rt.Interface.CollectReachable(buttons);
        var found = new List<string>();
        var framed = 0;
        foreach (var button in buttons)
        {
            var at = UiRect.Of(button.GameObject).ReferenceRect;
            rt.Interface.PointerMove(at.Center);
            step();
            // A button that did not take the focus is passed over, since the ring is not around
            // it; the count of framed buttons keeps this from hiding a dead screen.
            if (navigation.Focus != button) continue;
            framed++;
            foreach (var other in buttons)
            {
                var them = UiRect.Of(other.GameObject).ReferenceRect;
                // Buttons that already overlap the focused one are left out, as a ring around it
                // could not help touching them.
                if (other == button || Overlap(them, at)) continue;
                // the button and the words it carries (an icon button's caption under it)
                var parts = other.GetComponentsInChildren<Text>().Select(t => t.ReferenceRect).Append(them);
                if (navigation.Corners.Any(c => parts.Any(p => Overlap(c.ReferenceRect, p)))) found.Add($"{button.GameObject.Name} reaches {other.GameObject.Name}");
            }
        }
        // Without at least four framed buttons, an empty result would say nothing about the ring.
        Assert.True(framed > 3, $"only {framed} buttons took the focus");
        return found;
    }

    [Theory]
    [InlineData("settings_button", "controls_button")]
    [InlineData("settings_button")]
    [InlineData("store_button")]
    [InlineData("language_button")]
    public void On_the_menu_s_panels(params string[] path)
    {
        using var menu = new ShippedMenu(() => Runtime.Current.Settings.SetInt(StoreKeys.LanguageSelected, 1));
        foreach (var button in path)
        {
            menu.Click(button);
            // A promotion may open over the panel after a click and has to be closed before the
            // next button is used or measured.
            if (menu.Shown(PromotionPanels.InterstitialClose)) menu.Click(PromotionPanels.InterstitialClose);
        }
        menu.World.StepSeconds(1f);
        Assert.Empty(Overlaps(menu.Runtime, () => menu.World.Step()));
    }

    [Fact]
    public void On_the_results_of_a_won_level()
    {
        using var level = new ShippedLevel(before: () => FirstRunKeys.Boot(10, false));
        level.End(won: true);
        // The demo ad is closed first and the interstitial second; both must be gone before the
        // results' buttons are measured.
        level.Runtime.Interface.ClickButton(KnuckleLane.Game.Content.Promotion.DemoAdPanels.CloseButton);
        level.Runtime.Interface.ClickButton(PromotionPanels.InterstitialClose);
        level.World.StepSeconds(1f);
        Assert.True(level.Runtime.Find("restart_button") != null && level.Runtime.Find("double_coins_button") != null);
        Assert.Empty(Overlaps(level.Runtime, () => level.Frame()));
    }
}
