/*
 * Hit plays the flinch, sound and effects at once but only stores the push, which the next
 * FixedUpdate turns into velocity and clears. A second hit before that step replaces the stored
 * push.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>A practice target: flinches and is pushed away from the attacker; it never breaks.</summary>
public sealed class TrainingDummy : Component, IDamagable
{
    public string HitSound = "";
    public Template[] Particles = Array.Empty<Template>();
    public Animator? Animator;
    /// <summary>The push waiting for the next physics step.</summary>
    public Vector3 AddForce;

    Rigidbody? _body;

    protected override void Start()
    {
        Animator ??= GetComponentInChildren<Animator>();
        _body = GetComponent<Rigidbody>();
    }

    public BlowEffect Hit(DamageObject d)
    {
        if (Animator == null) return BlowEffect.Ignored;
        Animator.SetTrigger("Hit");
        GlobalAudioPlayer.PlaySFXAtPosition(HitSound, Transform.Position);
        // Attacker at x 2, dummy at x 5: s is -1, so force 4 pushes +4, away. With no attacker, s
        // is 1 and the push goes towards negative x.
        var s = d.Inflictor.Exists() && d.Inflictor!.Transform.Position.X < Transform.Position.X ? -1f : 1f;
        AddForce = new Vector3(-s * d.KnockBackForce, 0f, 0f);
        foreach (var effect in Particles) GameObject.Instantiate(effect, Transform.Position + Vector3.UnitY, Quaternion.Identity);
        return BlowEffect.Damage;
    }

    protected override void FixedUpdate()
    {
        if (AddForce == Vector3.Zero || _body == null) return;
        // Overwrites the whole velocity, so any falling speed is lost too.
        _body.Velocity = AddForce;
        AddForce = Vector3.Zero;
    }
}
