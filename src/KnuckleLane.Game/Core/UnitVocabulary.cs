namespace KnuckleLane.Game.Core;

/// <summary>Every state a fighting unit can be in; the numbers are stored and compared.</summary>
public enum UnitState
{
    IDLE = 0,
    WALK = 1,
    RUN = 2,
    JUMPING = 3,
    LAND = 4,
    JUMPKICK = 5,
    PUNCH = 6,
    KICK = 7,
    ATTACK = 8,
    DEFEND = 9,
    HIT = 10,
    DEATH = 11,
    THROW = 12,
    PICKUPITEM = 13,
    KNOCKDOWN = 14,
    KNOCKDOWNGROUNDED = 15,
    GROUNDPUNCH = 16,
    GROUNDKICK = 17,
    GROUNDHIT = 18,
    STANDUP = 19,
    USEWEAPON = 20,
    GRAB = 21,
    /// <summary>The grab opener is playing.</summary>
    GrabCombo = 22,
    /// <summary>A grab follow-up is playing; the grabbed enemy is in this state too.</summary>
    GRABCOMBO = 23,
    MAGICKICK = 24,
    /// <summary>A quick enemy's dodge in depth: blows pass it by.</summary>
    SIDESTEP = 25,
    /// <summary>Knocked down and struck again in the air: kept up for the next blow.</summary>
    JUGGLE = 26,
}

/// <summary>
/// Screen directions. World x grows toward the screen's left, so a unit facing Left faces +x; the value is used
/// arithmetically (hit boxes sit at distance × direction along x).
/// </summary>
public enum Direction
{
    Right = -1,
    Left = 1,
    Up = 2,
    Down = -2,
}

public enum InputKind
{
    KEYBOARD = 0,
    JOYPAD = 5,
    TOUCHSCREEN = 10,
}

public enum ButtonPhase
{
    PRESS = 0,
    RELEASE = 5,
    HOLD = 10,
}
