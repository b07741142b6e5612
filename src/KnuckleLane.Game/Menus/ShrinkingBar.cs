using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A bar three units long whose foreground shrinks toward its left end as a percentage falls.</summary>
public sealed class ShrinkingBar : Component
{
    public Image? fg_image_bar;
    public GameObject? fg_object;

    public void change_health(int health_value)
    {
        if (!fg_object.Exists()) return;
        var f = MathEx.Clamp01(health_value / 100f);
        fg_object!.Transform.LocalScale = new Vector3(f, 1f, 1f);
        fg_object.Transform.LocalPosition = new Vector3(-1.5f * (1f - f), 0f, 0f);
    }
}
