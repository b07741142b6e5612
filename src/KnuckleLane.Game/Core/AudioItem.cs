using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>One named row of the sound table.</summary>
public sealed class AudioItem
{
    public string Name = "";
    /// <summary>Positional repeats closer together than this many seconds of game time are dropped.</summary>
    public float MinTimeBetweenCall;
    public bool Loop;
    /// <summary>The row's share of the effects volume it plays at.</summary>
    public float Volume = 1f;
    public AudioClip[] Clip = Array.Empty<AudioClip>();
    /// <summary>Game time this row last played positionally; never, at first.</summary>
    public float LastTimePlayed = float.NegativeInfinity;
}
