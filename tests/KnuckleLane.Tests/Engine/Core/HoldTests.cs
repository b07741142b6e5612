/*
 * Checks GameObject.Hold frame by frame. Scene builds a moving unit with a child and an unrelated
 * object, each with a Ticker that counts its hooks and notes the frame in which calls and
 * sequences reach it. The tests hold the unit, step the world and compare its counts and frames
 * with those of the other object, which serves as the undisturbed clock.
 */
using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

/// <summary>
/// A hold stands an object and everything under it still for a while: hooks, body, sequences and own timers wait,
/// the clocks and every other object run on.
/// </summary>
public sealed class HoldTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    sealed class Ticker : Component
    {
        public readonly List<string> Notes = new();
        public int Updates, Steps, Lates;
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => Steps++;
        protected internal override void LateUpdate() => Lates++;
        public void Ready() => Notes.Add($"call@{Time.FrameCount}");
        public IEnumerator Scaled(float s) { yield return Wait.Seconds(s); Notes.Add($"scaled@{Time.FrameCount}"); }
        /// <summary>
        /// Notes the frame at once when started, then once for each frame in which the sequence is
        /// allowed to go on.
        /// </summary>
        public IEnumerator Frames()
        {
            while (true) { Notes.Add($"f@{Time.FrameCount}"); yield return null; }
        }
    }

    (GameObject Unit, Ticker Own, Ticker Child, Rigidbody Body, Ticker Other) Scene()
    {
        var unit = new GameObject("unit");
        var own = unit.AddComponent<Ticker>();
        var body = unit.AddComponent<Rigidbody>();
        // Without gravity the velocity stays as set, so a change in it or in the position during a
        // hold can be blamed on the hold.
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        var child = new GameObject("model", unit.Transform).AddComponent<Ticker>();
        var other = new GameObject("other").AddComponent<Ticker>();
        // One step gets the hooks and the body going before a test takes its starting counts.
        _w.Step();
        return (unit, own, child, body, other);
    }

    /// <summary>
    /// The world steps 60 frames a second, so this hold covers exactly three calls of Step.
    /// </summary>
    const float ThreeFrames = 3f / 60f;

    [Fact]
    public void A_held_object_and_its_children_skip_their_steps_and_updates_for_the_hold_and_keep_their_velocity()
    {
        var (unit, own, child, body, other) = Scene();
        var at = body.Position;
        unit.Hold(ThreeFrames);
        // Taken after the hold begins, so the checks below compare against these counts and not
        // against zero.
        var (updates, childUpdates, others, steps, lates) = (own.Updates, child.Updates, other.Updates, own.Steps, own.Lates);

        for (var i = 0; i < 3; i++)
        {
            _w.Step();
            Assert.True(unit.IsHeld && child.GameObject.IsHeld, $"not held in frame {i}");
            Assert.False(other.GameObject.IsHeld);
        }
        Assert.Equal((updates, childUpdates, steps), (own.Updates, child.Updates, own.Steps));
        Assert.Equal(at, body.Position);
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Velocity);
        Assert.Equal(others + 3, other.Updates);
        // what is drawn over the pose still runs
        Assert.Equal(lates + 3, own.Lates);
        // The hold does not work by slowing the game's time, which would stop the other objects
        // too.
        Assert.Equal(1f, Time.TimeScale);

        // The fourth step is the first free one: the unit updates once and its body moves on with
        // the velocity it kept.
        _w.Step();
        Assert.False(unit.IsHeld);
        Assert.Equal(updates + 1, own.Updates);
        Assert.True(body.Position.X > at.X);
    }

    [Fact]
    public void A_held_objects_calls_and_scaled_waits_come_as_late_as_the_hold_and_another_objects_on_time()
    {
        var (unit, own, child, _, other) = Scene();
        var start = Time.FrameCount;
        own.Invoke(nameof(Ticker.Ready), 0.1f);
        child.StartSequence(child.Scaled(0.1f));
        other.Invoke(nameof(Ticker.Ready), 0.1f);
        // Two frames of the 0.1 second wait pass before the hold. The rest of the wait must then
        // be kept and not started anew, or the calls would come more than three frames late.
        _w.Step(2);
        unit.Hold(ThreeFrames);
        _w.Step(12);

        int Frame(string note) => int.Parse(note[(note.IndexOf('@') + 1)..]);
        // The other object sets the expected frame. 0.1 seconds are six frames, and counting from
        // the current one the call may land on the fifth or sixth; the held ones must follow
        // exactly three later.
        var onTime = Frame(other.Notes.Single());
        Assert.InRange(onTime - start, 5, 6);
        Assert.Equal(onTime + 3, Frame(own.Notes.Single()));
        Assert.Equal(onTime + 3, Frame(child.Notes.Single()));
        // The unit's own clock falls behind by the length of the hold, 3 / 60 = 0.05 seconds.
        Assert.Equal(0.05f, Time.Now - unit.OwnTime, 3);
    }

    [Fact]
    public void A_held_objects_frame_sequence_stands_still_and_a_paused_game_keeps_the_hold()
    {
        var (unit, own, _, _, _) = Scene();
        var first = Time.FrameCount;
        own.StartSequence(own.Frames());
        unit.Hold(ThreeFrames);
        // The hold runs on scaled time, so at scale 0 it does not get shorter. On real time it
        // would be over after three of the ten paused frames.
        Time.TimeScale = 0f;
        _w.Step(10);
        Assert.True(unit.IsHeld, "the pause ran the hold down");
        Time.TimeScale = 1f;
        // Three of these five steps use up the hold, which leaves two in which the sequence goes
        // on.
        _w.Step(5);
        // ten paused frames and three held ones pass without a step of it
        Assert.Equal(new[] { $"f@{first}", $"f@{first + 13}", $"f@{first + 14}" }, own.Notes);
    }
}
