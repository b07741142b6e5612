namespace KnuckleLane.Engine;

/// <summary>A call placed in a clip: the method its name reaches (see <see cref="ReceivesAttribute"/>) on the animated object's components, with an optional argument.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string function, object? argument)
    {
        Time = time;
        Function = function;
        Argument = argument;
    }

    public float Time { get; }
    public string Function { get; }
    /// <summary>A string, float or int, boxed once when authored; null when the event has none.</summary>
    public object? Argument { get; }
}

/// <summary>
/// A unit's motion: keyed curves of joints (rotations in Euler degrees, and positions or scales where a rig needs
/// them), an optional root offset for root motion, and events at authored times. Clips are data, shared by every
/// animator that plays them; build one with the chained methods below.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<TransformTrack> Tracks = new();
    internal readonly List<AnimationEvent> EventList = new();

    public AnimationClip(string name, float length, bool loop = false, float speed = 1f)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length), "a clip cannot be shorter than 0 s");
        if (speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), "clips do not play backwards");
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; }
    /// <summary>The root offset over time; its change moves the model when root motion is on.</summary>
    public VectorCurve? RootOffset { get; private set; }
    public IReadOnlyList<TransformTrack> Curves => Tracks;
    /// <summary>Events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => EventList;

    /// <summary>Rotates a joint through Euler angles in degrees; an empty joint name is the animated object itself.</summary>
    public AnimationClip Rotation(string joint, Interpolation mode, params VectorKey[] eulerDegrees) =>
        Track(joint, TrackProperty.Rotation, mode, eulerDegrees);

    public AnimationClip Position(string joint, Interpolation mode, params VectorKey[] localPositions) =>
        Track(joint, TrackProperty.Position, mode, localPositions);

    public AnimationClip Scale(string joint, Interpolation mode, params VectorKey[] localScales) =>
        Track(joint, TrackProperty.Scale, mode, localScales);

    AnimationClip Track(string joint, TrackProperty property, Interpolation mode, VectorKey[] keys)
    {
        TransformTrack.AddTo(Tracks, new TransformTrack(joint, property, new VectorCurve(mode, keys)));
        return this;
    }

    public AnimationClip Root(Interpolation mode, params VectorKey[] offsets)
    {
        if (RootOffset != null) throw new InvalidOperationException($"clip \"{Name}\" already has a root offset");
        RootOffset = new VectorCurve(mode, offsets);
        return this;
    }

    public AnimationClip Event(float time, string function) => AddEvent(time, function, null);
    public AnimationClip Event(float time, string function, string argument) => AddEvent(time, function, argument);
    public AnimationClip Event(float time, string function, float argument) => AddEvent(time, function, argument);
    public AnimationClip Event(float time, string function, int argument) => AddEvent(time, function, argument);

    AnimationClip AddEvent(float time, string function, object? argument)
    {
        if (time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), $"event \"{function}\" at {time} s lies outside clip \"{Name}\" (0..{Length} s)");
        var at = EventList.Count;
        while (at > 0 && EventList[at - 1].Time > time) at--;
        EventList.Insert(at, new AnimationEvent(time, function, argument));
        return this;
    }

    public override string ToString() => Name;
}
