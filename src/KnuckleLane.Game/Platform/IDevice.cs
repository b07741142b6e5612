namespace KnuckleLane.Game.Platform;

/// <summary>What the game asks of the machine it runs on: whether it is online, opening an address.</summary>
public interface IDevice
{
    /// <summary>Whether a network connection is there; the promotions hide without one.</summary>
    bool IsOnline { get; }
    void OpenAddress(string address);
    /// <summary>Puts a text on the clipboard, where sharing leaves the game's link.</summary>
    void CopyText(string text);
    /// <summary>The machine's date and time in UTC.</summary>
    DateTime UtcNow { get; }
    /// <summary>Shakes the pad, when there is one, at <paramref name="strength"/> (0 to 1) for <paramref name="seconds"/>.</summary>
    void Rumble(float strength, float seconds);
}

/// <summary>The process-wide device; records each address it is asked to open until a desktop opener is set.</summary>
public static class Device
{
    /// <summary>This game's own package identifier, which the promotions never offer back to it.</summary>
    public const string ApplicationId = "com.ironpier.knucklelane";

    public static IDevice Current { get; set; } = new RecordingDevice();

    static Device() => Core.ProcessWideState.Register(Reset);

    public static bool IsOnline => Current.IsOnline;
    public static DateTime UtcNow => Current.UtcNow;

    /// <summary>Opens a link that came from a feed or a setting, when it is an http or https address; anything else is refused with a log line.</summary>
    public static void OpenWebLink(string? address)
    {
        if (Promotion.FeedText.WebLink(address) is { } link) Current.OpenAddress(link);
        else Engine.Runtime.Current.Log.Warning($"not opened: \"{address}\" is not a web address");
    }

    internal static void Reset() => Current = new RecordingDevice();
}

/// <summary>
/// Writes each request to the log, opens nothing and keeps what was copied and the rumbles asked for; it takes the machine to be online, so a
/// run is the same anywhere. Its date is the machine's unless one is set.
/// </summary>
public sealed class RecordingDevice : IDevice
{
    public bool IsOnline => true;
    public void OpenAddress(string address) => Engine.Runtime.Current.Log.Info("open address: " + address);
    public string? Clipboard { get; private set; }

    public void CopyText(string text)
    {
        Clipboard = text;
        Engine.Runtime.Current.Log.Info("copied: " + text);
    }

    public DateTime? Today { get; set; }
    public DateTime UtcNow => Today ?? DateTime.UtcNow;

    /// <summary>The rumbles asked for, in order; the oldest go past <see cref="KeptRumbles"/>, so a long run stays small.</summary>
    public List<(float Strength, float Seconds)> Rumbles { get; } = new();
    public const int KeptRumbles = 64;

    public void Rumble(float strength, float seconds)
    {
        if (Rumbles.Count == KeptRumbles) Rumbles.RemoveAt(0);
        Rumbles.Add((strength, seconds));
    }
}
