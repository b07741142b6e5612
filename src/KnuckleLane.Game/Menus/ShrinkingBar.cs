using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A bar three units long whose foreground shrinks toward its left end as a percentage falls.</summary>
public sealed class ShrinkingBar : Component
{
    public Image? FgImageBar;
    public GameObject? FgObject;

    public void ChangeHealth(int health_value)
    {
        if (!FgObject.Exists()) return;
        var f = MathEx.Clamp01(health_value / 100f);
        FgObject!.Transform.LocalScale = new Vector3(f, 1f, 1f);
        FgObject.Transform.LocalPosition = new Vector3(-1.5f * (1f - f), 0f, 0f);
    }
}
