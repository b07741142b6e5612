using System.Text;
using System.Text.Json;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Platform;

/// <summary>The analytics service: named custom events with integer parameters.</summary>
public interface IAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, int> parameters);
}

/// <summary>The process-wide analytics service.</summary>
public static class Analytics
{
    public static IAnalytics Service { get; set; } = new LocalAnalytics(null);

    static Analytics() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => Service = new LocalAnalytics(null);
}

/// <summary>
/// Keeps the events on this machine: each one traced and, when a file is given, appended to it as one JSON line
/// (time, name, parameters). Nothing leaves the machine. A file that cannot be written costs the event, not the game,
/// and is said once: a full disk would otherwise repeat it at every event.
/// </summary>
public sealed class LocalAnalytics(string? file) : IAnalytics
{
    bool _failureSaid;

    public void CustomEvent(string name, IReadOnlyDictionary<string, int> parameters)
    {
        var rt = Runtime.Current;
        rt.Trace.Begin("analytics").Str("name", name).Ints("params", parameters).End();
        if (file == null) return;
        try
        {
            using var stream = RegularFile.Append(file);
            stream.Write(Encoding.UTF8.GetBytes(Line(name, parameters, DateTime.UtcNow) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureSaid) return;
            _failureSaid = true;
            rt.Log.Warning($"analytics: event {name} was not written to {file}: {e.Message}; events that cannot be written " +
                           "from now on are left out without another word");
        }
    }

    public static string Line(string name, IReadOnlyDictionary<string, int> parameters, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
