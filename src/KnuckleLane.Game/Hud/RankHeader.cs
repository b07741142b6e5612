using System.Globalization;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>The main menu's header: the player's rank and the progress toward the next.</summary>
public sealed class RankHeader : Component
{
    public Text? player_rank;
    public Image? rank_bar;

    protected override void Start()
    {
        if (!Settings.HasKey(StoreKeys.current_rank))
        {
            Settings.SetInt(StoreKeys.current_rank, 1);
            Settings.SetFloat(StoreKeys.percentage, 0.25f);
            Settings.SetInt(StoreKeys.rank_value, 0);
        }
        if (player_rank != null) player_rank.Value = Settings.GetInt(StoreKeys.current_rank).ToString(CultureInfo.InvariantCulture);
        if (rank_bar != null) rank_bar.FillAmount = Settings.GetFloat(StoreKeys.percentage);
    }
}
