using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>Which local value of a transform a track drives.</summary>
public enum TrackProperty
{
    /// <summary>Local rotation, keyed in Euler degrees (applied z, then x, then y).</summary>
    Rotation,
    Position,
    Scale,
}

/// <summary>A curve driving one local value of one transform, found by name under the animated object.</summary>
public sealed class TransformTrack
{
    internal TransformTrack(string joint, TrackProperty property, VectorCurve curve)
    {
        Joint = joint;
        Property = property;
        Curve = curve;
    }

    /// <summary>The descendant's name; empty for the animated object itself.</summary>
    public string Joint { get; }
    public TrackProperty Property { get; }
    public VectorCurve Curve { get; }

    internal static void AddTo(List<TransformTrack> tracks, TransformTrack track)
    {
        foreach (var t in tracks)
            if (t.Joint == track.Joint && t.Property == track.Property)
                throw new ArgumentException($"\"{track.Joint}\" already has a {track.Property} track");
        tracks.Add(track);
    }
}

/// <summary>
/// One animated value of one transform, with the value it rests at and the value a blend starts from.
/// Curve values come in the track's own terms (Euler degrees for rotations).
/// </summary>
internal sealed class TrackSlot
{
    readonly Transform _target;
    readonly TrackProperty _property;
    Vector3 _restVector, _fromVector;
    Quaternion _restRotation, _fromRotation;

    public TrackSlot(Transform target, TrackProperty property)
    {
        _target = target;
        _property = property;
        CaptureFrom();
        _restVector = _fromVector;
        _restRotation = _fromRotation;
    }

    /// <summary>Takes the value the transform has now as the start of a blend.</summary>
    public void CaptureFrom()
    {
        switch (_property)
        {
            case TrackProperty.Rotation: _fromRotation = _target.LocalRotation; break;
            case TrackProperty.Position: _fromVector = _target.LocalPosition; break;
            default: _fromVector = _target.LocalScale; break;
        }
    }

    /// <summary>Writes a curve value, <paramref name="weight"/> of the way from the blend's start (1: the value itself).</summary>
    public void Write(Vector3 value, float weight)
    {
        if (_property == TrackProperty.Rotation) WriteRotation(MathEx.Euler(value), weight);
        else WriteVector(value, weight);
    }

    /// <summary>Returns towards the value the transform had when it was bound.</summary>
    public void WriteRest(float weight)
    {
        if (_property == TrackProperty.Rotation) WriteRotation(_restRotation, weight);
        else WriteVector(_restVector, weight);
    }

    void WriteRotation(Quaternion q, float weight) =>
        _target.LocalRotation = weight >= 1f ? q : Quaternion.Slerp(_fromRotation, q, weight);

    void WriteVector(Vector3 v, float weight)
    {
        var value = weight >= 1f ? v : Vector3.Lerp(_fromVector, v, weight);
        if (_property == TrackProperty.Position) _target.LocalPosition = value;
        else _target.LocalScale = value;
    }
}
