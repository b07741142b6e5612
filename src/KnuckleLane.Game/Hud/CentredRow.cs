using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// Keeps the buttons of a row evenly spaced about its middle, whichever of them show, so a button that goes (a share
/// paid, a video not on offer) leaves no gap.
/// </summary>
public sealed class CentredRow : Component
{
    /// <summary>Reference units from one button's centre to the next.</summary>
    public float Spacing = 110f;

    protected override void LateUpdate()
    {
        var row = Transform;
        var shown = 0;
        for (var i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).GameObject.ActiveSelf) shown++;
        var x = -(shown - 1) * Spacing / 2f;
        for (var i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect) continue;
            rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y);
            x += Spacing;
        }
    }
}
