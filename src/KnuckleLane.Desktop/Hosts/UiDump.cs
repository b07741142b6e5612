using System.Text;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// What a player sees of the interface, for checks: one JSON line per drawn object that shows a text or is a
/// button, in the order the interface draws them (each object before its children).
/// </summary>
public static class UiDump
{
    public static void Write(Runtime runtime, TextWriter to)
    {
        var seen = new HashSet<GameObject>();
        var sb = new StringBuilder();
        foreach (var graphic in runtime.Interface.CollectGraphics())
        {
            var o = graphic.GameObject;
            if (!seen.Add(o)) continue;
            var text = o.GetComponent<Text>();
            var shown = text is { Enabled: true } && text.Value.Length > 0 ? text.Value : null;
            var button = o.GetComponent<Button>() is { Enabled: true };
            if (shown == null && !button) continue;
            sb.Clear().Append("{\"object\":");
            Trace.AppendString(sb, o.ToString());
            sb.Append(",\"path\":");
            Trace.AppendString(sb, PathOf(o));
            sb.Append(",\"text\":");
            if (shown == null) sb.Append("null");
            else Trace.AppendString(sb, shown);
            sb.Append(",\"button\":").Append(button ? "true" : "false").Append('}');
            to.WriteLine(sb.ToString());
        }
    }

    static string PathOf(GameObject o)
    {
        var parts = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>Writes the dump to <paramref name="path"/>; false (with a log line) when the file cannot be written.</summary>
    public static bool WriteFile(Runtime runtime, string path)
    {
        try
        {
            using var file = new StreamWriter(RegularFile.Create(path), new UTF8Encoding(false)) { NewLine = "\n" };
            Write(runtime, file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"the interface dump cannot be written to \"{path}\": {e.Message}");
            return false;
        }
    }
}
