using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>Leaving from the shipped main menu: every prompt of the exit has a way back, and only QUIT quits.</summary>
public sealed class ExitFlowTests
{
    static ShippedMenu Open(int rateState) => new(() =>
    {
        Settings.SetInt(StoreKeys.LanguageSelected, 1);
        Settings.SetInt(StoreKeys.YesNoRateUs, rateState);
    });

    /// <summary>The back arrow by the mouse, Escape, or the pad's B.</summary>
    static void GoBack(ShippedMenu menu, string how)
    {
        if (how == "mouse") menu.Click("back_button");
        else new Keys(menu.World).Tap(how);
    }

    [Theory]
    [InlineData(-1, "want_to_rate", "mouse")]
    [InlineData(-1, "want_to_rate", "Escape")]
    [InlineData(-1, "want_to_rate", "PadRightFaceRight")]
    [InlineData(1, "rate_us_panel", "mouse")]
    [InlineData(1, "rate_us_panel", "Escape")]
    [InlineData(1, "rate_us_panel", "PadRightFaceRight")]
    public void Each_exit_prompt_goes_back_to_the_main_menu_without_quitting(int rateState, string prompt, string how)
    {
        using var menu = Open(rateState);
        menu.Click("exit_button");
        Assert.True(menu.Shown(prompt));

        GoBack(menu, how);
        Assert.False(menu.Shown(prompt));
        Assert.True(menu.Shown("main_menu_panel"));
        Assert.True(menu.TitleShown);
        Assert.False(menu.Runtime.QuitRequested);
    }

    [Fact]
    public void On_the_keys_alone_the_question_and_the_rate_prompt_go_back_and_QUIT_needs_its_own_press()
    {
        using var menu = Open(-1);
        var keys = new Keys(menu.World);
        keys.Tap("Escape");
        Assert.True(menu.Shown("want_to_rate"));
        keys.Tap("Escape");
        Assert.True(menu.Shown("main_menu_panel"));

        // a second exit in the visit asks no more: the rate state is still unanswered, so it quits
        menu.Menu.Once = false;
        keys.Tap("Escape");
        // the prompt has grown in to its place before the arrows measure where its buttons are
        menu.World.StepSeconds(0.5f);
        keys.Tap("Down");
        Assert.Equal("back_button", keys.Focus?.Name);
        for (var i = 0; i < 4 && keys.Focus?.Name != "yes_button"; i++) keys.Tap("Down");
        Assert.Equal("yes_button", keys.Focus?.Name);
        keys.Tap("Enter");
        Assert.True(menu.Shown("rate_us_panel"));
        keys.Tap("Escape");
        Assert.False(menu.Runtime.QuitRequested);
        Assert.True(menu.Shown("main_menu_panel"));

        keys.Tap("Escape");
        Assert.True(menu.Shown("rate_us_panel"));
        menu.World.StepSeconds(0.5f);
        keys.Tap("Down");
        for (var i = 0; i < 4 && keys.Focus?.Name != "close_button"; i++) keys.Tap("Right");
        Assert.Equal("close_button", keys.Focus?.Name);
        keys.Tap("Enter");
        Assert.True(menu.Runtime.QuitRequested);
    }
}
