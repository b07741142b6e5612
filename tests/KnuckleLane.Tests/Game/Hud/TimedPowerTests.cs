using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The time-freeze and sword buttons of the shipped level: their countdowns over the recharging overlays.</summary>
public sealed class TimedPowerTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;

    public void Dispose() => _level.Dispose();

    Text Countdown(string button) => Runtime.Find(button)!.Transform.Parent!.Find("countdown")!.GameObject.GetComponent<Text>()!;

    void Step(float seconds) => _level.World.StepSeconds(seconds);

    [Theory]
    [InlineData("freeze_button", 7)]
    [InlineData("sword_button", 12)]
    public void A_press_counts_the_whole_seconds_down_to_nothing_and_the_button_can_be_pressed_again(string button, int length)
    {
        var label = Countdown(button);
        Assert.Equal("", label.Value);
        Assert.True(Runtime.Interface.ClickButton(button));
        _level.World.Step();
        Assert.Equal(length.ToString(), label.Value);
        // the overlay covers the button while it recharges: a press then does not start the count again
        Step(1.6f);
        Runtime.Interface.ClickButton(button);
        _level.World.Step();
        Assert.Equal((length - 2).ToString(), label.Value);

        Step(length - 2.65f);
        Assert.Equal("1", label.Value);
        Step(0.6f);
        Assert.Equal("0", label.Value);
        Step(0.45f);
        Assert.Equal("", label.Value);
        Assert.True(Runtime.Interface.ClickButton(button));
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        var label = Countdown("freeze_button");
        Runtime.Interface.ClickButton("freeze_button");
        Step(2.2f);
        Assert.True(Runtime.Interface.ClickButton("pause_button"));
        Step(5f);
        Assert.Equal("5", label.Value);
        Assert.True(Runtime.Interface.ClickButton("resume_button"));
        Step(5f);
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void Hidden_and_shown_again_during_a_grab_the_count_keeps_to_the_overlay()
    {
        var gui = Runtime.FindObjectOfType<IngameGui>()!;
        var label = Countdown("sword_button");
        Runtime.Interface.ClickButton("sword_button");
        Step(3f);
        gui.Remove_Ui_Buttons();
        Assert.False(label.GameObject.ActiveInHierarchy);
        Step(4f);
        gui.Make_Ui_Buttons_True();
        _level.World.Step();
        Assert.Equal("5", label.Value);
        Assert.InRange(gui.Sword_Refresh_Content!.FillAmount, 5f / 12f - 0.02f, 5f / 12f + 0.02f);
    }
}
