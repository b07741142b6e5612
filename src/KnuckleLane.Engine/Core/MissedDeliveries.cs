namespace KnuckleLane.Engine;

/// <summary>What the runtime delivers by name to the methods of an object's components.</summary>
public enum DeliveryKind { Message, ClipEvent, ScheduledCall }

/// <summary>
/// One name that found nothing to call on objects of one name under roots of one name: the first such object, its
/// root and the frame of that miss, and how often it missed.
/// </summary>
public sealed class MissedDelivery(DeliveryKind kind, string name, string firstObject, string? firstRoot, int firstFrame)
{
    public DeliveryKind Kind { get; } = kind;
    public string Name { get; } = name;
    /// <summary>The object it first missed on, as the trace names it ("name#id").</summary>
    public string FirstObject { get; } = firstObject;
    /// <summary>The root of that object's hierarchy, or null when the object is a root itself.</summary>
    public string? FirstRoot { get; } = firstRoot;
    public int FirstFrame { get; } = firstFrame;
    public int Times { get; internal set; } = 1;

    public override string ToString() =>
        $"{Kind} \"{Name}\" on {FirstObject}{(FirstRoot == null ? "" : " of " + FirstRoot)} at frame {FirstFrame} ({Times}x)";
}

/// <summary>
/// The named messages, clip events and scheduled calls that found no method to call, each name once per object
/// name and root name, in the order they first missed. A message sent with <see cref="GameObject.SendOptionalMessage"/>
/// is never a miss. Only a miss is recorded, so while everything is delivered nothing here runs or allocates.
/// </summary>
public sealed class MissedDeliveries
{
    readonly Dictionary<(DeliveryKind Kind, string Name, string ObjectName, string RootName), MissedDelivery> _byKey = new();
    readonly List<MissedDelivery> _inOrder = new();

    /// <summary>Every miss, repeats included.</summary>
    public int Count { get; private set; }
    public IReadOnlyList<MissedDelivery> Distinct => _inOrder;

    internal void Record(DeliveryKind kind, string name, GameObject on)
    {
        Count++;
        var root = on.Transform.Root.GameObject;
        var key = (kind, name, on.Name, root.Name);
        if (_byKey.TryGetValue(key, out var seen))
        {
            seen.Times++;
            return;
        }
        var missed = new MissedDelivery(kind, name, on.ToString(), root == on ? null : root.ToString(), on.Runtime.Clock.FrameCount);
        _byKey.Add(key, missed);
        _inOrder.Add(missed);
    }
}
