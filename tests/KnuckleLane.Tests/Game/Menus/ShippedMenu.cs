/*
 * Opens the real main menu scene in a test world and gives tests short ways to click, look for
 * objects and reach the menu. Disposing it also resets the process-wide state, which would
 * otherwise carry over into the next test.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Menu;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The main menu scene as shipped, opened on a store prepared by <c>before</c> (the boot's first values first).</summary>
sealed class ShippedMenu : IDisposable
{
    public ShippedMenu(Action? before = null, bool development = false)
    {
        Runtime.Development = development;
        GameContent.Install(Runtime);
        FirstRunKeys.Boot(10, false);
        // Has to run after the boot, whose first values it may replace, and before the load,
        // during which the menu reads them.
        before?.Invoke();
        Runtime.Scenes.Load(MainMenuScene.Name);
        World.Step(2);
    }

    public TestWorld World { get; } = new();
    public Runtime Runtime => World.Runtime;
    public MainMenu Menu => Runtime.FindObjectOfType<MainMenu>()!;

    public bool Shown(string name) => Runtime.Find(name) != null;

    /// <summary>The main panel's KNUCKLELANE title shows.</summary>
    public bool TitleShown => Runtime.Find("main_menu_panel")?.Transform.Find("title")?.GameObject.ActiveSelf == true;

    public void Click(string button)
    {
        Assert.True(Runtime.Interface.ClickButton(button), $"no {button} to click");
        // Steps one frame, so callers see the effect of the click without stepping themselves.
        World.Step();
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
    }
}
