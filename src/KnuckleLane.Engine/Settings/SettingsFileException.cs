namespace KnuckleLane.Engine;

/// <summary>The settings file cannot be used and nothing safe can be done about it; the message says which and why.</summary>
public sealed class SettingsFileException(string message, Exception? inner = null) : IOException(message, inner);
