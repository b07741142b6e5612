using KnuckleLane.Engine;

namespace KnuckleLane.Game.Promotion;

/// <summary>A holder of game panels that shows the next one each time it becomes active.</summary>
public sealed class MoreGamesPanels : Component
{
    public GameObject?[] GamesPanels = [];
    /// <summary>The next panel to show; each holder counts its own panels, from 0 in every scene.</summary>
    public int Counter;

    protected override void OnEnable()
    {
        if (GamesPanels.Length == 0) return;
        if (Counter >= GamesPanels.Length) Counter = 0;
        foreach (var p in GamesPanels) p?.SetActive(false);
        GamesPanels[Counter]?.SetActive(true);
        Counter++;
    }
}
