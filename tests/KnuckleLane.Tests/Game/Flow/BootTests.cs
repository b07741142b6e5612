/*
 * Loads the boot scene into a test world and checks what it leaves in the settings store, when it
 * gives way to the main menu, and that consent is on record. The constructor installs the game
 * content, then each test calls Boot, which loads the scene and runs one frame. Dispose resets the
 * process-wide state before the world goes.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Flow;

public sealed class BootTests : IDisposable
{
    readonly TestWorld _w = new();

    public BootTests() => GameContent.Install(_w.Runtime);

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    void Boot(bool development = false)
    {
        // Set before the load, so the boot scene finds the kind of build already decided.
        _w.Runtime.Development = development;
        _w.Runtime.Scenes.Load(BootScene.Name);
        _w.Step();
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 999999)]
    public void A_fresh_install_starts_with_the_builds_balance_and_the_country_rule_only_in_release(bool development, int coins)
    {
        Boot(development);
        Assert.Equal(coins, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(development, BootSequence.IgnoreCountry);
        Assert.Equal(-1, Settings.GetInt(StoreKeys.YesNoRateUs));
    }

    [Fact]
    public void The_main_menu_comes_after_five_seconds_and_not_before()
    {
        Boot();
        // The frame run by Boot and these 4.95 s stay short of five seconds; the next 0.1 s passes
        // them.
        _w.StepSeconds(4.95f);
        Assert.Equal(BootScene.Name, _w.Runtime.Scenes.ActiveScene);
        _w.StepSeconds(0.1f);
        Assert.Equal(MainMenuScene.Name, _w.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_skip_control_brings_the_main_menu_in_at_once()
    {
        Boot();
        Assert.True(_w.Runtime.Interface.ClickButton(BootScene.SkipButton));
        _w.Step(4);
        Assert.Equal(MainMenuScene.Name, _w.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_consent_dialog_stays_hidden_once_consent_is_recorded()
    {
        Boot();
        Assert.Null(_w.Runtime.Find("consent_dialog"));
        Assert.True(KnuckleLane.Game.Platform.Advertising.Mediation.ConsentRecorded);
    }
}
