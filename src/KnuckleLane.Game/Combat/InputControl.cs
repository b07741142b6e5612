namespace KnuckleLane.Game.Combat;

/// <summary>One binding of a key or pad button to an action.</summary>
public sealed record InputControl(string Action, Core.InputKind InputType, string Key);
