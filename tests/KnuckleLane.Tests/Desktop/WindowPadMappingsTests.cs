/*
 * Runs the game for five frames on a data folder holding a small pad_mappings.txt, then reads the
 * log.txt it leaves there to see which lines were taken and which refused.
 */
namespace KnuckleLane.Tests.Desktop;

/// <summary>pad_mappings.txt in the data folder, loaded by the real window at start.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class WindowPadMappingsTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_window_hands_the_good_lines_to_the_library_and_refuses_a_bad_one_in_one_line()
    {
        var data = Directory.CreateDirectory(_folder.PathOf("data")).FullName;
        File.WriteAllText(Path.Combine(data, "pad_mappings.txt"),
            "# the arcade stick\n03000000790000000600000010010000,Arcade Stick,a:b2,b:b1,x:b3,y:b0,start:b9,leftx:a0,lefty:a1,platform:Linux,\nbroken line\n");

        var (exit, _, stderr) = GameProcess.Run(["--frames", "5", "--scene", "main_menu", "--data-dir", data], new Dictionary<string, string?>(),
            WindowSmokeTests.VirtualDisplayIfNeeded(), timeoutSeconds: 120);

        Assert.True(exit == 0, stderr);
        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.Contains(log, l => l.EndsWith($"info: pad mappings: 1 taken from \"{Path.Combine(data, "pad_mappings.txt")}\"", StringComparison.Ordinal));
        // Matching any line number here shows that the comment line is not refused too.
        Assert.Single(log, l => l.Contains("pad mappings: line", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("pad mappings: line 3 refused", StringComparison.Ordinal));
    }
}
