using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>A named set of places authored on a scene object, for the components that read them.</summary>
public sealed class PlaceSet : Component
{
    public Transform[] Trans = Array.Empty<Transform>();
}
