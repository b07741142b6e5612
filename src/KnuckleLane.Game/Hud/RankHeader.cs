/*
 * Fills the rank label and progress bar from the stored settings once, at Start, after seeding
 * those settings for a player who has no rank yet.
 */
using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>The main menu's header: the player's rank and the progress toward the next.</summary>
public sealed class RankHeader : Component
{
    public Text? PlayerRank;
    public Image? RankBar;

    protected override void Start()
    {
        // The rank key alone decides: when it is missing, stored progress and rank points are
        // overwritten too.
        if (!Settings.HasKey(StoreKeys.CurrentRank))
        {
            Settings.SetInt(StoreKeys.CurrentRank, 1);
            Settings.SetFloat(StoreKeys.Percentage, 0.25f);
            Settings.SetInt(StoreKeys.RankValue, 0);
        }
        if (PlayerRank != null) PlayerRank.Value = Settings.GetInt(StoreKeys.CurrentRank).ToString(CultureInfo.InvariantCulture);
        if (RankBar != null) RankBar.FillAmount = Settings.GetFloat(StoreKeys.Percentage);
    }
}
