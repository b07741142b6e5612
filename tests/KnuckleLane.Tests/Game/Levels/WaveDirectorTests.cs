using KnuckleLane.Game.Content.Levels;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Levels;

public class WaveDirectorTests
{
    [Theory]
    [InlineData(3, 6, new[] { 3, 3, 3, 3, 2, 1 })]
    [InlineData(1, 3, new[] { 1, 1, 1 })]
    [InlineData(2, 5, new[] { 2, 2, 2, 2, 1 })]
    [InlineData(3, 3, new[] { 3, 2, 1 })]
    public void A_wave_opens_with_its_burst_replaces_the_fallen_until_its_quota_and_ends_on_the_last_defeat(
        int atOnce, int quota, int[] livingBeforeEachDefeat)
    {
        using var w = new WaveWorld(1, WaveWorld.Table(atOnce, quota, 4), handPointer: true);
        var pointer = w.Runtime.FindObjectOfType<HandPointer>()!;

        // Each number is the living count before a defeat. With 3 at once and a quota of 6, the
        // first three defeats bring in the remaining three, so the count holds at 3 four times,
        // then runs 2, 1.
        foreach (var living in livingBeforeEachDefeat)
        {
            Assert.Equal(0, w.Director.CurrentWave);
            Assert.Equal(living, w.Living().Count);
            Assert.False(pointer.HandActive);
            w.DefeatOne();
        }

        // the cleared wave points the way on; the next one waits for the fighter at its trigger
        Assert.Equal(1, w.Director.CurrentWave);
        Assert.Empty(w.Living());
        Assert.True(pointer.HandActive);
        w.Director.CheckForEnemySpawn(true);
        Assert.Equal(atOnce, w.Living().Count);
        // Four are left although some already stand, so this counts the undefeated of the wave,
        // not those still to spawn.
        Assert.Equal(4, w.Director.TotalEnemiesLeftINWave);
    }

    [Fact]
    public void The_level_bar_fills_by_the_share_of_the_level_defeated_from_empty_to_full()
    {
        using var w = new WaveWorld(1, WaveWorld.Table(2, 2, 3), handPointer: true);
        Assert.Equal(0f, w.Bar.FillAmount);

        // Two waves of 2 and 3 make 5 enemies, so the third defeat gives 3 / 5 = 0.6. The second
        // wave must be called in before that defeat, as the street is empty and there would be
        // nobody to defeat.
        for (var defeated = 1; defeated <= 5; defeated++)
        {
            // the second wave comes as the fighter walks into its trigger
            if (defeated == 3) w.Director.CheckForEnemySpawn(true);
            w.DefeatOne();
            Assert.Equal(defeated / 5f, w.Bar.FillAmount, 1e-4f);
        }
        Assert.Empty(w.Living());
    }

    [Fact]
    public void Victory_is_flagged_three_seconds_after_the_last_defeat_and_not_before()
    {
        using var w = new WaveWorld(1, WaveWorld.Table(2, 2));
        w.DefeatOne();
        // One of two is down; waiting past three seconds here shows that the countdown does not
        // start while an enemy is left.
        w.StepSeconds(4f);
        Assert.False(VictoryWatch.WavesCompleted);

        w.DefeatOne();
        w.StepSeconds(2.9f);
        Assert.False(VictoryWatch.WavesCompleted);
        w.StepSeconds(0.2f);
        Assert.True(VictoryWatch.WavesCompleted);
    }

    [Fact]
    public void Without_a_hand_pointer_the_next_wave_waits_for_its_trigger()
    {
        using var w = new WaveWorld(1, WaveWorld.Table(2, 2, 3));
        w.DefeatOne();
        w.DefeatOne();
        w.StepSeconds(3f);

        // The wave number moves on with the last defeat, before any enemy of the new wave exists.
        Assert.Equal(1, w.Director.CurrentWave);
        Assert.Empty(w.Living());
        Assert.False(VictoryWatch.WavesCompleted);

        // what the area trigger does when the fighter walks in
        w.Director.CheckForEnemySpawn(true);
        Assert.Equal(2, w.Living().Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    public void A_level_up_to_twelve_plays_its_own_record(int level)
    {
        var table = LevelTable.Build();
        using var w = new WaveWorld(level, table);

        Assert.Equal(level, w.Director.CurrentLevelNumber);
        AssertPlays(table, level, w);
    }

    [Theory]
    [InlineData(13, 1)]
    [InlineData(13, 2)]
    [InlineData(13, 3)]
    [InlineData(20, 4)]
    [InlineData(40, 5)]
    public void A_level_from_thirteen_on_plays_a_record_from_five_to_eleven(int level, ulong seed)
    {
        var table = LevelTable.Build();
        using var w = new WaveWorld(level, table, seed: seed);

        // The director reports the record it drew, not the level asked for, so the drawn number is
        // what indexes the table below.
        Assert.InRange(w.Director.CurrentLevelNumber, 5, 11);
        AssertPlays(table, w.Director.CurrentLevelNumber, w);
    }

    [Fact]
    public void The_record_of_a_level_from_thirteen_on_is_drawn_anew_with_each_start()
    {
        var drawn = new HashSet<int>();
        for (ulong seed = 1; seed <= 8; seed++)
        {
            using var w = new WaveWorld(13, LevelTable.Build(), seed: seed);
            drawn.Add(w.Director.CurrentLevelNumber);
        }
        // Seven records can be drawn, so repeats among eight seeds are expected; three different
        // ones suffice to show that the draw varies.
        Assert.True(drawn.Count >= 3, $"drawn: {string.Join(", ", drawn)}");
    }

    /// <summary>
    /// Call it before any defeat or further step: the living count is compared with the opening
    /// burst, and the totals with the record's full quotas.
    /// </summary>
    static void AssertPlays(KnuckleLane.Game.Enemies.LevelWaveRecord[] table, int record, WaveWorld w)
    {
        var r = table[record];
        Assert.Equal(r.Waves.Sum(x => x.NumOfEnemiesInWave), w.Director.TotalEnemiesThisLevel);
        Assert.Equal(r.Waves[0].NumOfEnemiesInWave, w.Director.TotalEnemiesInThisWave);
        Assert.Equal(r.NumOfMaxAttackers == 1 ? 1 : r.NumOfMaxAttackers, w.Living().Count);
    }
}
