using KnuckleLane.Engine;

namespace KnuckleLane.Game.Flow;

/// <summary>
/// One step of the first level's lesson: the action it asks for (<see cref="TutorialStep.Move"/> for the stick or
/// the move keys), the row that shows it and the labels its key and pad button are written on as they are bound.
/// </summary>
public sealed record TutorialStep(string Action, GameObject Row, Text? Key, Text? Pad)
{
    public const string Move = "Move";
}
