namespace KnuckleLane.Engine;

/// <summary>
/// A bus that sources play through: its volume scales and its mute silences every voice of the sources routed to
/// it, so one setting can turn all the music or all the effects down at once.
/// </summary>
public sealed class AudioMixerGroup(string name)
{
    float _volume = 1f;

    public string Name { get; } = name;
    public float Volume { get => _volume; set => _volume = MathEx.Clamp01(value); }
    public bool Mute { get; set; }

    public override string ToString() => Name;
}
