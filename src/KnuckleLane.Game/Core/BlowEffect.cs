namespace KnuckleLane.Game.Core;

/// <summary>What a blow did to what it reached, as the victim's hit handler decides and the <c>hit</c> trace line tells.</summary>
public enum BlowEffect
{
    /// <summary>Taken: hit points lost, a grip taken, a prop broken or a dummy pushed.</summary>
    Damage,
    /// <summary>Taken on the guard: nothing lost.</summary>
    Blocked,
    /// <summary>Not taken at all: the victim lay on the ground, was thrown or getting up, or could not be hit just then.</summary>
    Ignored,
}
