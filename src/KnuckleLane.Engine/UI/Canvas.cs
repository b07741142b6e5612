namespace KnuckleLane.Engine;

/// <summary>
/// The root of an interface: its subtree is drawn over the 3D view in the 1280x720 reference space.
/// Canvases draw by sort order, higher on top; on a tie the later-created one is on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => Runtime.Interface.Add(this);
    protected internal override void OnDisable() => Runtime.Interface.Remove(this);
}
