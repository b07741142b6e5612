using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Flow;

/// <summary>The level's start panel on the desktop: its keys, and the input that waits for it.</summary>
public sealed class StartPanelKeysTests : IDisposable
{
    readonly ShippedLevel _level = new(started: false);

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    bool Started => Rt.FindObjectOfType<LevelStarter>()!.OnceCalled;

    /// <summary>A frame as a host runs it: the key down, the frame, the end of the frame's input, the key up.</summary>
    void Key(string name)
    {
        Rt.Input.KeyDown(name);
        _level.Frame();
        Rt.Input.KeyUp(name);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("PadRightFaceDown")]
    [InlineData("PadMiddleRight")]
    public void A_start_key_presses_the_start_button_and_is_not_taken_as_a_move(string key)
    {
        Key(key);
        _level.World.StepSeconds(0.3f);
        Assert.True(Started);
        Assert.Equal(1f, Rt.Clock.TimeScale);
        Assert.DoesNotContain(_level.TraceLines("state"), l => l.Contains("\"tag\":\"Player\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_the_panel_does_not_know_leaves_the_level_waiting()
    {
        Key("J");
        _level.World.Step(10);
        Assert.False(Started);
    }

    [Fact]
    public void A_punch_pressed_behind_the_start_panel_does_not_play_out_when_the_level_starts()
    {
        _level.Press("Punch");
        _level.Release("Punch");
        Key("Enter");
        _level.World.StepSeconds(0.5f);
        Assert.Empty(_level.TraceLines("attack"));
    }
}
