using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// A pop-up that grows to a uniform <see cref="final_scale_factor"/> from <see cref="initial_scale_factor"/>,
/// closing in from wherever it stands each frame by the curve of its progress. Paced by <see cref="CurveMotion.speed"/>,
/// or by the length of its <see cref="hit_sound"/> when <see cref="is_sound_depended"/>.
/// </summary>
public abstract class ScalingPopup : CurveMotion
{
    /// <summary>Past this progress a sound-paced pop-up gives its accent.</summary>
    protected const float AccentAt = 0.3f;

    public Vector3 start_scale;
    public Vector3 final_scale;
    public float initial_scale_factor = 0.5f;
    public float final_scale_factor = 1f;
    public bool is_sound_depended;
    public AudioClip? hit_sound;
    public AudioSource? sound_player;
    public float sound_time;
    public Template? sound_end_effect;
    public float instantiate_z_pos = -22f;

    protected override void Awake()
    {
        base.Awake();
        sound_player = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    protected override void Restart(bool firstStart)
    {
        HideNext();
        if (!firstStart) targetToReach = Placement.Of(GameObject);
        if (!QuickSlideOnEnable) return;
        start_scale = new Vector3(initial_scale_factor);
        final_scale = new Vector3(final_scale_factor);
        Transform.LocalScale = start_scale;
        incrementStep = 0f;
        OnRestarted();
        if (is_sound_depended) sound_time = PlayHit();
    }

    /// <summary>Clears what the motion remembers of its last run.</summary>
    protected virtual void OnRestarted() { }

    /// <summary>Plays the hit sound once at full volume; its length in seconds (0 without one).</summary>
    protected float PlayHit()
    {
        if (hit_sound == null) return 0f;
        sound_player!.PlayOneShot(hit_sound);
        return hit_sound.Length;
    }

    // a sound-paced pop-up without a clip keeps to its speed rather than finishing at once
    protected override float Pace => is_sound_depended && sound_time > 0f ? Time.DeltaTime / sound_time : base.Pace;

    protected override void Blend(float blend)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale + (new Vector3(final_scale_factor) - scale) * blend;
    }

    protected void SpawnEffect(Vector3 at)
    {
        if (sound_end_effect != null) GameObject.Instantiate(sound_end_effect, at, Quaternion.Identity);
    }
}
