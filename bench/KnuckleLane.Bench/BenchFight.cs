using System.Numerics;
using KnuckleLane.Desktop.Hosts;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Bench;

/// <summary>A level started, with a crowd of enemies of every kind around a fighter who cannot fall: a fight that lasts.</summary>
static class BenchFight
{
    public static void Begin(GameSession session, int enemies)
    {
        var rt = session.Runtime;
        for (var i = 0; i < 2; i++) session.Step(HeadlessHost.FrameTime, HeadlessHost.FrameTime);
        rt.Interface.ClickButton("start_button");
        var fighter = rt.FindWithTag("Player")!;
        fighter.GetComponent<HealthSystem>()!.invulnerable = true;
        var at = fighter.Transform.Position;
        for (var i = 0; i < enemies; i++)
        {
            var kind = EnemyTemplates.All[i % EnemyTemplates.All.Length];
            rt.Instantiate(kind, at + new Vector3(-3f - i % 5 * 1.2f, 0f, -2.4f + i / 5 * 1.6f), Quaternion.Identity);
        }
    }
}
