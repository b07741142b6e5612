/*
 * Checks SendMessage and SendMessageUpwards, which call a component's public methods by name.
 * Recorder is the receiver: its Ping, Take, Speed and Flag write the converted argument into a
 * journal, and the tests compare that text. Adding a Recorder also notes lifecycle calls, so the
 * journal is cleared just before a message is sent.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

public class MessageTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_message_reaches_every_component_of_an_active_object_enabled_or_not()
    {
        var o = new GameObject("unit");
        var journal = new List<string>();
        o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
        o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; }).Enabled = false;
        journal.Clear();

        Assert.True(o.SendMessage("Ping"));
        Assert.Equal(new[] { "a.Ping", "b.Ping" }, journal);
    }

    [Fact]
    public void An_inactive_object_receives_nothing_and_a_required_receiver_is_logged()
    {
        var o = new GameObject("sleeper");
        var r = o.AddComponent<Recorder>();
        o.SetActive(false);
        r.Journal.Clear();
        var errors = new List<string>();
        // Keeps errors alone, so that other log levels cannot upset the counts below.
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };

        Assert.False(o.SendMessage("Ping", requireReceiver: true));
        Assert.Empty(r.Journal);
        Assert.Single(errors);
        Assert.Contains("sleeper#", errors[0]);
        Assert.Contains("Ping", errors[0]);
        // Without requireReceiver a message that reaches nobody just returns false, and the error
        // count stays at one.
        Assert.False(o.SendMessage("NoSuchMessage"));
        Assert.Single(errors);
    }

    [Fact]
    public void Sending_upward_reaches_the_object_and_each_parent_in_turn()
    {
        var journal = new List<string>();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        // Receivers are added root first, so the leaf-first order in the journal must come from
        // the walk up the parents.
        foreach (var (o, label) in new[] { (root, "root"), (mid, "mid"), (leaf, "leaf") })
            o.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = label; });
        journal.Clear();

        leaf.SendMessageUpwards("Ping");
        Assert.Equal(new[] { "leaf.Ping", "mid.Ping", "root.Ping" }, journal);
    }

    /// <summary>
    /// Converting to int rounds: 2.9 arrives as 3, where a plain cast would give 2. A receiver
    /// without parameters is still called, and the argument is dropped.
    /// </summary>
    [Theory]
    [InlineData("Take", 7, "r.Take(7)")]
    [InlineData("Take", 2.9f, "r.Take(3)")]
    [InlineData("Speed", 3, "r.Speed(3)")]
    [InlineData("Flag", true, "r.Flag(True)")]
    [InlineData("Ping", 5, "r.Ping")]
    public void The_argument_is_converted_to_the_receiver_parameter(string message, object arg, string expected)
    {
        var o = new GameObject("unit");
        var r = o.AddComponent<Recorder>();
        r.Journal.Clear();
        o.SendMessage(message, arg);
        Assert.Equal(new[] { expected }, r.Journal);
    }

    [Fact]
    public void A_one_argument_receiver_gets_the_default_when_no_argument_is_sent()
    {
        var o = new GameObject("unit");
        var r = o.AddComponent<Recorder>();
        r.Journal.Clear();
        o.SendMessage("Take");
        Assert.Equal(new[] { "r.Take(0)" }, r.Journal);
    }
}
