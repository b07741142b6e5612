/*
 * Checks FirstLevelTutorial on its own, with two plain objects as hints and no lesson steps set
 * up. Make builds the component and runs one frame so that it starts, and the tests then read the
 * hints and the stored Tut value. Whatever Tut should hold at the start has to be written before
 * Make.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Flow;

public class TutorialTests : IDisposable
{
    readonly TestWorld _w = new();
    public TutorialTests() => ProcessWideState.Reset();
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    FirstLevelTutorial Make(out GameObject hint, out GameObject second)
    {
        // The hint starts off and the second hint on, so that a change to either can be seen.
        hint = new GameObject("hint"); hint.SetActive(false);
        second = new GameObject("second");
        // A lambda cannot capture out parameters, so the objects are copied to locals first.
        var (h, s) = (hint, second);
        var t = new GameObject("tutorial").AddComponent<FirstLevelTutorial>(x => { x.MovementHint = h; x.SecondHint = s; });
        _w.Step();
        return t;
    }

    [Fact]
    public void The_first_start_shows_the_movement_hint_and_marks_it()
    {
        Make(out var hint, out _);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, Settings.GetInt(StoreKeys.Tut));
        Assert.True(FirstLevelTutorial.Shown);
    }

    [Fact]
    public void A_later_start_shows_nothing_and_the_steps_write_four_then_five()
    {
        Settings.SetInt(StoreKeys.Tut, 1);
        var t = Make(out var hint, out var second);
        Assert.False(hint.ActiveSelf);
        // Called directly, as the steps of a lesson would: the first writes 4, the second 5, and
        // by then the second hint is off.
        t.ShootTut();
        Assert.Equal(4, Settings.GetInt(StoreKeys.Tut));
        t.CompleteTut();
        Assert.Equal(5, Settings.GetInt(StoreKeys.Tut));
        Assert.False(second.ActiveSelf);
    }
}
