/*
 * Starts the built game as a child process and checks what a shell would see of it: exit code,
 * stdout, stderr and the files left behind. Most tests go through Run, which hands the arguments
 * to GameProcess and points XDG_DATA_HOME at the test's own temporary folder, so the log lands in
 * KnuckleLane/log.txt below it. The last test starts sh itself, because a .NET string cannot carry
 * the folder name it needs. The expected exit codes are 0 for a completed run, 1 for an unusable
 * file and 2 for bad arguments.
 */
using KnuckleLane.Desktop;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The built executable, started as its own process.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case finds the log or data of another.
    /// </summary>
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

    [Fact]
    public void Version_prints_the_builds_version_which_also_opens_the_log()
    {
        var (exit, stdout, stderr) = Run("--version");
        Assert.Equal(0, exit);
        Assert.Equal(KnuckleLane.Game.Core.GameVersion.Text + "\n", stdout);
        Assert.Empty(stderr);
        // A short run in the same data folder gives a log to read; its first line must be the
        // version text behind the "[0] info: " prefix.
        Assert.Equal(0, Run("--headless", "--frames", "3").ExitCode);
        var log = File.ReadAllLines(Path.Combine(_folder.Root, "KnuckleLane", "log.txt"));
        Assert.Equal("[0] info: " + KnuckleLane.Game.Core.GameVersion.Text, log[0]);
    }

    [Theory]
    [InlineData("\"--bogus\"", "--headless", "--bogus")]
    [InlineData("\"nowhere\"", "--headless", "--scene", "nowhere")]
    [InlineData("--data-dir needs a value", "--headless", "--data-dir", "")]
    public void Bad_arguments_print_a_usage_line_and_the_reason_on_stderr_and_exit_2(string named, params string[] args)
    {
        var (exit, stdout, stderr) = Run(args);
        Assert.Equal(2, exit);
        Assert.Empty(stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The split drops the empty piece after the final newline, so the reason is the last entry
        // and the usage line the one before it.
        Assert.Equal(CommandLine.UsageLine, lines[^2]);
        Assert.Contains(named, lines[^1]);
    }

    [Theory]
    [InlineData("cannot read the input script \"/nowhere/input.txt\"", "--input", "/nowhere/input.txt")]
    [InlineData("\"/dev/zero\": it is not a regular file", "--input", "/dev/zero")]
    [InlineData("/nowhere/trace.jsonl", "--trace", "/nowhere/trace.jsonl")]
    public void A_file_that_cannot_be_used_stops_the_run_in_one_line_with_exit_1(string said, params string[] args)
    {
        // The three-frame limit lets a run that accepted the file end by itself and fail on its
        // exit code, not on the timeout.
        var (exit, stdout, stderr) = Run(["--headless", "--frames", "3", .. args]);
        Assert.Equal(1, exit);
        Assert.Empty(stdout);
        Assert.Contains(said, Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_headless_run_exits_0_after_its_frames_and_logs_to_the_data_folder()
    {
        var (exit, _, _) = Run("--headless", "--frames", "3", "--autoplay");
        Assert.Equal(0, exit);
        Assert.Contains("info: autoplay is on", File.ReadAllText(Path.Combine(_folder.Root, "KnuckleLane", "log.txt")));
    }

    /// <summary>Bytes that are not UTF-8 reach the game as U+FFFD: a folder by that name is another one than the player's.</summary>
    [SkippableTheory]
    [InlineData("--data-dir")]
    [InlineData("XDG_DATA_HOME")]
    public void A_data_folder_that_is_not_valid_utf8_is_refused_in_one_line_with_exit_2(string source)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the shell passes the raw bytes here");
        // the shell hands the bytes on untouched; .NET strings cannot hold them
        var script = source == "--data-dir"
            ? "exec dotnet \"$0\" --headless --frames 3 --data-dir \"$1/$(printf 'player\\377\\376')\""
            : "XDG_DATA_HOME=\"$1/$(printf 'player\\377\\376')\" exec dotnet \"$0\" --headless --frames 3";
        var start = new System.Diagnostics.ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        // After -c and the script, sh takes the next argument as $0, here the dll, and the one
        // after it as $1, the temporary folder. As exec replaces the shell with dotnet, the exit
        // code read below is the game's own. printf turns \377\376 into the bytes 0xFF 0xFE, which
        // never occur in UTF-8.
        foreach (var a in (string[])["-c", script, GameProcess.Dll, _folder.Root]) start.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(start)!;
        // Reading starts before the wait, so the child cannot block on a full stderr pipe while
        // the test waits for its exit.
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000));

        Assert.Equal(Program.BadArgumentsExit, process.ExitCode);
        Assert.Contains($"{source} holds bytes that are not UTF-8", Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(Directory.GetDirectories(_folder.Root)); // no folder made under another name
    }
}
