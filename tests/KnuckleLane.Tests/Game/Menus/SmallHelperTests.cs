/*
 * Checks two small timed components: HideAfterDelay, which switches its object off, and
 * UIHelpText, which moves a banner up and then destroys it. Each test steps the world to just
 * before and just after a moment of change.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Engine.UI;

namespace KnuckleLane.Tests.Game.Menus;

/// <summary>The small interface helpers: timed hides and the help banner.</summary>
public sealed class SmallHelperTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_timed_hide_takes_its_object_away_after_its_time()
    {
        var box = UiBuilder.Image(UiBuilder.Canvas(), "notice", 0f, 0f, 200f, 80f);
        box.GameObject.AddComponent<HideAfterDelay>();

        // The default delay must lie between 1.4 and 1.55 s. The object is only switched off, not
        // destroyed, so it can be shown again.
        _world.StepSeconds(1.4f);
        Assert.True(box.GameObject.ActiveSelf);
        _world.StepSeconds(0.15f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.IsDestroyed);
    }

    [Fact]
    public void A_hide_pending_from_an_earlier_showing_does_not_cut_the_next_one_short()
    {
        var notice = new GameObject("notice");
        notice.AddComponent<HideAfterDelay>();
        _world.StepSeconds(1f);
        // The hide from the first showing would fall due about half a second after this. One
        // second later the notice must still be there, as its time starts afresh, and it goes
        // within 1.6 s.
        notice.SetActive(false);
        notice.SetActive(true);
        _world.StepSeconds(1f);
        Assert.True(notice.ActiveSelf);
        _world.StepSeconds(0.6f);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData(InputKind.KEYBOARD)]
    [InlineData(InputKind.TOUCHSCREEN)]
    public void The_help_banner_shows_for_keyboard_play_then_eases_up_by_its_height(InputKind input)
    {
        var manager = new GameObject("InputManager").AddComponent<InputManager>();
        _world.Step();
        // Set after the manager's first step and before the banner exists, so the banner meets the
        // chosen input from its first frame.
        manager.InputType = input;
        var banner = UiBuilder.Box(UiBuilder.Canvas(), "help_banner", 0f, 640f, 1280f, 80f);
        banner.AddComponent<UIHelpText>();
        _world.Step(2);
        // For touch the banner is gone within two frames and never waits or moves.
        if (input != InputKind.KEYBOARD)
        {
            Assert.True(banner.IsDestroyed);
            return;
        }

        _world.StepSeconds(7f);
        Assert.Equal(640f, UiRect.Of(banner).AnchoredPosition.Y, 1);
        // At about 8 s the banner is half way, 40 of its 80 units above 640; by about 9.1 s it has
        // finished and been destroyed.
        _world.StepSeconds(1f);
        Assert.InRange(UiRect.Of(banner).AnchoredPosition.Y, 675f, 685f);
        Assert.False(banner.IsDestroyed);
        _world.StepSeconds(1.1f);
        Assert.True(banner.IsDestroyed);
    }}
