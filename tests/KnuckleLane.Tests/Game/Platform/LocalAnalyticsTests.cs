/*
 * Checks that LocalAnalytics writes each event both to a file of JSON lines and to the runtime
 * trace, and that a failed write is reported without an exception. Each test has its own world and
 * temporary folder, and the trace goes to a string writer opened before the first event.
 */
using System.Text.Json;
using KnuckleLane.Game.Platform;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Game.Platform;

public sealed class LocalAnalyticsTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly TempFolder _folder = new();
    /// <summary>
    /// A fixed newline keeps the trace text the same on every platform.
    /// </summary>
    readonly StringWriter _trace = new() { NewLine = "\n" };

    public LocalAnalyticsTests() => _w.Runtime.Trace.Open(_trace);

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Each_event_is_appended_as_one_json_line_and_traced()
    {
        var file = _folder.PathOf("analytics.jsonl");
        var sink = new LocalAnalytics(file);
        sink.CustomEvent("lane_Level_Start", new Dictionary<string, int> { ["level_number"] = 1 });
        // The name holds quotes and a line break, which must be escaped: a raw break would make
        // three lines of two events.
        sink.CustomEvent("say \"hi\"\n", new Dictionary<string, int> { ["_Ad_count"] = 12 });

        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("say \"hi\"\n", second.RootElement.GetProperty("name").GetString());
        Assert.Equal(12, second.RootElement.GetProperty("params").GetProperty("_Ad_count").GetInt32());
        // No frame has been stepped, so the traced event carries frame 0.
        Assert.Contains("{\"frame\":0,\"type\":\"analytics\",\"name\":\"lane_Level_Start\",\"params\":{\"level_number\":1}}", _trace.ToString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_the_event_and_not_the_game()
    {
        // The folder "missing" is not created, so the file cannot be opened. The event must still
        // reach the trace, along with a note of the failure.
        var sink = new LocalAnalytics(_folder.PathOf("missing/analytics.jsonl"));
        sink.CustomEvent("lane_Level_Start", new Dictionary<string, int> { ["level_number"] = 1 });
        Assert.Contains("\"type\":\"analytics\"", _trace.ToString());
        Assert.Contains("was not written", _trace.ToString());
    }
}
