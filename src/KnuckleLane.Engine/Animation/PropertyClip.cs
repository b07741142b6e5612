namespace KnuckleLane.Engine;

/// <summary>A curve of a named float channel of a property clip; a <see cref="LegacyAnimation"/> binds the name to a setter.</summary>
internal sealed class FloatTrack
{
    internal FloatTrack(string channel, Curve curve)
    {
        Channel = channel;
        Curve = curve;
    }

    public string Channel { get; }
    public Curve Curve { get; }
}

/// <summary>
/// A simple clip for an interface object: curves of its own local position, scale and rotation (Euler degrees)
/// and of any float channels (an image's alpha...), played once or looped by a <see cref="LegacyAnimation"/>.
/// </summary>
public sealed class PropertyClip
{
    internal readonly List<TransformTrack> Tracks = new();
    internal readonly List<FloatTrack> FloatTracks = new();

    public PropertyClip(string name, float length, bool loop = false)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length), "a clip cannot be shorter than 0 s");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public PropertyClip Position(Interpolation mode, params VectorKey[] localPositions) => Track(TrackProperty.Position, mode, localPositions);
    public PropertyClip Scale(Interpolation mode, params VectorKey[] localScales) => Track(TrackProperty.Scale, mode, localScales);
    public PropertyClip Rotation(Interpolation mode, params VectorKey[] eulerDegrees) => Track(TrackProperty.Rotation, mode, eulerDegrees);

    public PropertyClip Float(string channel, Interpolation mode, params FloatKey[] keys)
    {
        foreach (var t in FloatTracks)
            if (t.Channel == channel) throw new ArgumentException($"clip \"{Name}\" already has a channel \"{channel}\"");
        FloatTracks.Add(new FloatTrack(channel, new Curve(mode, keys)));
        return this;
    }

    PropertyClip Track(TrackProperty property, Interpolation mode, VectorKey[] keys)
    {
        TransformTrack.AddTo(Tracks, new TransformTrack("", property, new VectorCurve(mode, keys)));
        return this;
    }

    public override string ToString() => Name;
}
