using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// What a blow that took effect shows on the two units' models: the victim's <see cref="HitRecoil"/>, then both units'
/// <see cref="HitStop"/>, and the pad's <see cref="PadRumble"/>. A blocked blow shows only the guard's own reaction, an ignored one nothing, so neither jolts
/// nor holds anyone. Put in the attack box's way by either part the first time one is made.
/// </summary>
static class BlowFeedback
{
    internal static void Install() => AttackBox.ShowBlow = Show;

    static void Show(GameObject attacker, GameObject victim, DamageObject blow, bool knockedOut)
    {
        // before the hold, which takes the victim's pose as it is
        HitRecoil.Of(attacker, victim, blow);
        HitStop.Both(attacker, victim, HitStop.For(blow.KnockDown, knockedOut));
        PadRumble.Blow(attacker, victim, blow, knockedOut);
    }
}
