using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The first level as shipped, its trace kept: the start button pressed and half a second played.</summary>
sealed class ShippedLevel : IDisposable
{
    public ShippedLevel()
    {
        Runtime.Trace.Open(Trace);
        GameContent.Install(Runtime);
        game_data.Instance.level_no = 1;
        Runtime.Scenes.Load(LevelScene.Name);
        World.Step(3);
        Assert.True(Runtime.Interface.ClickButton(LevelPanels.StartButton));
        World.StepSeconds(0.5f);
    }

    public TestWorld World { get; } = new();
    public Runtime Runtime => World.Runtime;
    public StringWriter Trace { get; } = new() { NewLine = "\n" };

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
    }
}
