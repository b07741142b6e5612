/*
 * Checks the record of messages, clip events and scheduled calls that found no method to receive
 * them. Each test provokes misses on objects built by Unit or TestRig, then reads Runtime.Missed:
 * Count is the number of misses, and Distinct groups them with their kind, name, first object and
 * times. Some also compare the log and the trace, since a miss can be recorded, logged and traced
 * independently.
 */
using KnuckleLane.Engine;
using KnuckleLane.Tests.Engine.Animation;

namespace KnuckleLane.Tests.Engine.Core;

public class MissedDeliveryTests : IDisposable
{
    readonly TestWorld _w = new();
    /// <summary>
    /// The fixed newline lets a test split the trace into lines in the same way on every platform.
    /// </summary>
    readonly StringWriter _trace = new() { NewLine = "\n" };

    /// <summary>
    /// The trace is opened before a test creates its objects, so what they send is written to it.
    /// </summary>
    public MissedDeliveryTests() => _w.Runtime.Trace.Open(_trace);

    public void Dispose() => _w.Dispose();

    MissedDeliveries Missed => _w.Runtime.Missed;

    /// <summary>
    /// The Recorder is added while the object is still active, and the object is put to sleep
    /// afterwards if asked.
    /// </summary>
    static GameObject Unit(string name, bool active = true)
    {
        var o = new GameObject(name);
        o.AddComponent<Recorder>();
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Three ways to miss: no such method, a method that exists on an object that is asleep, and a
    /// search up the parents that finds nothing. The last starts at a new child, so the recorded
    /// first object is the leaf and not the unit.
    /// </summary>
    public static TheoryData<string, Func<GameObject, bool>> Sends => new()
    {
        { "an object whose components lack the method", o => o.SendMessage("Vanish") },
        { "an inactive object", o => { o.SetActive(false); return o.SendMessage("Ping"); } },
        { "an object and its parents, none with the method", o => new GameObject("leaf", o.Transform).SendMessageUpwards("Vanish") },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void A_message_nothing_receives_is_recorded_with_its_object_and_frame(string sentTo, Func<GameObject, bool> send)
    {
        var unit = Unit("unit");
        _w.Step(3);

        Assert.False(send(unit), sentTo);

        var missed = Assert.Single(Missed.Distinct);
        Assert.Equal(DeliveryKind.Message, missed.Kind);
        // Three steps have passed, so the miss belongs to frame 3.
        Assert.Equal(3, missed.FirstFrame);
        Assert.Equal(1, Missed.Count);
        // the object itself, or for the leaf the root it hangs under
        Assert.Equal(unit.ToString(), missed.FirstRoot ?? missed.FirstObject);
    }

    [Fact]
    public void Delivered_messages_record_nothing_and_repeats_of_a_miss_count_on_the_first_object_of_that_name()
    {
        // Two objects share a name on purpose: their misses of the same message fall into one
        // entry that keeps the first object, while the boss gets its own. Three misses thus make
        // two entries, counted 2x and 1x.
        var first = Unit("thug");
        var second = Unit("thug");
        first.SendMessage("Ping");
        first.SendMessageUpwards("Take", 3);
        Assert.Equal(0, Missed.Count);

        var boss = Unit("boss");
        first.SendMessage("Vanish");
        second.SendMessage("Vanish");
        boss.SendMessage("Vanish");

        Assert.Equal(3, Missed.Count);
        Assert.Equal([$"Message \"Vanish\" on {first} at frame 0 (2x)", $"Message \"Vanish\" on {boss} at frame 0 (1x)"],
            Missed.Distinct.Select(m => m.ToString()));
    }

    [Fact]
    public void An_optional_message_is_traced_and_delivered_but_its_miss_is_neither_recorded_nor_logged()
    {
        var unit = Unit("unit");
        var sleeper = Unit("sleeper", active: false);
        var recorder = unit.GetComponent<Recorder>()!;
        // Drops what the Recorder noted while the object was set up, so the journal holds the
        // test's own message alone.
        recorder.Journal.Clear();

        Assert.True(unit.SendOptionalMessage("Take", 4));
        Assert.False(unit.SendOptionalMessage("Vanish"));
        Assert.False(sleeper.SendOptionalMessage("Ping"));

        Assert.Equal(["r.Take(4)"], recorder.Journal);
        Assert.Equal(0, Missed.Count);
        Assert.Equal(0, _w.Runtime.Log.ErrorCount + _w.Runtime.Log.WarningCount);
        // All three sends leave a trace line, the delivered one and the two that missed.
        Assert.Equal(3, _trace.ToString().Split('\n').Count(l => l.Contains("\"type\":\"message\"")));
    }

    [Fact]
    public void A_required_receiver_that_is_missing_is_both_logged_and_recorded()
    {
        // Requiring a receiver adds an error to the log and does not replace the record.
        Unit("panel").SendMessage("Vanish", requireReceiver: true);

        Assert.Equal(1, _w.Runtime.Log.ErrorCount);
        Assert.Equal("Vanish", Assert.Single(Missed.Distinct).Name);
    }

    [Fact]
    public void A_clip_event_nothing_on_the_model_answers_is_recorded_at_every_pass_and_warned_once()
    {
        var controller = new AnimatorController();
        // The loop lasts 0.5 seconds, so an event at 0.3 comes up at 0.3 and 0.8 within the 1.1
        // seconds run, which makes two misses. "Mid" is answered by the EventRecorder and must not
        // appear.
        controller.State("Loop", new AnimationClip("loop", 0.5f, loop: true).Event(0.25f, "Mid").Event(0.3f, "Vanish"));
        var animator = TestRig.Model(controller, "model");
        animator.GameObject.AddComponent<EventRecorder>();

        _w.StepSeconds(1.1f);

        var missed = Assert.Single(Missed.Distinct);
        Assert.Equal((DeliveryKind.ClipEvent, "Vanish", animator.GameObject.ToString(), 2), (missed.Kind, missed.Name, missed.FirstObject, missed.Times));
        // Both passes are counted, but the second one does not warn again.
        Assert.Equal(1, _w.Runtime.Log.WarningCount);
    }

    [Fact]
    public void A_call_scheduled_for_a_method_its_component_lacks_is_recorded_and_logged()
    {
        var unit = Unit("unit");
        var recorder = unit.GetComponent<Recorder>()!;

        // The valid call beside the missing one shows that the miss does not keep other calls of
        // the component from arriving.
        recorder.Invoke(nameof(Recorder.Ping), 0.1f);
        recorder.Invoke("Vanish", 0.1f);
        _w.StepSeconds(0.2f);

        var missed = Assert.Single(Missed.Distinct);
        Assert.Equal((DeliveryKind.ScheduledCall, "Vanish", unit.ToString()), (missed.Kind, missed.Name, missed.FirstObject));
        Assert.Equal(1, _w.Runtime.Log.ErrorCount);
        Assert.Contains("r.Ping", recorder.Journal);
    }
}
