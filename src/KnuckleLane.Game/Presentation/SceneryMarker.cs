using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Marks a scenery piece for the units that move round it: a pillar with a way past it, or a blocker.</summary>
public sealed class SceneryMarker : Component
{
    public Transform? pillar_new_destination;
    public bool is_pillar;
    public bool is_blocker;

    public Transform? get_pillar_new_destination() => pillar_new_destination;
}
