using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// What the keys need to know of a panel: the button that Escape and the pad's B press while the panel is in
/// front, and the button the focus starts on when the panel comes to the front.
/// </summary>
public sealed class MenuPanel : Component
{
    public Selectable? Back;
    public Selectable? First;
}
