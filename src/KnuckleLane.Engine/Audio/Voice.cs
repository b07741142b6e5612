using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A clip playing on a source, as the host plays it: refreshed once a frame with the volume to play at
/// (0 while muted), the stereo pan and the playback position. The id stays the same while the voice lives; once it
/// has ended the object may carry a later voice.
/// </summary>
public sealed class Voice
{
    internal Voice() { }

    /// <summary>Made anew or handed out again once an earlier voice has ended: a new id, so the host takes it for a new one.</summary>
    internal void Begin(long id, AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startTime)
    {
        Id = id; Source = source; Clip = clip; VolumeScale = volumeScale; OneShot = oneShot; StartTime = startTime;
    }

    /// <summary>Put aside: the source and clip are let go, so a pooled voice keeps no scene gone alive.</summary>
    internal void End()
    {
        Source = null!;
        Clip = null!;
    }

    public long Id { get; private set; }
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    /// <summary>A one-shot never loops and does not stop when its source plays another clip.</summary>
    public bool OneShot { get; private set; }
    /// <summary>On the real clock, in seconds.</summary>
    public double StartTime { get; private set; }
    internal float VolumeScale { get; private set; }

    public bool Loop => !OneShot && Source.Loop;
    public float Volume { get; internal set; }
    /// <summary>-1 full left to 1 full right of the screen; 0 for a source that is not spatial.</summary>
    public float Pan { get; internal set; }
    public Vector3 Position { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
}
