namespace KnuckleLane.Desktop;

/// <summary>
/// An argument the game cannot run with; the message says which and why. Most come with the usage line; one
/// about the value rather than the shape of the command line is said alone, in one line.
/// </summary>
public sealed class BadArgumentException(string reason, bool withUsage = true) : Exception(reason)
{
    public bool WithUsage { get; } = withUsage;
}
