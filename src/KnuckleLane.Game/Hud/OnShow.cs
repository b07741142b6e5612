using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>A scene event: runs <see cref="Shown"/> each time its object is shown (the rank check as the results come up).</summary>
public sealed class OnShow : Component
{
    public Action? Shown;

    protected override void OnEnable() => Shown?.Invoke();
}
