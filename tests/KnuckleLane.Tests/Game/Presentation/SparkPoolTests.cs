/*
 * Hits one enemy twice, far enough apart for the first spark to end, and checks that the same
 * GameObject comes back looking as it did when built. Reuse shows in the object being the same,
 * and the new hand-out in a higher Id and a spawn line in the trace.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Enemies;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>A spark is put aside when it ends and handed out for the next blow, which must not tell the difference.</summary>
public sealed class SparkPoolTests
{
    /// <summary>
    /// Being a record, it compares by value, so two arrays of looks are equal when every part
    /// matches in name, place, scale and colour.
    /// </summary>
    sealed record Look(string Part, System.Numerics.Vector3 At, System.Numerics.Vector3 Scale, Color Color);

    static Look[] LookOf(GameObject spark) =>
        spark.GetComponentsInChildren<MeshRenderer>()
            .Select(r => new Look(r.GameObject.Name, r.Transform.LocalPosition, r.Transform.LocalScale, r.Color)).ToArray();

    /// <summary>
    /// Finds the spark by name among active objects, because a spent one stays in the list
    /// inactive; Last throws if the blow made none.
    /// </summary>
    static GameObject Blow(EnemyWorld w, EnemyUnit enemy)
    {
        enemy.HitReactions.Hit(w.Blow("Punch1", damage: 1));
        return w.Runtime.Objects.Last(o => o.Name == EnemyHitReactions.RedSpark && o.ActiveInHierarchy);
    }

    [Fact]
    public void The_next_blow_gets_the_spark_of_an_earlier_one_back_as_it_was_built_and_numbered_anew()
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(KnuckleLane.Game.Content.Enemies.EnemyTemplates.Thug, 12f, tune: EnemyWorld.Unguarded);
        w.Step();

        var first = Blow(w, enemy);
        var firstId = first.Id;
        var built = LookOf(first);
        w.StepSeconds(1f);
        Assert.False(first.ActiveInHierarchy);
        Assert.False(first.IsDestroyed);

        var second = Blow(w, enemy);
        Assert.Same(first, second);
        Assert.True(second.Id > firstId);
        Assert.Contains(w.TraceLines("spawn"), l => l.Contains($"\"object\":\"{EnemyHitReactions.RedSpark}#{second.Id}\"", StringComparison.Ordinal));
        Assert.Equal(built, LookOf(second));
        // The reused spark must live a full life again: still showing after 0.1 s, gone after 1.1
        // s.
        w.StepSeconds(0.1f);
        Assert.True(second.ActiveInHierarchy);
        w.StepSeconds(1f);
        Assert.False(second.ActiveInHierarchy);
    }
}
