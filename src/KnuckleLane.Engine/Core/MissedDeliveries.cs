namespace KnuckleLane.Engine;

/// <summary>What the runtime delivers by name to the methods of an object's components.</summary>
public enum DeliveryKind { Message, ClipEvent, ScheduledCall }

/// <summary>
/// One name that found nothing to call on objects of one name: the first such object and the frame of that miss,
/// and how often it missed.
/// </summary>
public sealed class MissedDelivery(DeliveryKind kind, string name, string firstObject, int firstFrame)
{
    public DeliveryKind Kind { get; } = kind;
    public string Name { get; } = name;
    /// <summary>The object it first missed on, as the trace names it ("name#id").</summary>
    public string FirstObject { get; } = firstObject;
    public int FirstFrame { get; } = firstFrame;
    public int Times { get; internal set; } = 1;

    public override string ToString() => $"{Kind} \"{Name}\" on {FirstObject} at frame {FirstFrame} ({Times}x)";
}

/// <summary>
/// The named messages, clip events and scheduled calls that found no method to call, each name once per object
/// name, in the order they first missed. A message sent with <see cref="GameObject.SendOptionalMessage"/> is never
/// a miss. Only a miss is recorded, so while everything is delivered nothing here runs or allocates.
/// </summary>
public sealed class MissedDeliveries
{
    readonly Dictionary<(DeliveryKind Kind, string Name, string ObjectName), MissedDelivery> _byKey = new();
    readonly List<MissedDelivery> _inOrder = new();

    /// <summary>Every miss, repeats included.</summary>
    public int Count { get; private set; }
    public IReadOnlyList<MissedDelivery> Distinct => _inOrder;

    internal void Record(DeliveryKind kind, string name, GameObject on)
    {
        Count++;
        if (_byKey.TryGetValue((kind, name, on.Name), out var seen))
        {
            seen.Times++;
            return;
        }
        var missed = new MissedDelivery(kind, name, on.ToString(), on.Runtime.Clock.FrameCount);
        _byKey.Add((kind, name, on.Name), missed);
        _inOrder.Add(missed);
    }
}
