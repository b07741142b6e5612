using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>The fighter's grab combo: the blow that seizes the enemy in front and the blows on the held enemy.</summary>
public sealed record FighterGrabTuning
{
    /// <summary>The grab opener.</summary>
    public DamageObject Opener { get; init; } = new(0, null);

    /// <summary>The follow-ups, in play order: the pull-in, the blows in the grip, the finishing throw.</summary>
    public DamageObject[] FollowUps { get; init; } = [];
}
