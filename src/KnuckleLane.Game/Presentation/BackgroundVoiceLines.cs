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

    public AudioClip[] BGVoiceOvers = Array.Empty<AudioClip>();
    public AudioSource? AudioSource;
    public int Counter = 1;

    bool _begun;

    protected override void Awake() => AudioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (_begun) StartSequence(Loop());
    }

    protected override void Start()
    {
        _begun = true;
        if (BGVoiceOvers.Length == 0) return;
        var first = Random.Range(0, BGVoiceOvers.Length);
        Say(first);
        Counter = first + 1;
        StartSequence(Loop());
    }

    IEnumerator Loop()
    {
        while (BGVoiceOvers.Length > 0)
        {
            yield return Wait.Seconds(Gap);
            if (Counter >= BGVoiceOvers.Length) Counter = 0;
            Say(Counter);
            Counter++;
        }
    }

    void Say(int index) => SoundMixer.PlayEffect(AudioSource, BGVoiceOvers[index], SoundKind.Voice);
}
