using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>Hides its object a while after each time it becomes active.</summary>
public sealed class HideAfterDelay : Component
{
    /// <summary>Seconds of scaled time.</summary>
    public float DisableAfter = 1.5f;

    protected override void OnEnable() => Invoke(nameof(Hide), DisableAfter);

    // a hide still pending from an earlier showing must not cut the next one short
    protected override void OnDisable() => CancelInvoke(nameof(Hide));

    public void Hide() => GameObject.SetActive(false);
}
