/*
 * Runs SlideInPanel on a UI box and on a plain object, both placed at the same Home point in a
 * bare TestWorld. Each test adds the component, steps frames and reads the position back through
 * Placement.Of, so one set of numbers serves both kinds of subject. The static flag
 * CustomInterstitial.CustomInsStarted outlives a test's world, so teardown clears it before the
 * world goes.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;
using KnuckleLane.Game.Promotion;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>Panels and objects that slide in from an offset along their curve.</summary>
public sealed class CurveSlideTests : IDisposable
{
    static readonly Vector3 Home = new(500f, 300f, 0f);

    readonly TestWorld _world = new();

    public void Dispose()
    {
        CustomInterstitial.CustomInsStarted = false;
        _world.Dispose();
    }

    static GameObject Subject(bool onPanel)
    {
        if (onPanel) return UiBuilder.Box(UiBuilder.Canvas(), "levels_panel", Home.X, Home.Y, 600f, 400f);
        var o = new GameObject("banner");
        o.Transform.Position = Home;
        return o;
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    public void A_curveMove_starts_200_units_left_of_home_and_slides_back_each_time_it_is_shown(bool onPanel, float timeScale)
    {
        // The frame counts below are the same at scale 0 and 1, so the slide has to finish even
        // with game time stopped.
        _world.Runtime.Clock.TimeScale = timeScale;
        var subject = Subject(onPanel);
        var title = new GameObject("title", subject.Transform);
        subject.AddComponent<SlideInPanel>(m => m.NextObject = [title]);

        for (var showing = 0; showing < 2; showing++)
        {
            _world.Step();
            var start = Placement.Of(subject);
            // A frame has already run, so up to 10 units of travel are allowed: X may be 300 to
            // 310 with home at 500.
            Assert.InRange(start.X, Home.X - 200f, Home.X - 190f);
            Assert.Equal(Home.Y, start.Y, 3);
            Assert.False(title.ActiveSelf);

            // the title shows on the way in, before the panel is home
            var frames = 0;
            while (!title.ActiveSelf && frames++ < 120) _world.Step();
            Assert.InRange(Placement.Of(subject).X, start.X + 1f, Home.X - 0.01f);

            _world.Step(120);
            Assert.Equal(Home.X, Placement.Of(subject).X, 2);
            Assert.True(title.ActiveSelf);

            // Switching off and on has to restart the slide: the second pass expects the same
            // offset and a hidden title again.
            subject.SetActive(false);
            subject.SetActive(true);
        }
    }

    [Fact]
    public void A_curveMove_holds_at_its_offset_while_the_games_own_full_screen_promotion_shows()
    {
        var panel = Subject(onPanel: true);
        panel.AddComponent<SlideInPanel>();
        CustomInterstitial.CustomInsStarted = true;
        _world.Step(90);
        Assert.Equal(Home.X - 200f, Placement.Of(panel).X, 3);

        CustomInterstitial.CustomInsStarted = false;
        _world.Step(90);
        Assert.Equal(Home.X, Placement.Of(panel).X, 2);
    }
}
