using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The pad answers the fighter's blows that land, the enemies they knock down and the blows he takes, harder and
/// longer for heavier ones, at the strength the player set (<see cref="FeelSettings.RumbleStrength"/>).
/// </summary>
public static class PadRumble
{
    /// <summary>Motor strength (0 to 1) and seconds, before the player's strength.</summary>
    public readonly record struct Shake(float Strength, float Seconds);

    public static readonly Shake Jab = new(0.3f, 0.08f), KnockDown = new(0.6f, 0.14f), KnockOut = new(0.8f, 0.22f);
    public static readonly Shake Taken = new(0.5f, 0.12f), TakenHeavy = new(0.85f, 0.22f);

    /// <summary>A blow that took effect, between any two units: only the fighter's own are felt.</summary>
    internal static void Blow(GameObject attacker, GameObject victim, DamageObject blow, bool knockedOut)
    {
        if (victim.CompareTag("Player")) Request(blow.KnockDown || knockedOut ? TakenHeavy : Taken);
        else if (attacker.CompareTag("Player")) Request(knockedOut ? KnockOut : blow.KnockDown ? KnockDown : Jab);
    }

    static void Request(Shake shake)
    {
        var strength = FeelSettings.RumbleStrength;
        if (strength > 0f) Device.Current.Rumble(shake.Strength * strength, shake.Seconds);
    }
}
