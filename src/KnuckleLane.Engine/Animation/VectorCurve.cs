using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>A key of a <see cref="VectorCurve"/>: a vector (an offset, a scale or Euler degrees) at a time.</summary>
public readonly record struct VectorKey(float Time, Vector3 Value)
{
    public VectorKey(float time, float x, float y, float z) : this(time, new Vector3(x, y, z)) { }
}

/// <summary>An authored curve of a vector over time; the three components share the keys' times.</summary>
public sealed class VectorCurve
{
    readonly KeyTrack _track;

    public VectorCurve(Interpolation mode, params VectorKey[] keys)
    {
        var times = new float[keys.Length];
        var values = new float[keys.Length * 3];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i * 3] = keys[i].Value.X;
            values[i * 3 + 1] = keys[i].Value.Y;
            values[i * 3 + 2] = keys[i].Value.Z;
        }
        _track = new KeyTrack(mode, times, values, 3);
    }

    public Vector3 Evaluate(float time)
    {
        _track.Locate(time, out var key, out var u);
        return new Vector3(_track.Value(key, u, 0), _track.Value(key, u, 1), _track.Value(key, u, 2));
    }
}
