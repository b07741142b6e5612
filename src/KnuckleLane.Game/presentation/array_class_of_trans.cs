using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Several sets of authored places, one per route or wave.</summary>
public sealed class array_class_of_trans : Component
{
    public class_of_trans[] sets = Array.Empty<class_of_trans>();
}
