using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A clip playing on a source, as the host plays it: refreshed once a frame with the volume to play at
/// (0 while muted), the stereo pan and the playback position. The id stays the same while the voice lives.
/// </summary>
public sealed class Voice
{
    internal Voice(long id, AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startTime)
    {
        Id = id; Source = source; Clip = clip; VolumeScale = volumeScale; OneShot = oneShot; StartTime = startTime;
    }

    public long Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    /// <summary>A one-shot never loops and does not stop when its source plays another clip.</summary>
    public bool OneShot { get; }
    /// <summary>On the real clock, in seconds.</summary>
    public double StartTime { get; }
    internal float VolumeScale { get; }

    public bool Loop => !OneShot && Source.Loop;
    public float Volume { get; internal set; }
    /// <summary>-1 full left to 1 full right of the screen; 0 for a source that is not spatial.</summary>
    public float Pan { get; internal set; }
    public Vector3 Position { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
}
