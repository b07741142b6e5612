using KnuckleLane.Game.Content.Levels;

namespace KnuckleLane.Tests.Game.Levels;

public class LevelTableTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var level = 1; level <= LevelTable.Levels; level++) data.Add(level);
        return data;
    }

    /// <summary>A burst larger than a wave's quota would keep replacing past the quota and never end the wave.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void No_wave_of_a_level_opens_with_more_enemies_than_it_counts(int level)
    {
        var record = LevelTable.Build()[level];

        Assert.NotEmpty(record.Waves);
        foreach (var wave in record.Waves) Assert.InRange(record.NumOfMaxAttackers, 1, wave.NumOfEnemiesInWave);
    }
}
