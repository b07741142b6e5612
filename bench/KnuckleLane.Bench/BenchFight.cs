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
    /// <summary>Enemies stand in this many rows across the street, in columns down it.</summary>
    const int Rows = 4;

    public static LaunchOptions Options(string dataDir) => new() { Headless = true, DataDir = dataDir, Scene = "1", Level = 1 };

    /// <summary>With <paramref name="lasting"/> the enemies cannot fall either, so blows land for as long as it runs.</summary>
    public static void Begin(GameSession session, int enemies, bool lasting = false)
    {
        var rt = session.Runtime;
        Step(session, 2);
        if (rt.Find(StartButton) != null) rt.Interface.ClickButton(StartButton);
        var fighter = rt.FindWithTag("Player")!;
        fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var at = fighter.Transform.Position;
        for (var i = 0; i < enemies; i++)
        {
            var kind = EnemyTemplates.All[i % EnemyTemplates.All.Length];
            var enemy = rt.Instantiate(kind, at + new Vector3(-3f - i / Rows * 1.2f, 0f, -2.4f + i % Rows * 1.6f), Quaternion.Identity)!;
            enemy.GetComponent<HealthSystem>()!.Invulnerable = lasting;
        }
    }

    public static void Step(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
    }
}
