/*
 * Checks the order in which one frame runs its callbacks, and how physics steps follow the clock.
 * Phases adds a scheduled call and two sequences to the callbacks that Recorder writes into a
 * Journal, so the order can be compared as a list. Frames last 1/60 s and physics steps 0.02 s, so
 * some frames have no physics step.
 */
using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

public class FrameOrderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own world, and
    /// Dispose closes it.
    /// </summary>
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    sealed class Phases : Recorder
    {
        public void Scheduled() => Journal.Add("scheduled");
        /// <summary>
        /// The loop is endless but yields on each pass. Both sequences yield before they write, so
        /// starting one adds nothing to the journal.
        /// </summary>
        public IEnumerator AfterPhysics() { while (true) { yield return Wait.PhysicsStep; Journal.Add("after-physics"); } }
        public IEnumerator EachFrame() { while (true) { yield return null; Journal.Add("sequence"); } }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        var p = new GameObject("p").AddComponent<Phases>();
        _w.Step(); // frame 0: start, no physics step yet (1/60 < 0.02)
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, p.Journal);

        p.StartSequence(p.AfterPhysics());
        p.StartSequence(p.EachFrame());
        p.Invoke("Scheduled", 0f);
        // Destroying takes effect only after LateUpdate, so the object still goes through the
        // whole next frame before OnDisable and OnDestroy.
        GameObject.Destroy(p.GameObject);
        p.Journal.Clear();
        _w.Step(); // frame 1: one physics step is due (2/60 >= 0.02)
        Assert.Equal(new[]
        {
            "r.FixedUpdate", "after-physics", "r.Update", "scheduled", "sequence", "r.LateUpdate", "r.OnDisable", "r.OnDestroy",
        }, p.Journal);
    }

    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    public void Physics_steps_follow_scaled_time(float timeScale, int frames, int expectedSteps)
    {
        var p = new GameObject("p").AddComponent<Phases>();
        Time.TimeScale = timeScale;
        _w.Step(frames);
        // 60 frames are 1 s, which holds 50 steps of 0.02 s; at half speed 25 fit, and with time
        // stopped none.
        Assert.Equal(expectedSteps, p.Journal.Count(j => j == "r.FixedUpdate"));
    }

    [Fact]
    public void Inside_a_physics_step_delta_time_is_the_step_length()
    {
        var seen = new List<float>();
        var o = new GameObject("o").AddComponent<Probe>();
        o.Seen = seen;
        // Three frames make 0.05 s, enough for a physics step to come due, so the list gets values
        // from both FixedUpdate and Update.
        _w.Step(3);
        Assert.Contains(0.02f, seen);
        Assert.Contains(1f / 60f, seen);
    }

    sealed class Probe : Component
    {
        public List<float> Seen = new();
        /// <summary>
        /// The same property is read in both callbacks; its value depends on which phase is
        /// running.
        /// </summary>
        protected internal override void FixedUpdate() => Seen.Add(Time.DeltaTime);
        protected internal override void Update() => Seen.Add(Time.DeltaTime);
    }
}
