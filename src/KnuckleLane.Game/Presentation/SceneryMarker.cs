using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Marks a scenery piece for the units that move round it: a pillar with a way past it, or a blocker.</summary>
public sealed class SceneryMarker : Component
{
    public Transform? PillarNewDestination;
    public bool IsPillar;
    public bool IsBlocker;

    public Transform? GetPillarNewDestination() => PillarNewDestination;
}
