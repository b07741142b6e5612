using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>
/// The results' coin and rank rules, apart from the panels that show them: what an outcome pays, what a win adds to
/// the rank points and whether it unlocks the next level, what doubling and sharing pay, and how the rank moves.
/// </summary>
public static class LevelRewards
{
    /// <summary>What a win comes to.</summary>
    /// <param name="RankPoints">The rank points after the win.</param>
    /// <param name="LevelCoins">The coins the win pays.</param>
    /// <param name="Unlocks">The level was the frontier: the next one opens.</param>
    /// <param name="PowerKills">Power-kill charges given with the unlock.</param>
    public readonly record struct Win(int RankPoints, int LevelCoins, bool Unlocks, int PowerKills);

    /// <summary>The rank after the check that follows a win.</summary>
    /// <param name="Rank">The rank now.</param>
    /// <param name="RankedUp">The rank moved on a step.</param>
    /// <param name="Celebrated">The step is shown on its own panel (every step past the first rank).</param>
    /// <param name="Progress">The rank bar's fill.</param>
    public readonly record struct RankStep(int Rank, bool RankedUp, bool Celebrated, float Progress);

    /// <summary>Coins a share of the game pays.</summary>
    public const int ShareCoins = 100;

    /// <summary>The outcome's draw: 5 to 9 coins.</summary>
    public static int Draw(GameRandom random) => random.Range(5, 10);

    /// <summary>6 with at least one kill for each ten seconds of play, else 3.</summary>
    public static int PaceBonus(int kills, float seconds) => kills >= seconds / 10f ? 6 : 3;

    /// <summary>
    /// The formula every outcome starts from (all a loss or a replayed win pays): the coins the level holds so far,
    /// the draw and the pace bonus, times three.
    /// </summary>
    public static int FormulaCoins(int coinsSoFar, int draw, int kills, float seconds) =>
        (coinsSoFar + draw + PaceBonus(kills, seconds)) * 3;

    /// <summary>
    /// A win adds 2 rank points for each unlocked level and 2 more. A win of the frontier level (none above it
    /// unlocked yet) pays 5 coins a level number and 15 instead of the formula and unlocks the next level; the ninth
    /// as the frontier also gives three power-kill charges.
    /// </summary>
    public static Win ForWin(int rankPoints, int levelsUnlocked, int level, int formulaCoins)
    {
        var points = rankPoints + 2 * levelsUnlocked + 2;
        if (levelsUnlocked > level) return new(points, formulaCoins, Unlocks: false, PowerKills: 0);
        return new(points, level * 5 + 15, Unlocks: true, PowerKills: levelsUnlocked == 9 ? 3 : 0);
    }

    /// <summary>A watched video pays the level's coins once more, so the level's figure doubles.</summary>
    public static int Doubled(int levelCoins) => levelCoins * 2;

    /// <summary>Rank points needed to pass rank <paramref name="rank"/>: 8, 16, 32...</summary>
    public static float Threshold(int rank) => 8f * MathF.Pow(2f, rank - 1);

    /// <summary>
    /// The rank moves on by at most one step once the points reach its threshold. The bar shows how far the points
    /// stand from half the (new) threshold, as a share of that half; the first level's first win shows it half full.
    /// </summary>
    public static RankStep CheckRank(int rank, int rankPoints, int level)
    {
        var threshold = Threshold(rank);
        var rankedUp = rankPoints >= threshold;
        var celebrated = rankedUp && rank >= 1;
        if (rankedUp)
        {
            rank++;
            threshold = Threshold(rank);
        }
        var half = threshold / 2f;
        var progress = level == 1 && rankPoints == 4 ? 0.5f : MathF.Abs(rankPoints - half) / half;
        return new(rank, rankedUp, celebrated, progress);
    }
}
