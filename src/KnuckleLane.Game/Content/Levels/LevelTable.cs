using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Levels;

/// <summary>
/// The wave table of levels 1 to 12, from a gentle first street to hard crowds: how many enemies each wave
/// counts and how many are on the stage at once (never more than a wave's quota, or replacements overshoot).
/// </summary>
public static class LevelTable
{
    public const int Levels = 12;

    static readonly (int AtOnce, int[] Waves)[] Records =
    [
        (1, [2, 3]),
        (2, [2, 3, 3]),
        (2, [3, 4, 3]),
        (2, [3, 4, 4]),
        (3, [3, 4, 5]),
        (3, [4, 5, 5]),
        (3, [4, 5, 6]),
        (3, [5, 5, 6, 4]),
        (4, [4, 6, 6, 5]),
        (4, [5, 6, 7, 5]),
        (4, [6, 7, 7, 6]),
        (5, [5, 7, 8, 8]),
    ];

    /// <summary>By level number; entry 0 is not a level.</summary>
    public static LevelWaveRecord[] Build()
    {
        var table = new LevelWaveRecord[Levels + 1];
        table[0] = new LevelWaveRecord();
        for (var level = 1; level <= Levels; level++)
        {
            var (atOnce, quotas) = Records[level - 1];
            var waves = new EnemyWave[quotas.Length];
            for (var w = 0; w < quotas.Length; w++)
                waves[w] = new EnemyWave { NumOfEnemiesInWave = quotas[w] };
            table[level] = new LevelWaveRecord { Waves = waves, NumOfMaxAttackers = atOnce };
        }
        return table;
    }

    /// <summary>
    /// Who comes at the fighter, each entry as likely as the next: thugs and punks first, brawlers joining from level 3,
    /// then more of them; now and then the quick dodger from level 4, once the guard and the chains are known; the
    /// slinger from level 6, when the crowds are big enough that closing in on him is a choice; the armoured hulk from
    /// level 8, once finishers and weapons are a habit. Each of these is one draw in several, so a wave is seldom
    /// made of them.
    /// </summary>
    public static string[] EnemiesFor(int level) => level switch
    {
        <= 2 => [EnemyTemplates.Thug, EnemyTemplates.Punk],
        <= 3 => [EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler],
        <= 5 => [EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler, EnemyTemplates.Thug, EnemyTemplates.Dodger],
        <= 7 =>
        [
            EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler, EnemyTemplates.Brawler, EnemyTemplates.Thug,
            EnemyTemplates.Dodger, EnemyTemplates.Slinger,
        ],
        _ =>
        [
            EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler, EnemyTemplates.Brawler, EnemyTemplates.Thug,
            EnemyTemplates.Punk, EnemyTemplates.Dodger, EnemyTemplates.Slinger, EnemyTemplates.Hulk,
        ],
    };

    /// <summary>
    /// Where the enemies of a stand-off level already wait, with no waves to come: the rooftop finale, its crew
    /// in groups along the roof, the brawlers and their leader at the far end. Null for a level fought in waves.
    /// </summary>
    public static (float X, float Z, string Template)[]? PlacedEnemies(int level) => level == 21 ? Finale : null;

    static readonly (float X, float Z, string Template)[] Finale =
    [
        (18f, -1.2f, EnemyTemplates.Thug), (17f, 1.4f, EnemyTemplates.Punk),
        (2f, -1.8f, EnemyTemplates.Punk), (1f, 0.4f, EnemyTemplates.Thug), (0f, 2f, EnemyTemplates.Brawler),
        (-14f, -0.8f, EnemyTemplates.Thug), (-15f, 1.6f, EnemyTemplates.Brawler),
        (-30f, -1.6f, EnemyTemplates.Punk), (-31f, 0.6f, EnemyTemplates.Thug),
        (-42f, -1f, EnemyTemplates.Brawler), (-43f, 1.2f, EnemyTemplates.Brawler),
        (-46f, 0f, BossTemplates.Leader),
    ];

    /// <summary>The number of waves the longest level has, so the street carries a trigger for each later wave.</summary>
    public static int MostWaves
    {
        get
        {
            var most = 0;
            foreach (var r in Records) most = Math.Max(most, r.Waves.Length);
            return most;
        }
    }
}
