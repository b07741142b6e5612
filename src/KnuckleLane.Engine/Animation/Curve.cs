namespace KnuckleLane.Engine;

/// <summary>A key of a <see cref="Curve"/>: a value at a time.</summary>
public readonly record struct FloatKey(float Time, float Value);

/// <summary>An authored curve of one value over time (pop-up growth, shake offsets, an image's alpha).</summary>
public sealed class Curve
{
    readonly KeyTrack _track;

    public Curve(Interpolation mode, params FloatKey[] keys)
    {
        var times = new float[keys.Length];
        var values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; values[i] = keys[i].Value; }
        _track = new KeyTrack(mode, times, values, 1);
    }

    public float Evaluate(float time)
    {
        _track.Locate(time, out var key, out var u);
        return _track.Value(key, u, 0);
    }
}
