/*
 * Checks when delayed calls and sequences run, and what cancels, stops or pauses them. Waiter and
 * Ticker write notes stamped with the frame count, so an expected list fixes both the order and
 * the frame of each step. A test takes a waiter from NewWaiter, starts calls or sequences on it,
 * advances the world by whole steps and compares the notes. The last two tests cover reuse: a
 * handle whose sequence is over, and routine objects that are handed out again.
 */
using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

public class SchedulingTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    sealed class Waiter : Component
    {
        public readonly List<string> Notes = new();
        public void Ready() => Notes.Add($"Ready@{Time.FrameCount}");
        public void Other() => Notes.Add("Other");

        public IEnumerator Scaled(float s) { yield return Wait.Seconds(s); Notes.Add($"scaled@{Time.FrameCount}"); }
        public IEnumerator Real(float s) { yield return Wait.RealSeconds(s); Notes.Add($"real@{Time.FrameCount}"); }
        public IEnumerator Frames()
        {
            Notes.Add($"f@{Time.FrameCount}");
            yield return null;
            Notes.Add($"f@{Time.FrameCount}");
            yield return null;
            Notes.Add($"f@{Time.FrameCount}");
        }
        /// <summary>
        /// Yielding an iterator makes the outer sequence wait for it, so "outer-after" can come
        /// only after "inner-end".
        /// </summary>
        public IEnumerator Outer() { Notes.Add("outer"); yield return Inner(); Notes.Add("outer-after"); }
        IEnumerator Inner() { Notes.Add("inner"); yield return null; Notes.Add("inner-end"); }
    }

    /// <summary>
    /// Runs one step before handing the waiter over, so frame 0 is past and Time.FrameCount reads 1
    /// when a test begins. The frame numbers expected below count from there.
    /// </summary>
    Waiter NewWaiter()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        _w.Step();
        return w;
    }

    [Fact]
    public void A_scheduled_call_runs_once_after_its_delay_of_scaled_time()
    {
        var w = NewWaiter();
        w.Invoke("Ready", 0.1f);
        Assert.True(w.IsInvoking("Ready"));
        // Five steps fall short of 0.1 s and seven go beyond it, so the test doesn't depend on the
        // exact frame in which the call lands.
        _w.Step(5);
        Assert.Empty(w.Notes);
        _w.Step(2);
        Assert.Single(w.Notes);
        Assert.False(w.IsInvoking("Ready"));
        _w.Step(10);
        Assert.Single(w.Notes);
    }

    [Fact]
    public void Cancelling_by_name_keeps_the_others_and_cancelling_all_drops_every_call()
    {
        var w = NewWaiter();
        w.Invoke("Ready", 0.05f);
        w.Invoke("Other", 0.05f);
        w.CancelInvoke("Ready");
        _w.Step(10);
        Assert.Equal(new[] { "Other" }, w.Notes);

        w.Invoke("Ready", 0.05f);
        w.Invoke("Other", 0.05f);
        w.CancelInvoke();
        // The list is unchanged from the first half: its single "Other" is the earlier call, and
        // neither of the new ones ran.
        _w.Step(10);
        Assert.Equal(new[] { "Other" }, w.Notes);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_and_calls_stand_still_while_real_waits_run_on()
    {
        var w = NewWaiter();
        Time.TimeScale = 0f;
        w.Invoke("Ready", 0.1f);
        w.StartSequence(w.Scaled(0.1f));
        w.StartSequence(w.Real(0.1f));
        _w.Step(30);
        // The wait began with the count at 1 and ended in the sixth frame run, frames 1 to 6,
        // which fits a step of about 1/60 s. The scaled wait and the call got nowhere in all 30
        // steps.
        Assert.Equal(new[] { "real@6" }, w.Notes);

        Time.TimeScale = 1f;
        // Seven steps again cover 0.1 s, now of scaled time. The two may finish in either order,
        // hence the checks by content.
        _w.Step(7);
        Assert.Equal(3, w.Notes.Count);
        Assert.Contains(w.Notes, l => l.StartsWith("scaled@"));
        Assert.Contains(w.Notes, l => l.StartsWith("Ready@"));
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_then_one_step_a_frame()
    {
        var w = NewWaiter();
        w.StartSequence(w.Frames());
        // No step has run since the start, so this note was written inside StartSequence itself.
        Assert.Equal(new[] { "f@1" }, w.Notes);
        _w.Step();
        Assert.Equal(new[] { "f@1", "f@1" }, w.Notes); // resumed in frame 1's sequence phase
        _w.Step();
        Assert.Equal(new[] { "f@1", "f@1", "f@2" }, w.Notes);
    }

    [Fact]
    public void A_nested_iterator_runs_to_its_end_before_the_outer_one_continues()
    {
        var w = NewWaiter();
        w.StartSequence(w.Outer());
        Assert.Equal(new[] { "outer", "inner" }, w.Notes);
        _w.Step();
        Assert.Equal(new[] { "outer", "inner", "inner-end", "outer-after" }, w.Notes);
    }

    [Fact]
    public void Stopping_one_sequence_or_all_of_a_component_ends_them()
    {
        var w = NewWaiter();
        var a = w.StartSequence(w.Scaled(0.05f));
        w.StartSequence(w.Real(0.05f));
        w.StopSequence(a);
        Assert.False(a.IsRunning);
        _w.Step(10);
        // The scaled wait was the one stopped, so the single note has to come from the real-time
        // one.
        Assert.Single(w.Notes);
        Assert.StartsWith("real@", w.Notes[0]);

        w.StartSequence(w.Scaled(0.05f));
        w.StartSequence(w.Real(0.05f));
        w.StopAllSequences();
        _w.Step(10);
        Assert.Single(w.Notes);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences()
    {
        var w = NewWaiter();
        w.StartSequence(w.Scaled(0.05f));
        w.GameObject.SetActive(false);
        // Switching the object back on doesn't bring the sequence back: its 0.05 s pass within the
        // ten steps and nothing is noted.
        w.GameObject.SetActive(true);
        _w.Step(10);
        Assert.Empty(w.Notes);
    }

    /// <summary>Only deactivating stops the sequences; neither it nor disabling the component drops a scheduled call.</summary>
    [Theory]
    [InlineData(false, "Ready@1,scaled@3")]
    [InlineData(true, "Ready@1")]
    public void A_disabled_component_keeps_its_calls_and_sequences_and_a_deactivated_one_its_calls(bool deactivate, string notes)
    {
        var w = NewWaiter();
        // 0.01 s is over within frame 1, while 0.05 s takes frames 1 to 3, which gives "Ready@1"
        // and "scaled@3".
        w.Invoke(nameof(Waiter.Ready), 0.01f);
        w.StartSequence(w.Scaled(0.05f));
        if (deactivate) w.GameObject.SetActive(false);
        else w.Enabled = false;
        _w.Step(10);
        Assert.Equal(notes, string.Join(",", w.Notes));
    }

    /// <summary>Counts its steps, one a frame, for as many as it is given.</summary>
    sealed class Ticker : Routine<Ticker>
    {
        public List<string>? Notes;
        /// <summary>
        /// Of sets this on every take, so Clear has no need to reset it.
        /// </summary>
        int _steps;

        public static Ticker Of(List<string> notes, int steps)
        {
            var t = Take();
            (t.Notes, t._steps) = (notes, steps);
            return t;
        }

        /// <summary>
        /// With 2 steps, Step 0 and Step 1 each write a tick and wait a frame, and the third call
        /// finds Step at 2 and ends. A count of 0 would end at once without a tick.
        /// </summary>
        public override bool MoveNext()
        {
            if (Step >= _steps) return End();
            Notes!.Add($"tick{Step}@{Time.FrameCount}");
            return Then(Step + 1, null);
        }

        /// <summary>
        /// Lets go of the caller's list. The reuse test also reads a null Notes as the sign that a
        /// routine has been released.
        /// </summary>
        protected override void Clear() => Notes = null;
    }

    [Fact]
    public void A_handle_kept_past_its_sequences_end_leaves_the_next_sequence_on_the_same_run_alone()
    {
        var w = NewWaiter();
        var first = w.StartSequence(w.Frames());
        // Frames needs two more resumes after its start, so three steps carry it past its end.
        _w.Step(3);
        Assert.False(first.IsRunning);

        var second = w.StartSequence(w.Scaled(0.05f));
        // The old handle must have no effect here, even if both sequences were given the same run.
        w.StopSequence(first);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        _w.Step(10);
        Assert.Contains(w.Notes, n => n.StartsWith("scaled@"));
    }

    [Fact]
    public void A_reusable_routine_runs_as_an_iterator_would_and_is_handed_out_again_only_once_its_sequence_has_let_go()
    {
        var w = NewWaiter();
        var finishing = Ticker.Of(w.Notes, 2);
        w.StartSequence(finishing);
        var stopped = Ticker.Of(w.Notes, 100);
        // The first routine is still in use by its sequence, so taking another must give a
        // different object.
        Assert.NotSame(finishing, stopped);
        var s = w.StartSequence(stopped);
        Assert.Equal(new[] { "tick0@1", "tick0@1" }, w.Notes);

        w.StopSequence(s);
        // Frame 1 writes the finishing routine's second tick, and frame 2 finds it at its end. The
        // stopped routine adds nothing, though it had 98 more frames of ticks to go.
        _w.Step(3);
        Assert.Equal(new[] { "tick0@1", "tick0@1", "tick1@1" }, w.Notes);
        Assert.Null(stopped.Notes);
        Assert.Null(finishing.Notes);
        // the stopped one was let go of a frame before the finished one: the last let go of is the first handed out
        Assert.Same(finishing, Ticker.Of(w.Notes, 1));
        Assert.Same(stopped, Ticker.Of(w.Notes, 1));
    }
}
