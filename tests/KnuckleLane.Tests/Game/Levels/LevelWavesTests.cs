using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The first level as shipped: one enemy at a time, a wave of 2 then a wave of 3 further down the street.</summary>
public sealed class LevelWavesTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    WaveDirector Director => Rt.FindObjectOfType<WaveDirector>()!;
    Image Bar => Rt.FindWithTag("level_bar")!.GetComponent<Image>()!;
    GameObject Fighter => Rt.FindWithTag("Player")!;

    List<GameObject> Living() => Rt.FindAllWithTag("Enemy");

    void DefeatOne()
    {
        Living()[0].GetComponent<HealthSystem>()!.SubtractHealth(1000);
        _level.World.Step();
    }

    /// <summary>Well past the line of the second wave, short of the street's far end.</summary>
    void WalkOn() => Fighter.Transform.Position = StreetStage.FighterStart - new Vector3(20f, 0f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_wave_waits_for_the_fighter_at_its_line_and_the_last_defeat_wins_the_level(bool alreadyPast)
    {
        Assert.Equal(0f, Bar.FillAmount);
        Assert.Single(Living());
        if (alreadyPast)
        {
            WalkOn();
            _level.World.StepSeconds(0.5f);
            Assert.Single(Living()); // the next wave's trigger stays shut while this wave lasts
        }

        DefeatOne();
        Assert.Equal(0.2f, Bar.FillAmount, 1e-4f);
        DefeatOne();
        if (!alreadyPast)
        {
            _level.World.StepSeconds(3f);
            Assert.Empty(Living());
            Assert.Equal(0, Director.EnemiesSpawned);
            WalkOn();
        }
        _level.World.StepSeconds(0.5f);

        Assert.Equal(1, Director.CurrentWave);
        Assert.Single(Living());
        for (var i = 0; i < 3; i++) DefeatOne();
        Assert.Empty(Living());
        Assert.Equal(1f, Bar.FillAmount);

        _level.World.StepSeconds(6f);
        Assert.Single(_level.Trace.ToString().Split('\n'), l => l.Contains("\"type\":\"message\",\"name\":\"game_ended\",\"arg\":true"));
        Assert.Equal(0, Rt.Log.ErrorCount);
    }
}
