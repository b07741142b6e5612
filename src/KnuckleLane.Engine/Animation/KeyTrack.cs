namespace KnuckleLane.Engine;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,
    /// <summary>A smooth cubic through the keys, its slope at each key set by the neighbours, flat at the ends.</summary>
    Smooth,
}

/// <summary>
/// Keys of one or more values over time, with the slopes of smooth curves worked out once when built.
/// Before the first key a curve holds the first value, after the last key the last.
/// </summary>
internal sealed class KeyTrack
{
    readonly float[] _times;
    readonly float[] _values;
    readonly float[] _slopes;
    readonly int _width;
    readonly bool _smooth;

    public KeyTrack(Interpolation mode, float[] times, float[] values, int width)
    {
        if (times.Length == 0) throw new ArgumentException("a curve needs at least one key");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException($"curve keys must come in time order (key {i} at {times[i]})");
        _times = times;
        _values = values;
        _width = width;
        _smooth = mode == Interpolation.Smooth;
        _slopes = new float[values.Length];
        if (_smooth) ComputeSlopes();
    }

    void ComputeSlopes()
    {
        for (var k = 1; k < _times.Length - 1; k++)
        {
            var span = _times[k + 1] - _times[k - 1];
            if (span <= 0f) continue;
            for (var c = 0; c < _width; c++)
                _slopes[k * _width + c] = (_values[(k + 1) * _width + c] - _values[(k - 1) * _width + c]) / span;
        }
    }

    /// <summary>The key at or before <paramref name="t"/> and how far <paramref name="t"/> is towards the next key (0..1).</summary>
    public void Locate(float t, out int key, out float u)
    {
        var last = _times.Length - 1;
        u = 0f;
        if (t <= _times[0]) { key = 0; return; }
        if (t >= _times[last]) { key = last; return; }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= t) lo = mid; else hi = mid;
        }
        key = lo;
        u = (t - _times[lo]) / (_times[hi] - _times[lo]);
    }

    /// <summary>Component <paramref name="c"/> of the value at a place found by <see cref="Locate"/>.</summary>
    public float Value(int key, float u, int c)
    {
        var v0 = _values[key * _width + c];
        if (u == 0f) return v0;
        var v1 = _values[(key + 1) * _width + c];
        if (!_smooth) return v0 + (v1 - v0) * u;
        var span = _times[key + 1] - _times[key];
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * v0
             + (u3 - 2f * u2 + u) * span * _slopes[key * _width + c]
             + (3f * u2 - 2f * u3) * v1
             + (u3 - u2) * span * _slopes[(key + 1) * _width + c];
    }
}
