using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>A holder of promotion panels that shows one of them at random, another every 5 seconds of game time.</summary>
public sealed class RotatingPromoPanels : Component
{
    public GameObject?[] Panels = [];

    protected override void OnEnable()
    {
        if (Panels.Length > 0) StartSequence(Turnover());
    }

    protected override void OnDisable() => StopAllSequences();

    public void OffAllPanels()
    {
        foreach (var p in Panels) p?.SetActive(false);
    }

    /// <summary>The store's page of the game with this package identifier.</summary>
    public void OpenLink(string pkg_id) =>
        Device.OpenWebLink(OpenPromotedGame.StorePage(pkg_id));

    IEnumerator Turnover()
    {
        while (true)
        {
            var pick = MenuRandom.Range(0, Panels.Length);
            OffAllPanels();
            Panels[pick]?.SetActive(true);
            yield return Wait.Seconds(5f);
        }
    }
}
