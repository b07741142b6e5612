using KnuckleLane.Engine;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The results' coin and rank rules, without a level.</summary>
public sealed class LevelRewardsTests
{
    [Theory]
    [InlineData(0, 5, 20, 200f, 33)]
    [InlineData(0, 9, 19, 200f, 36)]
    [InlineData(0, 5, 2, 20f, 33)]
    [InlineData(0, 7, 0, 0f, 39)]
    [InlineData(10, 5, 1, 10.5f, 54)]
    public void An_outcome_pays_the_coins_so_far_the_draw_and_the_pace_bonus_times_three(int soFar, int draw, int kills, float seconds, int coins) =>
        Assert.Equal(coins, LevelRewards.FormulaCoins(soFar, draw, kills, seconds));

    [Fact]
    public void The_draw_is_five_to_nine_coins()
    {
        var seen = new HashSet<int>();
        for (ulong seed = 0; seed < 40; seed++) seen.Add(LevelRewards.Draw(new GameRandom(seed)));
        Assert.Equal(Enumerable.Range(5, 5).ToHashSet(), seen);
    }

    [Theory]
    // a fresh install's first two wins
    [InlineData(0, 1, 1, 33, 4, 20, true, 0)]
    [InlineData(4, 2, 2, 30, 10, 25, true, 0)]
    // a replay keeps the formula's coins and unlocks nothing, but still earns rank points
    [InlineData(4, 2, 1, 30, 10, 30, false, 0)]
    // the ninth level as the frontier gives three power-kill charges; replayed it gives none
    [InlineData(50, 9, 9, 30, 70, 60, true, 3)]
    [InlineData(70, 10, 9, 27, 92, 27, false, 0)]
    // a level beyond the frontier counts as the frontier: its coins, and one more level unlocked
    [InlineData(0, 1, 5, 30, 4, 40, true, 0)]
    public void A_win_earns_rank_points_and_the_frontier_pays_its_fixed_coins_and_unlocks_the_next(
        int points, int unlocked, int level, int formula, int pointsAfter, int coins, bool unlocks, int powerKills) =>
        Assert.Equal(new LevelRewards.Win(pointsAfter, coins, unlocks, powerKills), LevelRewards.ForWin(points, unlocked, level, formula));

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 8f)]
    [InlineData(2, 16f)]
    [InlineData(3, 32f)]
    public void Each_rank_needs_twice_the_points_of_the_one_before(int rank, float points) =>
        Assert.Equal(points, LevelRewards.Threshold(rank));

    [Theory]
    // the first win of level 1 reaches rank 1 uncelebrated, its bar half full
    [InlineData(0, 4, 1, 1, true, false, 0.5f)]
    [InlineData(1, 10, 2, 2, true, true, 0.25f)]
    [InlineData(2, 12, 3, 2, false, false, 0.5f)]
    [InlineData(1, 4, 3, 1, false, false, 0f)]
    // the half-full bar of level 1 at four points holds whatever the rank
    [InlineData(2, 4, 1, 2, false, false, 0.5f)]
    // one step at most, however far the points reach
    [InlineData(3, 100, 5, 4, true, true, 2.125f)]
    public void The_rank_check_moves_at_most_one_step_and_measures_the_bar_from_half_the_threshold(
        int rank, int points, int level, int rankAfter, bool rankedUp, bool celebrated, float progress) =>
        Assert.Equal(new LevelRewards.RankStep(rankAfter, rankedUp, celebrated, progress), LevelRewards.CheckRank(rank, points, level));

    [Theory]
    [InlineData(20, 40)]
    [InlineData(0, 0)]
    public void Doubling_pays_the_level_coins_once_more(int coins, int doubled) =>
        Assert.Equal(doubled, LevelRewards.Doubled(coins));
}
