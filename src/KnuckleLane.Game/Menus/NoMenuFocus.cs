using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Buttons under this object belong to the fight, not to a menu: the keys that play it never move a focus among them.</summary>
public sealed class NoMenuFocus : Component;
