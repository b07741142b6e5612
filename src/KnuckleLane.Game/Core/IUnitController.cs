namespace KnuckleLane.Game.Core;

/// <summary>
/// The controller on a unit that its model's animation events reach: the end of an attack or reaction
/// (<see cref="Ready"/>) and the moment an attack connects (<see cref="CheckForHit"/>).
/// </summary>
public interface IUnitController
{
    void Ready();
    void CheckForHit();
}
