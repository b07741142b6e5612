using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A fighter's menu model dropped onto the street: it lands with dust and a sound the first time it touches ground.</summary>
public sealed class MenuFighterDrop : Component
{
    public bool isGrounded;
    public Template? DustEffectLand;
    public CapsuleCollider? capsule;
    public Animator? animator;
    public AudioClip? land_sound;
    public int CollisionLayer;
    public AudioSource? AS;
    public Component? weapon_selection_script;

    protected override void Awake() => FindParts();
    protected override void OnEnable() => FindParts();
    protected override void Start() => FindParts();

    void FindParts()
    {
        capsule = GetComponent<CapsuleCollider>();
        animator = GetComponentInChildren<Animator>();
        AS = GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        if (capsule == null) return;
        var position = Transform.Position;
        var centre = Transform.TransformPoint(capsule.Center);
        isGrounded = Physics.CheckCapsule(centre, position + new Vector3(0f, capsule.Radius - 0.1f, 0f), capsule.Radius, CollisionLayer);
        if (!isGrounded || animator == null || animator.GetBool("land")) return;
        animator.SetBool("land", true);
        if (DustEffectLand != null) GameObject.Instantiate(DustEffectLand, position + new Vector3(0f, 0.13f, 0f), Quaternion.Identity);
        if (land_sound != null) AS?.PlayOneShot(land_sound);
    }
}
