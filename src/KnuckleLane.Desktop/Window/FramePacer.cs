using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Holds frames to a rate by waiting for deadlines a fixed period apart, so the small oversleeps of single waits
/// do not add up; a run that falls more than a frame behind starts afresh instead of rushing to catch up. It also
/// measures the time from one frame's start to the next.
/// </summary>
sealed class FramePacer(int fps)
{
    readonly double _period = fps > 0 ? 1.0 / fps : 0.0;
    double _deadline = double.NegativeInfinity;
    double _lastStart = double.NaN;

    /// <summary>Seconds since the previous frame started; 0 for the first frame.</summary>
    public float StartFrame()
    {
        var now = Raylib.GetTime();
        var measured = double.IsNaN(_lastStart) ? 0.0 : now - _lastStart;
        _lastStart = now;
        return (float)measured;
    }

    /// <summary>Waits until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        if (_period <= 0.0) return;
        var now = Raylib.GetTime();
        _deadline += _period;
        if (_deadline < now - _period) _deadline = now;
        if (_deadline > now) Raylib.WaitTime(_deadline - now);
    }
}
