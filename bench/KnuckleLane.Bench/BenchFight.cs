using System.Numerics;
using KnuckleLane.Desktop;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Bench;

/// <summary>The first level started, with a crowd of enemies of every kind around a fighter who cannot fall: a fight that lasts.</summary>
static class BenchFight
{
    const string StartButton = "start_button";

    public static LaunchOptions Options(string dataDir) => new() { Headless = true, DataDir = dataDir, Scene = "1", Level = 1 };

    /// <summary>
    /// With <paramref name="lasting"/> the enemies cannot fall either, so blows land for as long as it runs. They stand
    /// in front of the fighter in the <paramref name="formation"/> given, the bench's blocks unless told otherwise.
    /// </summary>
    public static void Begin(GameSession session, int enemies, bool lasting = false, Formation? formation = null)
    {
        var rt = session.Runtime;
        Step(session, 2);
        if (rt.Find(StartButton) != null) rt.Interface.ClickButton(StartButton);
        var fighter = rt.FindWithTag("Player")!;
        fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        Place(session, enemies, lasting, formation ?? Formation.Blocks);
    }

    /// <summary>Puts <paramref name="enemies"/> of every kind in turn on the street at once, in front of the fighter.</summary>
    public static void Place(GameSession session, int enemies, bool lasting, Formation formation)
    {
        var rt = session.Runtime;
        var at = rt.FindWithTag("Player")!.Transform.Position;
        for (var i = 0; i < enemies; i++)
        {
            var kind = EnemyTemplates.All[i % EnemyTemplates.All.Length];
            var enemy = rt.Instantiate(kind, at + formation.Place(i), Quaternion.Identity)!;
            enemy.GetComponent<HealthSystem>()!.Invulnerable = lasting;
        }
    }

    public static void Step(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
    }
}

/// <summary>How a bench crowd stands: columns across the street's depth, one behind the other down the street.</summary>
sealed record Formation(int Rows, float RowSpacing, float ColumnSpacing)
{
    /// <summary>The bench's own crowd: four rows 1.6 m apart in depth, a column every 1.2 m.</summary>
    public static readonly Formation Blocks = new(4, 1.6f, 1.2f);
    /// <summary>Packed in columns: six bodies sharing each x, 0.9 m apart across the street, a column every 0.8 m.</summary>
    public static readonly Formation Columns = new(6, 0.9f, 0.8f);

    /// <summary>Where the <paramref name="i"/>th enemy stands, from the fighter.</summary>
    public Vector3 Place(int i) =>
        new(-3f - i / Rows * ColumnSpacing, 0f, (i % Rows - (Rows - 1) / 2f) * RowSpacing);
}
