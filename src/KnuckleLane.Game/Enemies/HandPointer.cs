/*
 * Turning the hand on enables its animation and children and sets a start time, after which Update
 * plays the sound whenever the countdown in T runs out.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>The on-screen hand that prompts the player to walk on once a wave is cleared; it pulses with a sound.</summary>
public sealed class HandPointer : Component
{
    public Image? Sprite;
    public float Speed = 0.8f;
    public float DelayBeforeStart = 1f;
    public string Sfx = "";
    public bool HandActive;
    public float T;
    public float StartTime;

    protected override void Awake()
    {
        Sprite ??= GetComponent<Image>();
        // Switch never turns this image back on; it toggles the animation and the child objects.
        if (Sprite != null) Sprite.Enabled = false;
    }

    public void ActivateHandPointer() => Switch(true);
    public void DeActivateHandPointer() => Switch(false);

    void Switch(bool on)
    {
        var animation = GetComponent<LegacyAnimation>();
        if (animation != null) animation.Enabled = on;
        foreach (var child in Transform.Children) child.GameObject.SetActive(on);
        HandActive = on;
        if (on) StartTime = Time.Now + DelayBeforeStart;
    }

    protected override void Update()
    {
        var started = Time.Now > StartTime;
        // T drains from 1 at Speed per second, so 0.8 spaces the sounds about 1.25 seconds apart;
        // it also drains while the hand is off.
        if (T > 0f && started) T -= Time.DeltaTime * Speed;
        if (!HandActive || T > 0f || !started) return;
        T = 1f;
        if (!string.IsNullOrEmpty(Sfx)) GlobalAudioPlayer.PlaySFX(Sfx);
    }
}
