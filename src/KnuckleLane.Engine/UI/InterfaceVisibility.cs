namespace KnuckleLane.Engine;

/// <summary>
/// Takes its object and everything under it out of the drawn interface while <see cref="Shown"/> is false: not drawn,
/// not hit by the pointer, not seen. The objects stay active, so whatever holds them keeps working.
/// </summary>
public sealed class InterfaceVisibility : Component
{
    public bool Shown { get; set; } = true;
}
