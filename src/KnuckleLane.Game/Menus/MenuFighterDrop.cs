/*
 * Tests a capsule against the ground on each physics step and gives the dust and sound once, with
 * the animator's "land" flag as the memory that the landing has happened.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter's menu model dropped onto the street: it lands with dust and a sound the first time it touches ground.</summary>
public sealed class MenuFighterDrop : Component
{
    public bool IsGrounded;
    public Template? DustEffectLand;
    public CapsuleCollider? Capsule;
    public Animator? Animator;
    public AudioClip? LandSound;
    public int CollisionLayer;
    public AudioSource? AS;

    protected override void Awake() => FindParts();
    protected override void OnEnable() => FindParts();
    protected override void Start() => FindParts();

    void FindParts()
    {
        Capsule = GetComponent<CapsuleCollider>();
        Animator = GetComponentInChildren<Animator>();
        AS = GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        if (Capsule == null) return;
        var position = Transform.Position;
        var centre = Transform.TransformPoint(Capsule.Center);
        // The lower end sits 0.1 less than a radius above the position, so the capsule reaches 0.1
        // below it: a radius of 0.5 puts that end at 0.4 and its bottom at -0.1.
        IsGrounded = Physics.CheckCapsule(centre, position + new Vector3(0f, Capsule.Radius - 0.1f, 0f), Capsule.Radius, CollisionLayer);
        // The flag set below stops later steps here, and without an animator neither dust nor
        // sound comes.
        if (!IsGrounded || Animator == null || Animator.GetBool("land")) return;
        Animator.SetBool("land", true);
        if (DustEffectLand != null) GameObject.Instantiate(DustEffectLand, position + new Vector3(0f, 0.13f, 0f), Quaternion.Identity);
        SoundMixer.PlayEffect(AS, LandSound, SoundKind.Effect);
    }
}
