using System.Globalization;
using System.Numerics;
using System.Text;

namespace KnuckleLane.Engine;

/// <summary>
/// The run's trace: one JSON object a line, keys in a fixed order, numbers in invariant culture with at most
/// four decimals. Nothing is built while no trace file is open.
/// </summary>
public sealed class Trace : IDisposable
{
    readonly Runtime _rt;
    readonly StringBuilder _sb = new(256);
    TextWriter? _out;

    internal Trace(Runtime rt) => _rt = rt;

    public bool Enabled => _out != null;

    public void Open(TextWriter writer) { _out = writer; }
    /// <summary>Writes the trace to PATH; throws <see cref="IOException"/> naming it when it cannot be written.</summary>
    public void Open(string path)
    {
        try { Open(new StreamWriter(RegularFile.Create(path), new UTF8Encoding(false)) { NewLine = "\n" }); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot write the trace \"{path}\": {e.Message}", e);
        }
    }

    public void Dispose() { _out?.Flush(); _out?.Dispose(); _out = null; }
    public void Flush() => _out?.Flush();

    /// <summary>Starts a line of the given type; add fields in order and call <see cref="TraceLine.End"/>.</summary>
    public TraceLine Begin(string type)
    {
        if (_out == null) return default;
        _sb.Clear();
        _sb.Append("{\"frame\":").Append(_rt.Clock.FrameCount.ToString(CultureInfo.InvariantCulture));
        var line = new TraceLine(this);
        return line.Str("type", type);
    }

    internal StringBuilder Buffer => _sb;
    internal void Finish() { _sb.Append('}'); _out!.WriteLine(_sb.ToString()); }

    public void Scene(string name) => Begin("scene").Str("name", name).End();
    public void Spawn(string template, GameObject obj) => Begin("spawn").Str("template", template).Object("object", obj).End();
    public void TimeScale(float value) => Begin("timescale").Num("value", value).End();
    public void LogLine(LogLevel level, string text) => Begin("log").Str("level", level.ToString().ToLowerInvariant()).Str("text", text).End();

    public void Message(string name, object? arg)
    {
        if (_out == null) return;
        Begin("message").Str("name", name).Value("arg", arg).End();
    }

    /// <summary>A named sound or music request and whether it was heard (not when muted, throttled or missing).</summary>
    public void Sound(string name, string kind, bool played) => Begin("sound").Str("name", name).Str("kind", kind).Bool("played", played).End();

    public void Setting(string key, object value) => Begin("setting").Str("key", key).Value("value", value).End();

    internal static void AppendNumber(StringBuilder sb, double v)
    {
        v = Math.Round(v, 4, MidpointRounding.AwayFromZero);
        if (v == 0) v = 0; // no "-0"
        sb.Append(v.ToString("0.####", CultureInfo.InvariantCulture));
    }

    /// <summary>Appends <paramref name="s"/> as a JSON string.</summary>
    public static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var ch in s)
        {
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (ch < 0x20) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(ch);
                    break;
            }
        }
        sb.Append('"');
    }
}

/// <summary>One trace line under construction; a default value (no trace open) ignores everything.</summary>
public readonly struct TraceLine
{
    readonly Trace? _trace;
    internal TraceLine(Trace trace) => _trace = trace;

    StringBuilder? Key(string key)
    {
        if (_trace == null) return null;
        var sb = _trace.Buffer;
        sb.Append(",\"").Append(key).Append("\":");
        return sb;
    }

    public TraceLine Str(string key, string value) { var sb = Key(key); if (sb != null) Trace.AppendString(sb, value); return this; }
    public TraceLine Num(string key, double value) { var sb = Key(key); if (sb != null) Trace.AppendNumber(sb, value); return this; }
    public TraceLine Int(string key, long value) { Key(key)?.Append(value.ToString(CultureInfo.InvariantCulture)); return this; }
    public TraceLine Bool(string key, bool value) { Key(key)?.Append(value ? "true" : "false"); return this; }
    /// <summary>An object by its name and number; the text is made only when the trace is open.</summary>
    public TraceLine Object(string key, GameObject? value)
    {
        if (value == null) return Null(key);
        var sb = Key(key);
        if (sb != null) Trace.AppendString(sb, value.ToString());
        return this;
    }

    /// <summary>An enumeration value by its name; boxed and named only when the trace is open.</summary>
    public TraceLine Name<T>(string key, T value) where T : struct, Enum
    {
        var sb = Key(key);
        if (sb != null) Trace.AppendString(sb, value.ToString());
        return this;
    }
    public TraceLine Null(string key) { Key(key)?.Append("null"); return this; }

    /// <summary>An object of named integers, in the dictionary's order.</summary>
    public TraceLine Ints(string key, IReadOnlyDictionary<string, int> values)
    {
        var sb = Key(key);
        if (sb == null) return this;
        sb.Append('{');
        var first = true;
        foreach (var (name, value) in values)
        {
            if (!first) sb.Append(',');
            first = false;
            Trace.AppendString(sb, name);
            sb.Append(':').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        sb.Append('}');
        return this;
    }
    public TraceLine Vec(string key, Vector3 v)
    {
        var sb = Key(key);
        if (sb == null) return this;
        sb.Append('[');
        Trace.AppendNumber(sb, v.X); sb.Append(',');
        Trace.AppendNumber(sb, v.Y); sb.Append(',');
        Trace.AppendNumber(sb, v.Z); sb.Append(']');
        return this;
    }

    /// <summary>A plain value: bool, number, string, enum (its number) or object; anything else is left out.</summary>
    public TraceLine Value(string key, object? value) => value switch
    {
        null => this,
        bool b => Bool(key, b),
        int i => Int(key, i),
        long l => Int(key, l),
        float f => Num(key, f),
        double d => Num(key, d),
        string s => Str(key, s),
        Enum e => Int(key, Convert.ToInt64(e, CultureInfo.InvariantCulture)),
        GameObject g => Object(key, g),
        Component c => Object(key, c.GameObject),
        _ => this,
    };

    public void End() => _trace?.Finish();
}
