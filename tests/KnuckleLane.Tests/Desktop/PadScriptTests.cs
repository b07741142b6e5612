using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The pad as a script drives it, by its buttons held and let go ("F down", "F up"), in headless runs of the game as shipped.</summary>
public sealed class PadScriptTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The run's trace lines, from a fresh data folder, the script given.</summary>
    string[] Run(string scene, int frames, string script)
    {
        var input = _folder.Write("input.txt", script);
        var trace = _folder.PathOf("trace.jsonl");
        Assert.Equal(0, HeadlessHost.Run(new LaunchOptions
        {
            Headless = true, DataDir = _folder.PathOf("data"), Scene = scene, Frames = frames, InputFile = input, TraceFile = trace,
        }));
        return File.ReadAllLines(trace);
    }

    [Fact]
    public void The_pads_left_stick_click_boots_and_spends_a_butt_kick()
    {
        var trace = Run("1", 150, "10 click start_button\n60 down PadLeftThumb\n62 up PadLeftThumb\n");
        Assert.Contains(trace, l => l.Contains("\"type\":\"attack\"") && l.Contains("\"trigger\":\"ButtKick\""));
        Assert.Contains(trace, l => l.Contains("\"type\":\"setting\",\"key\":\"Butt_Kicks\",\"value\":1"));
    }

    [Fact]
    public void The_pads_B_takes_the_exit_question_back_to_the_main_menu_and_quits_nothing()
    {
        // from the boot screen, whose first start asks the question on the way out: B leaves the main panel, closes the
        // advertisement the exit brings, and takes the question back
        var presses = string.Concat(new[] { 330, 350, 370 }.Select(f => $"{f} down PadRightFaceRight\n{f + 2} up PadRightFaceRight\n"));
        var trace = Run("boot", 400, "310 click language_choice_1\n" + presses);
        Assert.Contains(trace, l => l.Contains("\"object\":\"want_to_rate#") && l.Contains("\"shown\":true"));
        Assert.Contains(trace, l => l.Contains("\"object\":\"want_to_rate#") && l.Contains("\"shown\":false"));
        Assert.EndsWith("\"shown\":true}", trace.Last(l => l.Contains("\"object\":\"main_menu_panel#")));
    }
}
