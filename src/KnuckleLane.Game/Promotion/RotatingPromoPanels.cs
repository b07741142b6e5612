using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Platform;

namespace KnuckleLane.Game.Promotion;

/// <summary>A holder of promotion panels that shows one of them at random, another every 5 seconds of game time.</summary>
public sealed class RotatingPromoPanels : Component
{
    public GameObject?[] panels = [];

    protected override void OnEnable()
    {
        if (panels.Length > 0) StartSequence(Turnover());
    }

    protected override void OnDisable() => StopAllSequences();

    public void off_all_panels()
    {
        foreach (var p in panels) p?.SetActive(false);
    }

    /// <summary>The store's page of the game with this package identifier.</summary>
    public void open_link(string pkg_id) =>
        Device.OpenWebLink(OpenPromotedGame.StorePage(pkg_id));

    IEnumerator Turnover()
    {
        while (true)
        {
            var pick = MenuRandom.Range(0, panels.Length);
            off_all_panels();
            panels[pick]?.SetActive(true);
            yield return Wait.Seconds(5f);
        }
    }
}
