/*
 * Checks that the stored difficulty changes blow damage, the number of engaging enemies, the pause
 * between attacks, the results wording and a boss's hit points. Each test opens a level through
 * Level, which writes the setting in the callback it hands to ShippedLevel. It then steps the
 * world or ends the level where needed, and reads the outcome from live components.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>The difficulty stored under "difficulty", as the shipped level fights it.</summary>
public sealed class DifficultyTests
{
    /// <summary>
    /// A null difficulty writes nothing, which is how a test plays with the key missing.
    /// </summary>
    static ShippedLevel Level(int? difficulty, int level = 1) => new(level, () =>
    {
        if (difficulty is { } d) Settings.SetInt(StoreKeys.Difficulty, d);
    });

    /// <summary>A thug's opening hook (2 in the attack table) as it lands on the fighter.</summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 2)]
    public void An_enemys_blow_costs_the_fighter_what_the_difficulty_makes_of_it(int? difficulty, int lost)
    {
        // Missing (null) and out-of-range (7) values both cost 2, the same as 1, so normal is the
        // fallback; 0 takes one point off the blow and 2 adds one.
        using var level = Level(difficulty);
        var thug = level.Runtime.Instantiate(EnemyTemplates.Thug, level.Fighter.Transform.Position + new Vector3(-1f, 0f, 0f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        level.World.Step();
        var health = level.Fighter.GetComponent<HealthSystem>()!;
        var before = health.CurrentHp;

        thug.Attacks.Strike();
        level.World.StepSeconds(0.5f);

        // The loss alone could have another source, so the trace must also show this very thug
        // landing its hook.
        Assert.Contains(level.TraceLines("hit"), l => l.Contains($"\"attacker\":\"{thug.GameObject}\"", StringComparison.Ordinal)
            && l.Contains("\"trigger\":\"EnemyHook\"", StringComparison.Ordinal));
        Assert.Equal(before - lost, health.CurrentHp);
    }

    /// <summary>Level 9 keeps four enemies on the street at once; three of them press the fighter on normal.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void The_difficulty_sets_how_many_enemies_press_the_fighter_at_once(int difficulty, int pressing)
    {
        using var level = Level(difficulty, level: 9);
        level.World.StepSeconds(1f);

        var tactics = level.Runtime.FindAllWithTag("Enemy").Select(e => e.GetComponent<EnemyDecisions>()!.EnemyTactic).ToList();
        Assert.Equal(4, tactics.Count);
        Assert.Equal(pressing, tactics.Count(t => t == EnemyTactic.ENGAGE));
    }

    [Fact]
    public void Easy_pauses_longer_and_hard_shorter_between_an_enemys_attacks()
    {
        float Pause(int difficulty)
        {
            using var level = Level(difficulty);
            return level.Runtime.FindWithTag("Enemy")!.GetComponent<EnemyDecisions>()!.AttackInterval;
        }
        // Pauses are compared as ratios to normal with a 20% margin, so the base pause can be
        // retuned without breaking the test.
        var normal = Pause(1);
        Assert.True(Pause(0) > normal * 1.2f, "easy pauses no longer");
        Assert.True(Pause(2) < normal * 0.8f, "hard pauses no shorter");
    }

    [Theory]
    [InlineData(0, true, "EASY")]
    [InlineData(2, true, "HARD")]
    [InlineData(1, false, "NORMAL")]
    public void The_results_name_the_difficulty_the_level_was_fought_on(int difficulty, bool won, string words)
    {
        using var level = Level(difficulty);
        level.End(won);

        var panel = level.Runtime.FindObjectOfType<KnuckleLane.Game.Hud.ResultsPanels>()!.Setup;
        // Contains compares whole entries here, so one text in the panel must be exactly the word.
        var shown = (won ? panel.SuccessPanel : panel.FailPanel)!.GetComponentsInChildren<Text>().Select(t => t.Value);
        Assert.Contains(words, shown);
    }

    /// <summary>The finale's leader, waiting on the roof: 50 hit points and 2 a level on normal.</summary>
    [Theory]
    [InlineData(0, 69)]
    [InlineData(1, 92)]
    [InlineData(2, 124)]
    public void A_boss_has_the_hit_points_the_difficulty_gives_it(int difficulty, int hp)
    {
        using var level = Level(difficulty, level: 21);
        // Single throws unless exactly one enemy has a Boss. At level 21 normal gives 50 + 2 * 21
        // = 92; 69 is three quarters of that and 124 about a third more.
        var boss = level.Runtime.FindAllWithTag("Enemy").Select(e => e.GetComponent<EnemyUnit>()!).Single(e => e.Boss != null);
        var health = boss.GetComponent<HealthSystem>()!;
        Assert.Equal(hp, health.MaxHp);
        Assert.Equal(hp, health.CurrentHp);
    }
}
