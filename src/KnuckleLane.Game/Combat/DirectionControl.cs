using System.Numerics;

namespace KnuckleLane.Game.Combat;

/// <summary>One binding of a key, pad button or pad axis to a stick direction (y up, as on screen).</summary>
public sealed record DirectionControl(string Name, Vector2 Direction);
