namespace KnuckleLane.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene a run opens when no --scene is given.</summary>
    public const string DefaultScene = "boot";
    public const string DemoAds = "demo";
    public const string NoAds = "none";

    public bool Headless { get; init; }
    /// <summary>Quit after this many frames; null runs until the game quits itself.</summary>
    public int? Frames { get; init; }
    public string DataDir { get; init; } = "";
    public string Scene { get; init; } = DefaultScene;
    public int? Level { get; init; }
    public ulong Seed { get; init; }
    public string? InputFile { get; init; }
    /// <summary>A recorded level to play instead of the game's first scene.</summary>
    public string? ReplayFile { get; init; }
    public string? TraceFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? UiDumpFile { get; init; }
    public bool Development { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>One root for both promotion servers and the country lookup; null keeps the configured ones.</summary>
    public string? PromoRoot { get; init; }
    /// <summary>The advertising layer, <see cref="DemoAds"/> or <see cref="NoAds"/>; null keeps the configured one.</summary>
    public string? Ads { get; init; }
    /// <summary>Bytes of a level's recorded input held in memory before the rest goes on the replay shelf (not a command-line option).</summary>
    internal int ReplayInputInMemory { get; init; } = Hosts.ReplayInputLog.MemoryLimit;
}
