/*
 * Plays level 21 as shipped and kills its placed enemies through their health, checking that the
 * count only falls and that the last death brings victory. xUnit builds the class anew for each
 * test, so each gets a freshly started level, and disposing it clears the static victory state.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Levels;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The rooftop finale as shipped: a stand-off with every enemy placed, under the area wave component.</summary>
public sealed class StandOffLevelTests : IDisposable
{
    const int Finale = 21;
    readonly ShippedLevel _level = new(Finale);

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    List<GameObject> Living() => Rt.FindAllWithTag("Enemy");

    static void Kill(GameObject enemy) => enemy.GetComponent<HealthSystem>()!.SubtractHealth(1000);

    [Fact]
    public void The_finale_wakes_its_placed_enemies_and_none_join_them_as_they_fall()
    {
        // With no wave director in the scene, nothing refills the street; the three seconds below
        // give any replacement time to show.
        Assert.Null(Rt.FindObjectOfType<WaveDirector>());
        Assert.Equal(LevelTable.PlacedEnemies(Finale)!.Length, Living().Count);
        foreach (var enemy in Living().Take(3)) Kill(enemy);
        _level.World.StepSeconds(3f);
        Assert.Equal(LevelTable.PlacedEnemies(Finale)!.Length - 3, Living().Count);
    }

    [Fact]
    public void The_last_enemy_down_wins_the_finale_at_once_with_the_bar_full()
    {
        var enemies = Living();
        foreach (var enemy in enemies)
        {
            // Checked before each kill, so victory cannot come while an enemy stands. No frame is
            // stepped between the last kill and the assertions after the loop.
            Assert.False(VictoryWatch.WavesCompleted);
            Kill(enemy);
        }
        Assert.True(VictoryWatch.WavesCompleted);
        Assert.Equal(1f, Rt.FindWithTag("level_bar")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal(enemies.Count, VictoryWatch.TotalEnemiesKilled);
    }
}
