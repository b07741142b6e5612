using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A pop-up that grows to a uniform <see cref="FinalScaleFactor"/> from <see cref="InitialScaleFactor"/>,
/// closing in from wherever it stands each frame by the curve of its progress. Paced by <see cref="CurveMotion.Speed"/>,
/// or by the length of its <see cref="HitSound"/> when <see cref="IsSoundDepended"/>.
/// </summary>
public abstract class ScalingPopup : CurveMotion
{
    /// <summary>Past this progress a sound-paced pop-up gives its accent.</summary>
    protected const float AccentAt = 0.3f;

    public Vector3 StartScale;
    public float InitialScaleFactor = 0.5f;
    public float FinalScaleFactor = 1f;
    public bool IsSoundDepended;
    public AudioClip? HitSound;
    public AudioSource? SoundPlayer;
    public float SoundTime;
    public Template? SoundEndEffect;
    public float InstantiateZPos = -22f;

    protected override void Awake()
    {
        base.Awake();
        SoundPlayer = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    protected override void Restart(bool firstStart)
    {
        HideNext();
        if (!firstStart) TargetToReach = Placement.Of(GameObject);
        if (!QuickSlideOnEnable) return;
        StartScale = new Vector3(InitialScaleFactor);
        Transform.LocalScale = StartScale;
        IncrementStep = 0f;
        if (IsSoundDepended) SoundTime = PlayHit();
    }

    /// <summary>Plays the hit sound once at full volume; its length in seconds (0 without one).</summary>
    protected float PlayHit()
    {
        if (HitSound == null) return 0f;
        SoundMixer.PlayEffect(SoundPlayer, HitSound, SoundKind.Interface);
        return HitSound.Length;
    }

    // a sound-paced pop-up without a clip keeps to its speed rather than finishing at once
    protected override float Pace => IsSoundDepended && SoundTime > 0f ? Time.DeltaTime / SoundTime : base.Pace;

    protected override void Blend(float blend)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale + (new Vector3(FinalScaleFactor) - scale) * blend;
    }

    protected void SpawnEffect(Vector3 at)
    {
        if (SoundEndEffect != null) GameObject.Instantiate(SoundEndEffect, at, Quaternion.Identity);
    }
}
