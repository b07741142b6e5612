using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The pressed-button pop and the countdown overlay: both run on real time, so they work on a paused level.</summary>
public sealed class PausedPanelWidgetTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_pressed_button_pops_to_half_size_and_grows_back_exactly(float timeScale)
    {
        _world.Runtime.Clock.TimeScale = timeScale;
        var button = UiBuilder.Button(UiBuilder.Canvas(), "resume_button", 100f, 100f);
        button.Transform.LocalScale = new Vector3(1.5f, 1.2f, 1f);
        var pop = button.GameObject.AddComponent<ButtonAnimation>();
        button.OnClick.AddListener(pop.Go);
        _world.Step();

        Assert.True(_world.Runtime.Interface.ClickButton("resume_button"));
        Assert.Equal(new Vector3(0.75f, 0.6f, 0.5f), button.Transform.LocalScale);
        _world.Step();
        Assert.InRange(button.Transform.LocalScale.Y, 0.61f, 0.8f);

        // 1.15 every 0.02 s: back within a tenth of a second
        _world.Step(6);
        Assert.Equal(new Vector3(1.5f, 1.2f, 1f), button.Transform.LocalScale);
        Assert.False(pop.GO);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_countdown_runs_on_real_time_drains_its_fill_and_hides_at_zero_ready_to_count_again(float timeScale)
    {
        _world.Runtime.Clock.TimeScale = timeScale;
        var overlay = UiBuilder.Image(UiBuilder.Canvas(), "timer_overlay", 0f, 0f, 1280f, 720f);
        overlay.Fill = FillMethod.Radial360;
        var label = new GameObject("seconds", overlay.Transform).AddComponent<Text>();
        var timer = overlay.GameObject.AddComponent<RealTimeCountdown>(t => t.CounterText = label);
        Assert.NotNull(overlay.GetComponent<Button>());

        for (var round = 0; round < 2; round++)
        {
            _world.StepSeconds(2f);
            Assert.Equal("3", label.Value);
            Assert.Equal(0.6f, overlay.FillAmount, 2);

            _world.StepSeconds(2.9f);
            Assert.Equal("0", label.Value);
            Assert.True(overlay.GameObject.ActiveSelf);
            _world.StepSeconds(0.2f);
            Assert.False(overlay.GameObject.ActiveSelf);
            Assert.Equal(5f, timer.TotalTime);

            overlay.GameObject.SetActive(true);
        }
    }
}
