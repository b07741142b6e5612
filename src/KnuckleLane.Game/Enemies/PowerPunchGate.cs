namespace KnuckleLane.Game.Enemies;

/// <summary>Offers its power button only while the fighter is well away from the wave fence and the start.</summary>
public sealed class PowerPunchGate : PowerButtonGate
{
    protected override void Update() => Offer(DistanceRuleHolds());
}
