using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Fighters;

/// <summary>
/// What sets one fighter apart from another on the shared rig: colours, build (1 is average; wider shoulders and
/// limbs above it) and one distinctive detail added to the head.
/// </summary>
public sealed record FighterLook(
    Color Skin,
    Color Hair,
    Color Top,
    Color Trousers,
    Color Shoes,
    Color Accent,
    float Build,
    Action<Transform, FighterLook> HeadDetail);
