using KnuckleLane.Engine;

namespace KnuckleLane.Game.Promotion;

/// <summary>A holder of game panels that shows the next one each time it becomes active.</summary>
public sealed class MoreGamesPanels : Component
{
    public GameObject?[] games_panels = [];
    /// <summary>The next panel to show; each holder counts its own panels, from 0 in every scene.</summary>
    public int counter;

    protected override void OnEnable()
    {
        if (games_panels.Length == 0) return;
        if (counter >= games_panels.Length) counter = 0;
        foreach (var p in games_panels) p?.SetActive(false);
        games_panels[counter]?.SetActive(true);
        counter++;
    }
}
