/*
 * Checks the text of the trace, which is one JSON object per line. The constructor opens the trace
 * on a StringWriter before a test acts, and Lines splits what was written. The writer's fixed "\n"
 * keeps that split the same on every platform.
 */
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Core;

public class TraceTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _out = new() { NewLine = "\n" };
    public TraceTests() => _w.Runtime.Trace.Open(_out);
    public void Dispose() => _w.Dispose();

    string[] Lines => _out.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Trailing zeros are dropped, so 2.00004 gives 2, and a tiny negative value gives 0 without a
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0.5")]
    [InlineData(1.0 / 3.0, "0.3333")]
    [InlineData(2.00004, "2")]
    [InlineData(-0.00001, "0")]
    [InlineData(1234567.0, "1234567")]
    public void Numbers_are_invariant_with_at_most_four_decimals(double value, string expected)
    {
        _w.Runtime.Trace.Begin("t").Num("v", value).End();
        Assert.Equal($"{{\"frame\":0,\"type\":\"t\",\"v\":{expected}}}", Lines[0]);
    }

    [Fact]
    public void The_runtime_traces_spawns_messages_time_scale_and_settings_in_their_shapes()
    {
        _w.Runtime.Templates.Register("layout_2", _ => { });
        var o = GameObject.Instantiate("layout_2", Vector3.Zero, Quaternion.Identity)!;
        _w.Step();
        // The object has no component to receive this, yet the message is traced.
        o.SendMessage("game_ended", true);
        Time.TimeScale = 0f;
        // Setting the value it already has writes no second line.
        Time.TimeScale = 0f;
        Settings.SetInt("total_coins", 30);
        _w.Runtime.Log.Error("broken \"thing\"");

        Assert.Equal(new[]
        {
            $"{{\"frame\":0,\"type\":\"spawn\",\"template\":\"layout_2\",\"object\":\"layout_2#{o.Id}\"}}",
            "{\"frame\":1,\"type\":\"message\",\"name\":\"game_ended\",\"arg\":true}",
            "{\"frame\":1,\"type\":\"timescale\",\"value\":0}",
            "{\"frame\":1,\"type\":\"setting\",\"key\":\"total_coins\",\"value\":30}",
            "{\"frame\":1,\"type\":\"log\",\"level\":\"error\",\"text\":\"broken \\\"thing\\\"\"}",
        }, Lines);
    }
}
