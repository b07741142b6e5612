/*
 * Checks that a name given in a Receives attribute becomes the name a method answers to, in place
 * of its own. Door and its subclasses write each call they get into Calls, and the tests reach
 * them by direct message, animation clip event or scheduled call. Delivery is then judged from two
 * sides: Calls shows what ran and in which order, while the world's Missed record shows the kind
 * and name of what found no receiver. The world must exist before any object is made, and it is
 * disposed after each test.
 */
using KnuckleLane.Engine;
using KnuckleLane.Tests.Engine.Animation;

namespace KnuckleLane.Tests.Engine.Core;

/// <summary>Methods that answer a name other than their own through <see cref="ReceivesAttribute"/>.</summary>
public sealed class ReceivesAttributeTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>Answers the old names; its methods' own names say what they do.</summary>
    class Door : Component
    {
        public readonly List<string> Calls = new();

        [Receives("open_door")]
        public void Open() => Calls.Add("Open");

        /// <summary>
        /// Either name leads to the same method, and neither of them is "Lock", so a message sent
        /// under the method's own name goes unanswered.
        /// </summary>
        [Receives("lock_it")]
        [Receives("bolt")]
        public void Lock() => Calls.Add("Lock");

        // one name, two overloads: with an argument the one-argument method goes first
        [Receives("knock")]
        public void KnockOnce() => Calls.Add("KnockOnce");

        [Receives("knock")]
        public void KnockTimes(int times) => Calls.Add($"KnockTimes({times})");

        // no attribute: still found by its own name, beside the renamed overload of that name
        public void Ring() => Calls.Add("Ring");

        [Receives("Ring")]
        public void RingLoudly(float volume) => Calls.Add($"RingLoudly({volume})");
    }

    /// <summary>Overrides a receiver without repeating its attribute.</summary>
    class BarnDoor : Door
    {
        [Receives("slide")]
        public virtual void Slide() => Calls.Add("Slide");
    }

    /// <summary>
    /// The override carries no attribute, so "slide" can reach it only through the attribute on the
    /// method it overrides.
    /// </summary>
    sealed class StableDoor : BarnDoor
    {
        public override void Slide() => Calls.Add("StableSlide");
    }

    /// <summary>
    /// Pass an object to put the door beside components already on it, as the clip test does with
    /// its animator.
    /// </summary>
    Door Make(GameObject? on = null) => (on ?? new GameObject("door")).AddComponent<Door>();

    /// <summary>
    /// The argument picks between overloads that share a name: "knock" alone runs KnockOnce, and
    /// with 3 it runs KnockTimes(3). In the last row the int 2 reaches a float parameter, so it has
    /// to be converted on the way.
    /// </summary>
    [Theory]
    [InlineData("open_door", null, "Open")]
    [InlineData("lock_it", null, "Lock")]
    [InlineData("bolt", null, "Lock")]
    [InlineData("knock", null, "KnockOnce")]
    [InlineData("knock", 3, "KnockTimes(3)")]
    [InlineData("Ring", null, "Ring")]
    [InlineData("Ring", 2, "RingLoudly(2)")]
    public void A_message_reaches_the_method_whose_attribute_names_it(string message, object? arg, string called)
    {
        var door = Make();

        Assert.True(door.GameObject.SendMessage(message, arg));

        Assert.Equal([called], door.Calls);
        Assert.Equal(0, _w.Runtime.Missed.Count);
    }

    [Theory]
    [InlineData(nameof(Door.Open))]
    [InlineData(nameof(Door.Lock))]
    [InlineData(nameof(Door.KnockTimes))]
    [InlineData(nameof(Door.RingLoudly))]
    public void A_method_with_the_attribute_no_longer_answers_its_own_name(string ownName)
    {
        var door = Make();

        // The argument 1 would suit KnockTimes and RingLoudly, so their refusal comes from the
        // name and not from a mismatched parameter.
        Assert.False(door.GameObject.SendMessage(ownName, 1));
        Assert.False(MessageTable.Has(typeof(Door), ownName));

        Assert.Empty(door.Calls);
        var missed = Assert.Single(_w.Runtime.Missed.Distinct);
        Assert.Equal((DeliveryKind.Message, ownName), (missed.Kind, missed.Name));
    }

    [Fact]
    public void A_clip_event_reaches_the_method_by_its_attribute_name()
    {
        // The third event uses the method's own name on purpose: it must be recorded as missed
        // while the first two arrive.
        var clip = new AnimationClip("swing", 0.5f).Event(0.1f, "open_door").Event(0.2f, "knock", 2).Event(0.3f, nameof(Door.Lock));
        var c = new AnimatorController();
        c.State("Only", clip);
        var animator = TestRig.Model(c);
        var door = Make(animator.GameObject);

        // Steps past the last event at 0.3 s, so all three have come due.
        _w.StepSeconds(0.6f);

        Assert.Equal(["Open", "KnockTimes(2)"], door.Calls);
        var missed = Assert.Single(_w.Runtime.Missed.Distinct);
        Assert.Equal((DeliveryKind.ClipEvent, nameof(Door.Lock)), (missed.Kind, missed.Name));
    }

    [Fact]
    public void A_scheduled_call_by_the_attribute_name_runs_and_one_by_the_own_name_is_refused()
    {
        var door = Make();
        var errors = new List<string>();
        // Subscribed before the calls are made, so the error is caught whether it is written on
        // scheduling or when the call falls due.
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };

        door.Invoke("bolt", 0.1f);
        door.Invoke(nameof(Door.Lock), 0.1f);
        _w.StepSeconds(0.2f);

        Assert.Equal(["Lock"], door.Calls);
        Assert.Contains(errors, e => e.Contains($"\"{nameof(Door.Lock)}\""));
        var missed = Assert.Single(_w.Runtime.Missed.Distinct);
        Assert.Equal((DeliveryKind.ScheduledCall, nameof(Door.Lock)), (missed.Kind, missed.Name));
    }

    [Fact]
    public void Derived_types_answer_their_bases_names_and_an_override_answers_the_name_of_the_method_it_overrides()
    {
        var door = new GameObject("stable").AddComponent<StableDoor>();

        door.GameObject.SendMessage("open_door");
        door.GameObject.SendMessage("slide");
        // Had the own name been answered, a second "StableSlide" would also show up in the list
        // below.
        Assert.False(door.GameObject.SendMessage(nameof(StableDoor.Slide)));

        Assert.Equal(["Open", "StableSlide"], door.Calls);
    }
}
