using KnuckleLane.Desktop;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The built executable, started as its own process.</summary>
public sealed class ExecutableTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    (int ExitCode, string Stdout, string Stderr) Run(params string[] args) =>
        GameProcess.Run(args, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder.Root });

    [Fact]
    public void Help_prints_the_usage_on_stdout_and_exits_0()
    {
        var (exit, stdout, stderr) = Run("--headless", "--help");
        Assert.Equal(0, exit);
        Assert.StartsWith(CommandLine.UsageLine + "\n", stdout);
        Assert.Contains("--input FILE", stdout);
        Assert.Empty(stderr);
    }

    [Theory]
    [InlineData("\"--bogus\"", "--headless", "--bogus")]
    [InlineData("\"nowhere\"", "--headless", "--scene", "nowhere")]
    public void Bad_arguments_print_a_usage_line_and_the_reason_on_stderr_and_exit_2(string named, params string[] args)
    {
        var (exit, stdout, stderr) = Run(args);
        Assert.Equal(2, exit);
        Assert.Empty(stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(CommandLine.UsageLine, lines[^2]);
        Assert.Contains(named, lines[^1]);
    }

    [Fact]
    public void A_headless_run_exits_0_after_its_frames_and_logs_to_the_data_folder()
    {
        var (exit, _, _) = Run("--headless", "--frames", "3", "--autoplay");
        Assert.Equal(0, exit);
        Assert.Contains("info: autoplay is on", File.ReadAllText(Path.Combine(_folder.Root, "KnuckleLane", "log.txt")));
    }
}
