/*
 * Takes one enemy from spawn to death and compares its trace lines word for word, type by type.
 * The calls run in the order of a life: tactic, strike, hit check, fatal blow. A change to a
 * field's name or order in the trace breaks this test.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class EnemyTraceTests
{
    [Fact]
    public void The_trace_follows_an_enemy_from_its_spawn_through_its_tactic_states_and_blows_to_its_death()
    {
        using var w = new EnemyWorld();
        // beyond the fighter's sight, with someone standing in front of it
        var enemy = w.Spawn(EnemyTemplates.Thug, -11f, tune: EnemyWorld.Unguarded);
        var victim = Victim.At(w, new Vector3(-10f, 0f, 0f));
        w.Step();
        var me = enemy.GameObject.ToString();

        EnemyManager.SetEnemyTactics();
        enemy.Attacks.Strike();
        enemy.CheckForHit();
        // 50 damage against ten hit points kills at once.
        enemy.HitReactions.Hit(w.Blow("Punch1", damage: 50));

        var ours = (string type) => w.TraceLines(type).Where(l => l.Contains($"\"{me}\"", StringComparison.Ordinal)).Select(Body).ToList();
        // Read back from the enemy, so the test holds whichever attack it picked.
        var trigger = enemy.Attacks.LastAttack!.AnimTrigger;
        Assert.Equal([$"\"type\":\"spawn\",\"template\":\"Thug\",\"object\":\"{me}\""], ours("spawn"));
        Assert.Equal([$"\"type\":\"tactic\",\"unit\":\"{me}\",\"tactic\":\"ENGAGE\""], ours("tactic"));
        // By the time DEATH is traced the tag has already changed to "dead".
        Assert.Equal([
            $"\"type\":\"state\",\"unit\":\"{me}\",\"tag\":\"Enemy\",\"state\":\"ATTACK\"",
            $"\"type\":\"state\",\"unit\":\"{me}\",\"tag\":\"dead\",\"state\":\"DEATH\""], ours("state"));
        // Only the enemy's own strike is expected here; the fatal blow, handed straight to Hit,
        // adds no line.
        Assert.Equal([$"\"type\":\"hit\",\"attacker\":\"{me}\",\"victim\":\"{victim.GameObject}\",\"trigger\":\"{trigger}\",\"damage\":{enemy.Attacks.LastAttack.Damage},\"hp\":null,\"effect\":\"damage\""],
            ours("hit"));
        Assert.Equal([$"\"type\":\"death\",\"unit\":\"{me}\""], ours("death"));
    }

    /// <summary>A line without its frame number and braces.</summary>
    static string Body(string line) => line[(line.IndexOf(',') + 1)..^1];
}
