namespace KnuckleLane.Engine;

/// <summary>
/// Plays clips from its object: one main clip (looping or not) and any number of one-shots over it.
/// A spatial source sounds from its object's world position. Deactivating or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = MathEx.Clamp01(value); }
    public bool Loop { get; set; }
    /// <summary>Plays the clip each time the source becomes active.</summary>
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    /// <summary>Sounds from the object's position, panned and fading with distance from the listener.</summary>
    public bool Spatial { get; set; }
    /// <summary>Up to this distance a spatial source plays at full volume; beyond, its volume falls as MinDistance / distance.</summary>
    public float MinDistance { get; set; } = 1f;
    /// <summary>The bus it plays through, or none.</summary>
    public AudioMixerGroup? Output { get; set; }

    public bool IsPlaying => Runtime.Audio.IsPlaying(this);

    /// <summary>Starts the main clip from its beginning, replacing the main clip playing; one-shots go on.</summary>
    public void Play() => Play(0f);

    /// <summary>Starts the main clip this many seconds in (a loop picked up where it was left), replacing the main clip playing.</summary>
    public void Play(float fromSeconds)
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Runtime.Audio.Stop(this, oneShots: false);
        Runtime.Audio.Start(this, Clip, 1f, oneShot: false, Math.Clamp(fromSeconds, 0f, Clip.Length));
    }

    /// <summary>Seconds into the main clip playing, or 0 when none plays.</summary>
    public float Time => Runtime.Audio.MainTime(this);

    /// <summary>Plays a clip once over whatever plays, at this share of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Audio.Start(this, clip, MathEx.Clamp01(volumeScale), oneShot: true);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop() => Runtime.Audio.Stop(this, oneShots: true);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
