using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The hit test every unit's blow uses: a box <see cref="DamageObject.CollSize"/> wide and high and the attacker's
/// hit depth deep, <see cref="DamageObject.CollDistance"/> in front of it on the side it faces, and the delivery of
/// the blow to what the box finds.
/// </summary>
public static class AttackBox
{
    /// <summary>What a delivered blow shows on the attacker's and the victim's models.</summary>
    public delegate void BlowShown(GameObject attacker, GameObject victim, DamageObject blow, bool knockedOut);

    /// <summary>
    /// Called for every delivered blow that took effect, after the victim is hit and before the hit is traced; the
    /// parts of a model that show blows set it when the first of them is made, so units without such parts show nothing.
    /// </summary>
    public static BlowShown? ShowBlow { get; set; }

    /// <summary>How far a unit's body reaches to each side of its position, where a blow meets it.</summary>
    public const float BodyHalfWidth = 0.3f;

    /// <summary>
    /// Where a blow meets its victim: on the victim's side toward the attacker, at the height the blow was struck,
    /// between the two in depth; on the victim's front at his own height when nobody struck it.
    /// </summary>
    public static Vector3 ContactPoint(GameObject victim, DamageObject blow)
    {
        var at = victim.Transform.Position;
        var from = blow.Inflictor.Exists() ? blow.Inflictor!.Transform.Position : at;
        var side = from.X != at.X ? MathF.Sign(from.X - at.X) : (float)(int)victim.Transform.Forward.X;
        return new Vector3(at.X + side * BodyHalfWidth, from.Y + blow.CollHeight, (at.Z + from.Z) / 2f);
    }

    /// <summary>A jab's spark bursts smaller than a finisher's or a knock-down's.</summary>
    public const float JabSpark = 0.65f, FinisherSpark = 1.25f;

    public static float SparkSize(DamageObject blow) => blow.KnockDown ? FinisherSpark : JabSpark;

    /// <summary>The colliders on <paramref name="mask"/> in the blow's box, written into <paramref name="found"/>; gives how many.</summary>
    public static int Overlap(Vector3 attacker, DamageObject blow, Direction facing, float depth, int mask, Collider[] found)
    {
        var centre = attacker + new Vector3(blow.CollDistance * (int)facing, blow.CollHeight, 0f);
        var half = new Vector3(blow.CollSize / 2f, blow.CollSize / 2f, depth / 2f);
        return Physics.OverlapBoxNonAlloc(centre, half, Quaternion.Identity, found, mask);
    }

    /// <summary>
    /// Hits the collider's object, and traces the hit with what it did, when it can be hurt and is not the attacker;
    /// true if so. Only a blow that took effect is shown: a blocked or ignored one must not stop the fight as if it landed.
    /// </summary>
    public static bool Deliver(GameObject attacker, DamageObject blow, Collider collider)
    {
        var victim = collider.GameObject;
        if (victim == attacker || victim.GetComponent<IDamagable>() is not { } damagable) return false;
        var effect = damagable.Hit(blow);
        var hp = victim.GetComponent<HealthSystem>()?.CurrentHp;
        if (effect == BlowEffect.Damage) ShowBlow?.Invoke(attacker, victim, blow, knockedOut: hp == 0);
        UnitTrace.Hit(attacker, victim, blow.AnimTrigger, blow.Damage, hp, effect);
        return true;
    }
}
