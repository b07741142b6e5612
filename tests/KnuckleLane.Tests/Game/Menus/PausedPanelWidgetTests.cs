/*
 * Clicks a button wired to ButtonAnimation.Go and follows its scale frame by frame, once with game
 * time stopped and once with it running; both must give the same sizes.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The pressed-button pop: it runs on real time, so it works on a paused level.</summary>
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
        // An uneven scale shows that the pop works from the button's own size and returns to it,
        // not to one.
        button.Transform.LocalScale = new Vector3(1.5f, 1.2f, 1f);
        var pop = button.GameObject.AddComponent<ButtonAnimation>();
        button.OnClick.AddListener(pop.Go);
        _world.Step();

        Assert.True(_world.Runtime.Interface.ClickButton("resume_button"));
        // Halved within the click itself, before any frame is stepped.
        Assert.Equal(new Vector3(0.75f, 0.6f, 0.5f), button.Transform.LocalScale);
        _world.Step();
        Assert.InRange(button.Transform.LocalScale.Y, 0.61f, 0.8f);

        // 1.15 every 0.02 s: back within a tenth of a second
        _world.Step(6);
        // Five steps of 1.15 multiply by about 2.01, slightly more than double, so an exact match
        // means the last step is cut to the starting scale.
        Assert.Equal(new Vector3(1.5f, 1.2f, 1f), button.Transform.LocalScale);
        Assert.False(pop.GO);
    }
}
