using KnuckleLane.Desktop;

namespace KnuckleLane.Tests.Desktop;

public sealed class CommandLineTests
{
    const string Home = "/home/player";
    const string HomeData = Home + "/.local/share/KnuckleLane";
    static string? Environment(string name) => name == "HOME" ? Home : null;

    public static TheoryData<string[], LaunchOptions> GoodArguments => new()
    {
        { [], new LaunchOptions { DataDir = HomeData } },
        { ["--headless", "--frames", "0"], new LaunchOptions { Headless = true, Frames = 0, DataDir = HomeData } },
        {
            ["--headless", "--frames", "600", "--data-dir", "/tmp/kl", "--scene", "practice", "--level", "3", "--seed", "42",
             "--input", "in.txt", "--trace", "t.jsonl", "--screenshot", "shot.png", "--development", "--autoplay"],
            new LaunchOptions
            {
                Headless = true, Frames = 600, DataDir = "/tmp/kl", Scene = "practice", Level = 3, Seed = 42,
                InputFile = "in.txt", TraceFile = "t.jsonl", ScreenshotFile = "shot.png", Development = true, Autoplay = true,
            }
        },
        { ["--seed", "1", "--seed", "2"], new LaunchOptions { Seed = 2, DataDir = HomeData } },
    };

    [Theory, MemberData(nameof(GoodArguments))]
    public void Reads_good_arguments(string[] args, LaunchOptions expected) =>
        Assert.Equal(expected, CommandLine.Parse(args, Environment));

    [Theory]
    [InlineData("--help")]
    [InlineData("--headless", "--frames", "5", "--help")]
    [InlineData("--bogus", "--help")]
    public void Help_wins_over_everything_else(params string[] args) => Assert.Null(CommandLine.Parse(args, Environment));

    [Theory]
    [InlineData("unknown argument \"--bogus\"", "--bogus")]
    [InlineData("unknown argument \"7\"", "--headless", "7")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a frame count from 0, not \"-1\"", "--frames", "-1")]
    [InlineData("--frames needs a frame count from 0, not \"ten\"", "--frames", "ten")]
    [InlineData("--frames needs a frame count from 0, not \"3000000000\"", "--frames", "3000000000")]
    [InlineData("--level needs a level number from 1, not \"0\"", "--level", "0")]
    [InlineData("--seed needs a seed from 0, not \"1.5\"", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--trace needs a value", "--headless", "--trace")]
    public void Refuses_bad_arguments_with_the_reason(string reason, params string[] args)
    {
        var refused = Assert.Throws<BadArgumentException>(() => CommandLine.Parse(args, Environment));
        Assert.Equal(reason, refused.Message);
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/KnuckleLane")]
    [InlineData(null, HomeData)]
    [InlineData("", HomeData)]
    [InlineData("relative/xdg", HomeData)]
    public void The_data_folder_follows_the_user_data_folder(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, CommandLine.DefaultDataDir(name => name == "XDG_DATA_HOME" ? xdgDataHome : Environment(name)));
}
