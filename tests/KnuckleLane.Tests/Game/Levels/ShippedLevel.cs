using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>
/// A level as shipped, its trace kept: the start button pressed (after closing the interstitial when one shows)
/// and half a second played. <c>before</c> runs
/// once the content is installed, before the level scene loads (stored progress, say).
/// </summary>
sealed class ShippedLevel : IDisposable
{
    public ShippedLevel(int level = 1, Action? before = null)
    {
        Runtime.Trace.Open(Trace);
        GameContent.Install(Runtime);
        before?.Invoke();
        Play(level);
    }

    public TestWorld World { get; } = new();
    public Runtime Runtime => World.Runtime;
    public StringWriter Trace { get; } = new() { NewLine = "\n" };

    /// <summary>Loads the level scene anew for <paramref name="level"/>, as the menu does, and starts it.</summary>
    public void Play(int level)
    {
        game_data.Instance.level_no = level;
        Runtime.Scenes.Load(LevelScene.Name);
        World.Step(3);
        // every second start puts the game's own interstitial over the start panel; a player closes it first
        Runtime.Interface.ClickButton(PromotionPanels.InterstitialClose);
        Assert.True(Runtime.Interface.ClickButton(LevelPanels.StartButton));
        World.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
    }
}
