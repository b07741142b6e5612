using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// One enemy attack: its trigger and clip (a swing sound on the way, the hit test at the moment of contact, the ready
/// step at the end), and the record every enemy that knows it gets a fresh copy of. <see cref="KnockBack"/> is how
/// hard the blow looks to land: how far the victim's drawn body jolts. An <see cref="Unguardable"/> blow goes through
/// the fighter's guard; <see cref="Forward"/> carries the striker at its target as the blow starts.
/// </summary>
sealed record EnemyMove(string Trigger, AnimationClip Clip, float ConnectAt, int Damage, float Size, float Reach,
    float Height, string HitSound, float KnockBack, bool KnockDown = false, bool Unguardable = false, float Forward = 0f)
{
    public static EnemyMove Of(string trigger, AnimationClip clip, float connectAt, int damage, float size, float reach,
        float height, string hitSound, float knockBack, bool knockDown = false, bool unguardable = false, float forward = 0f)
    {
        clip.Event(connectAt * 0.6f, PresentationMessages.PlaySound, "Swing").Event(connectAt, UnitMessages.CheckForHit).Event(clip.Length, UnitMessages.Ready);
        return new EnemyMove(trigger, clip, connectAt, damage, size, reach, height, hitSound, knockBack, knockDown, unguardable, forward);
    }

    public DamageObject Record() => new(Damage, null)
    {
        AnimTrigger = Trigger,
        Duration = Clip.Length,
        CollSize = Size,
        CollDistance = Reach,
        CollHeight = Height,
        HitSFX = HitSound,
        KnockBackForce = KnockBack,
        KnockDown = KnockDown,
        DefenceOverride = Unguardable,
        ForwardForce = Forward,
    };
}
