using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>The shipped first level, started: the holders of 0 stack, and slow motion runs under them without undoing them.</summary>
public sealed class TimeScaleOwnerTests : IDisposable
{
    /// <summary>A knock-down's slow motion, as the enemies' hit reactions ask for it.</summary>
    const float KnockDownSlowMotion = 0.5f;
    const float SlowScale = 0.2f;

    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;

    public void Dispose() => _level.Dispose();

    /// <summary>The pause key, pressed for one frame, as the keyboard presses it.</summary>
    void PauseKey()
    {
        Runtime.Input.KeyDown("Escape");
        _level.Frame();
        Runtime.Input.KeyUp("Escape");
    }

    void SlowMotion() => Camera.Main!.GetComponent<CamSlowMotionDelay>()!.StartSlowMotionDelay(KnockDownSlowMotion);

    /// <summary>The store's panel lies over the pause panel and takes the pause key, so the resume comes from its button's action.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_the_store_over_it_hold_the_time_until_both_let_go_in_either_order(bool storeClosesFirst)
    {
        var pause = Runtime.FindObjectOfType<PauseControl>()!;
        Settings.SetInt(StoreKeys.PlayerMedic, 0);
        PauseKey();
        Runtime.FindObjectOfType<PowerButtons>()!.MedicPressed();
        _level.Frame();
        Assert.Equal(TimeHolders.Pause | TimeHolders.Store, TimeScaleOwner.Holders);

        if (storeClosesFirst) _level.Click("store_close_button");
        else pause.ResumePressed();
        Assert.Equal(storeClosesFirst ? TimeHolders.Pause : TimeHolders.Store, TimeScaleOwner.Holders);
        _level.Frame(30);
        Assert.Equal(0f, Time.TimeScale);

        if (storeClosesFirst) pause.ResumePressed();
        else _level.Click("store_close_button");
        Assert.Equal(TimeHolders.None, TimeScaleOwner.Holders);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.PauseShown);
    }

    /// <summary>
    /// Slow motion waits out its half second in real time, so it may end under the pause: the world then resumes at the
    /// authored pace; a pause shorter than what is left of it resumes in slow motion, which ends on time.
    /// </summary>
    [Theory]
    [InlineData(40, 1f)]
    [InlineData(10, SlowScale)]
    public void A_pause_taken_in_slow_motion_holds_and_ends_at_the_scale_the_game_would_have_by_then(int pausedFrames, float resumedAt)
    {
        SlowMotion();
        _level.Frame(5);
        Assert.Equal(SlowScale, Time.TimeScale);
        PauseKey();
        for (var i = 0; i < pausedFrames; i++)
        {
            _level.Frame();
            Assert.Equal(0f, Time.TimeScale);
        }
        PauseKey();
        Assert.Equal(resumedAt, Time.TimeScale);
        _level.Frame(30);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Slow_motion_starting_under_the_pause_leaves_it_at_0_and_plays_out_once_the_pause_ends()
    {
        PauseKey();
        SlowMotion();
        _level.Frame();
        Assert.Equal(0f, Time.TimeScale);
        PauseKey();
        Assert.Equal(SlowScale, Time.TimeScale);
        _level.Frame(30);
        Assert.Equal(1f, Time.TimeScale);
    }
}
