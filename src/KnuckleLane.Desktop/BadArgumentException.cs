namespace KnuckleLane.Desktop;

/// <summary>An argument the game cannot run with; the message says which and why.</summary>
public sealed class BadArgumentException(string reason) : Exception(reason);
