/*
 * Plays the shipped first level frame by frame and follows the lesson through its steps and the
 * stored Tut value. Lesson prepares the store and builds the level, Do performs one step's action
 * and waits for the next step, and Showing reads what is on screen. The level is kept in _level,
 * which the helpers drive, so Lesson has to come first in a test.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Flow;

/// <summary>
/// The first level as shipped teaches by doing: each step shows the action with its key and pad button as bound,
/// waits for it or moves on after a while, and "tut" goes 0, 1, 4, 5 on the way.
/// </summary>
public sealed class FirstLevelLessonTests : IDisposable
{
    ShippedLevel? _level;
    public void Dispose() => _level?.Dispose();

    /// <summary>
    /// A null tut leaves the stored value as a first start has it. Both the value and the extra
    /// setup go in through the level's before callback, because the lesson picks its first step
    /// from the store when the level starts.
    /// </summary>
    FirstLevelTutorial Lesson(int? tut = null, Action? before = null, int level = 1)
    {
        _level = new ShippedLevel(level, before: () =>
        {
            if (tut is { } t) Settings.SetInt(StoreKeys.Tut, t);
            before?.Invoke();
        });
        return _level.Runtime.FindObjectOfType<FirstLevelTutorial>()!;
    }

    (string Action, string Key, string Pad) Showing(FirstLevelTutorial t)
    {
        Assert.True(t.Step >= 0, "no step shows");
        var s = t.Setup.Steps[t.Step];
        Assert.True(s.Row.ActiveInHierarchy, $"step {s.Action} is not on screen");
        return (s.Action, s.Key!.Value, s.Pad!.Value);
    }

    /// <summary>
    /// Step is negative while no step shows, so the gap between two steps is run through as well.
    /// After the last step nothing follows, and the loop ends at its limit of 120 frames instead of
    /// hanging.
    /// </summary>
    void UntilNextStep(FirstLevelTutorial t)
    {
        var was = t.Step;
        for (var i = 0; i < 120 && (t.Step == was || t.Step < 0); i++) _level!.Frame();
    }

    void Do(FirstLevelTutorial t, string action)
    {
        // Moving has no button of its own to press, so the stick is held left for three frames.
        if (action == TutorialStep.Move) _level!.Stick(new Vector2(-1f, 0f), 3);
        else { _level!.Press(action); _level.Release(action); }
        UntilNextStep(t);
    }

    [Fact]
    public void A_first_start_walks_through_every_move_with_its_bindings_and_leaves_tut_at_five()
    {
        // Rebinding Punch to H before the level starts shows that the step reads the current
        // binding and not a fixed key.
        var t = Lesson(before: () => ControlMap.Bind("Punch", ControlDevice.Key, "H"));
        Assert.Equal(1, Settings.GetInt(StoreKeys.Tut));
        Assert.Equal((TutorialStep.Move, "\u2190 \u2192 \u2191 \u2193", "STICK / D-PAD"), Showing(t));

        Do(t, TutorialStep.Move);
        Assert.Equal(("Punch", "H", "X"), Showing(t));
        Assert.Equal(1, Settings.GetInt(StoreKeys.Tut));
        Do(t, "Punch");
        Assert.Equal(4, Settings.GetInt(StoreKeys.Tut));

        var seen = new List<string>();
        foreach (var action in new[] { "Kick", "Jump", "Defend", "Run", "GrabCombo" })
        {
            seen.Add(Showing(t).Action);
            Do(t, action);
        }
        Assert.Equal(["Kick", "Jump", "Defend", "Run", "GrabCombo"], seen);
        Assert.Equal(5, Settings.GetInt(StoreKeys.Tut));
        Assert.False(t.MovementHint!.ActiveInHierarchy);
    }

    [Fact]
    public void A_step_left_alone_moves_on_after_its_time_and_another_action_does_not_count()
    {
        var t = Lesson();
        Do(t, TutorialStep.Move);
        _level!.Press("Kick");
        _level.Release("Kick");
        // One second before its time is up the Punch step still shows, so the Kick press has not
        // completed it.
        _level.World.StepSeconds(t.Setup.StepTime - 1f);
        Assert.Equal("Punch", Showing(t).Action);
        // The last second, the gap between steps and 0.1 s to spare bring up Kick. Tut reaches 4
        // although no punch was thrown: running out of time counts like doing the action.
        _level.World.StepSeconds(1f + t.Setup.Gap + 0.1f);
        Assert.Equal("Kick", Showing(t).Action);
        Assert.Equal(4, Settings.GetInt(StoreKeys.Tut));
    }

    /// <summary>
    /// A stored 1 means the movement step is behind the player, a stored 4 that the punch is too.
    /// Starting again leaves the value as it was.
    /// </summary>
    [Theory]
    [InlineData(1, "Punch")]
    [InlineData(4, "Kick")]
    public void A_later_start_takes_the_lesson_up_after_the_stored_point(int tut, string first)
    {
        var t = Lesson(tut);
        Assert.Equal(first, Showing(t).Action);
        Assert.Equal(tut, Settings.GetInt(StoreKeys.Tut));
    }

    [Fact]
    public void A_finished_lesson_shows_nothing_again_and_beaten_waves_finish_one_under_way()
    {
        var done = Lesson(tut: 5);
        Assert.Equal(-1, done.Step);
        Assert.False(done.MovementHint!.ActiveInHierarchy);
        // Disposed by hand, because the next Lesson call replaces _level and Dispose only reaches
        // the last one.
        _level!.Dispose();

        var t = Lesson();
        Do(t, TutorialStep.Move);
        // The lesson stands at Punch here; a single frame with the waves beaten ends it and writes
        // 5, skipping the steps left.
        VictoryWatch.WavesCompleted = true;
        _level!.Frame();
        Assert.Equal(5, Settings.GetInt(StoreKeys.Tut));
        Assert.False(t.MovementHint!.ActiveInHierarchy);
    }
}
