namespace KnuckleLane.Desktop.Hosts;

/// <summary>How the fight stood when the frame count reached <paramref name="Frame"/>, as a <see cref="ReplayDigest"/>.</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Digest);
