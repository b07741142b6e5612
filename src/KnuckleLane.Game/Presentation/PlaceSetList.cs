using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Several sets of authored places, one per route or wave.</summary>
public sealed class PlaceSetList : Component
{
    public PlaceSet[] Sets = Array.Empty<PlaceSet>();
}
