using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// Leaves its parent when it starts, staying where it is, so it no longer follows or disappears with it. An
/// interface object moves up to its canvas, since outside one it would not be drawn.
/// </summary>
public sealed class DetachToCanvas : Component
{
    protected override void Start()
    {
        var rect = GetComponent<UiRect>();
        var canvas = Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        if (rect == null || canvas == null)
        {
            Transform.SetParent(null);
            return;
        }
        var at = rect.ReferencePosition;
        Transform.SetParent(canvas.Transform, keepWorld: false);
        rect.ReferencePosition = at;
    }
}
