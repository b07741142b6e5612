using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The three difficulties, numbered as the store keeps them.</summary>
public enum DifficultyLevel
{
    EASY = 0,
    NORMAL = 1,
    HARD = 2,
}

/// <summary>
/// What a difficulty does to the fight: the damage of the enemies' blows and throws, how many enemies may press the
/// fighter at once, the pauses between an enemy's attacks, and a boss's hit points. Normal is every number as
/// authored.
/// </summary>
public sealed record DifficultyFactors(float EnemyDamage, int ExtraAttackers, float AttackPauses, float BossHealth);

/// <summary>The chosen difficulty, stored under "difficulty" (missing or out of range reads as normal), and its factors.</summary>
public static class Difficulty
{
    public static readonly DifficultyLevel[] Levels = [DifficultyLevel.EASY, DifficultyLevel.NORMAL, DifficultyLevel.HARD];

    static readonly DifficultyFactors Easy = new(EnemyDamage: 0.6f, ExtraAttackers: -1, AttackPauses: 1.4f, BossHealth: 0.75f);
    static readonly DifficultyFactors Normal = new(EnemyDamage: 1f, ExtraAttackers: 0, AttackPauses: 1f, BossHealth: 1f);
    static readonly DifficultyFactors Hard = new(EnemyDamage: 1.5f, ExtraAttackers: 1, AttackPauses: 0.7f, BossHealth: 1.35f);

    static SettingsStore Settings => Runtime.Current.Settings;

    public static DifficultyLevel Current
    {
        get
        {
            if (!Runtime.HasCurrent) return DifficultyLevel.NORMAL;
            var stored = Settings.GetInt(StoreKeys.Difficulty, (int)DifficultyLevel.NORMAL);
            return stored is >= 0 and <= 2 ? (DifficultyLevel)stored : DifficultyLevel.NORMAL;
        }
        set => Settings.SetInt(StoreKeys.Difficulty, (int)value);
    }

    public static DifficultyFactors Factors => Of(Current);

    public static DifficultyFactors Of(DifficultyLevel level) => level switch
    {
        DifficultyLevel.EASY => Easy,
        DifficultyLevel.HARD => Hard,
        _ => Normal,
    };

    /// <summary>An enemy's blow or throw as it hurts the fighter: never less than 1 for a blow that hurts at all.</summary>
    public static int EnemyDamage(int authored)
    {
        var f = Factors.EnemyDamage;
        return f == 1f || authored <= 0 ? authored : Math.Max(1, (int)MathF.Round(authored * f, MidpointRounding.AwayFromZero));
    }

    /// <summary>How many enemies may press the fighter at once, from the level's number; at least one.</summary>
    public static int Attackers(int authored) => Math.Max(1, authored + Factors.ExtraAttackers);

    /// <summary>A boss's hit points for the difficulty; at least 1.</summary>
    public static int BossHealth(int authored)
    {
        var f = Factors.BossHealth;
        return f == 1f ? authored : Math.Max(1, (int)MathF.Round(authored * f, MidpointRounding.AwayFromZero));
    }
}
