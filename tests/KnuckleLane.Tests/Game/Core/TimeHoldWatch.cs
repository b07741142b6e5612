using System.Globalization;
using System.Text.Json;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>
/// Watches a run for a time scale above 0 while a holder holds the time: after each frame it notes who held it, as the
/// owner tells; the run's trace then gives the scale each of those frames ended at.
/// </summary>
sealed class TimeHoldWatch
{
    readonly SortedDictionary<int, TimeHolders> _held = new();

    /// <summary>How many frames ended with a holder holding the time.</summary>
    public int HeldFrames => _held.Count;

    /// <summary>The frames that ended with a holder up.</summary>
    public IEnumerable<int> Held => _held.Keys;

    /// <summary>Call once <paramref name="frame"/> has run.</summary>
    public void AfterFrame(int frame)
    {
        if (TimeScaleOwner.IsHeld) _held[frame] = TimeScaleOwner.Holders;
    }

    /// <summary>Each held frame that the trace leaves at a scale above 0, as "frame F: scale S under HOLDERS".</summary>
    public List<string> Breaches(IEnumerable<string> trace)
    {
        var changes = TimeScaleChanges(trace);
        var breaches = new List<string>();
        var next = 0;
        var scale = 1f; // a run begins at the authored pace
        foreach (var (frame, holders) in _held)
        {
            for (; next < changes.Count && changes[next].Frame <= frame; next++) scale = changes[next].Value;
            if (scale > 0f) breaches.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame}: scale {scale} under {holders}"));
        }
        return breaches;
    }

    static List<(int Frame, float Value)> TimeScaleChanges(IEnumerable<string> trace) =>
        trace.Where(l => l.Contains("\"type\":\"timescale\"", StringComparison.Ordinal))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("frame").GetInt32(), e.GetProperty("value").GetSingle()))
            .ToList();
}
