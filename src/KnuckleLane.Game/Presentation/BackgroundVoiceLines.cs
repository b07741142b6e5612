using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The level's background voice-overs: one line at random when play begins, then every 10 s of game time the next
/// line of the list, wrapping to the first after the last, so every line is heard in turn. Switching the object
/// off stops the loop; switching it on again carries on where it stopped.
/// </summary>
public sealed class BackgroundVoiceLines : Component
{
    public const float Gap = 10f;

    public AudioClip[] BG_VoiceOvers = Array.Empty<AudioClip>();
    public AudioSource? m_audioSource;
    public int counter = 1;

    bool _begun;

    protected override void Awake() => m_audioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (_begun) StartSequence(Loop());
    }

    protected override void Start()
    {
        _begun = true;
        if (BG_VoiceOvers.Length == 0) return;
        var first = Random.Range(0, BG_VoiceOvers.Length);
        Say(first);
        counter = first + 1;
        StartSequence(Loop());
    }

    IEnumerator Loop()
    {
        while (BG_VoiceOvers.Length > 0)
        {
            yield return Wait.Seconds(Gap);
            if (counter >= BG_VoiceOvers.Length) counter = 0;
            Say(counter);
            counter++;
        }
    }

    void Say(int index)
    {
        var clip = BG_VoiceOvers[index];
        var heard = m_audioSource != null && m_audioSource.IsActiveAndEnabled && !m_audioSource.Mute;
        m_audioSource?.PlayOneShot(clip);
        Runtime.Trace.Sound(clip.Name, SoundKind.Voice, heard);
    }
}
