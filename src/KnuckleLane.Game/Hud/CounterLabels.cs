using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>Every counter label on screen shows its stored value again, after coins or items changed.</summary>
public static class CounterLabels
{
    public static void Refresh()
    {
        foreach (var label in Component.FindObjectsOfType<StoredCounterLabel>()) label.ShowValue();
    }
}
