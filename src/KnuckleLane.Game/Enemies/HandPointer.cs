using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>The on-screen hand that prompts the player to walk on once a wave is cleared; it pulses with a sound.</summary>
public sealed class HandPointer : Component
{
    public Image? sprite;
    public float speed = 0.8f;
    public float delayBeforeStart = 1f;
    public string sfx = "";
    public Curve? alphaCurve;
    public bool HandActive;
    public float t;
    public float startTime;

    protected override void Awake()
    {
        sprite ??= GetComponent<Image>();
        if (sprite != null) sprite.Enabled = false;
    }

    public void ActivateHandPointer() => Switch(true);
    public void DeActivateHandPointer() => Switch(false);

    void Switch(bool on)
    {
        var animation = GetComponent<LegacyAnimation>();
        if (animation != null) animation.Enabled = on;
        foreach (var child in Transform.Children) child.GameObject.SetActive(on);
        HandActive = on;
        if (on) startTime = Time.Now + delayBeforeStart;
    }

    protected override void Update()
    {
        var started = Time.Now > startTime;
        if (t > 0f && started) t -= Time.DeltaTime * speed;
        if (!HandActive || t > 0f || !started) return;
        t = 1f;
        if (!string.IsNullOrEmpty(sfx)) GlobalAudioPlayer.PlaySFX(sfx);
    }
}
