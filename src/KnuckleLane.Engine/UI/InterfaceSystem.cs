namespace KnuckleLane.Engine;

/// <summary>The interface model: canvases in a 1280x720 reference space, hit-tested front to back.</summary>
public sealed class InterfaceSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    readonly Runtime _rt;
    internal InterfaceSystem(Runtime rt) => _rt = rt;

    /// <summary>A pointer press and release on the active button whose object has this name; false when there is none.</summary>
    public bool ClickButton(string objectName) => false;
}
