/*
 * Tests how an enemy's unit and its parts hang together: they share one object, the unit alone
 * drives them frame by frame, and a blow to one part stops what another had begun. The first two
 * tests look at structure, the last plays out an interrupted pickup over several seeds.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The enemy's unit and its parts: built together, driven by the unit, stopped together.</summary>
public class EnemyUnitTests
{
    public static TheoryData<string> Templates => new(EnemyTemplates.All);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_gives_the_unit_each_part_on_its_own_object_and_each_part_the_unit(string template)
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(template, -20f);

        EnemyPart[] parts = [enemy.Decisions, enemy.Movement, enemy.Attacks, enemy.HitReactions, enemy.KnockDown, enemy.Items];
        Assert.All(parts, p => Assert.Same(enemy.GameObject, p.GameObject));
        Assert.All(parts, p => Assert.Same(enemy, p.Unit));
        // the blows and the model's events find the one part that answers them
        Assert.Same(enemy.HitReactions, enemy.GetComponent<IDamagable>());
        Assert.Same(enemy, enemy.GetComponent<IUnitController>());
    }

    [Fact]
    public void No_part_runs_a_frame_step_of_its_own_so_the_unit_keeps_their_order()
    {
        // Finds the parts by reflection, so a new subclass is checked too. The fixed count makes
        // its author look here, and keeps the check below from passing on an empty list.
        var parts = typeof(EnemyPart).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(EnemyPart))).ToList();

        Assert.Equal(7, parts.Count);
        Assert.All(parts, t => Assert.Equal(FrameSteps.Step.None, FrameSteps.Of(t)));
    }

    [Fact]
    public void A_blow_while_an_enemy_stoops_for_an_item_ends_the_take_the_items_part_had_pending()
    {
        var tried = 0;
        for (ulong seed = 0; seed < 8; seed++)
        {
            using var w = new EnemyWorld(seed: seed);
            var enemy = w.Spawn(EnemyTemplates.Thug, 8f, tune: e => e.EnableAI = false);
            var stone = w.Runtime.Instantiate(ItemTemplates.Stone, new Vector3(8f, 0f, 0f), Quaternion.Identity)!;
            var collider = stone.GetComponent<Collider>()!;
            // the take has begun once the enemy has switched the item's trigger off
            for (var f = 0; f < 20 && collider.Enabled; f++) w.Step();
            // On this seed the enemy let the stone lie for 20 frames, so there is no take to
            // interrupt.
            if (collider.Enabled) continue;
            tried++;

            enemy.HitReactions.Hit(w.Blow("Punch1"));
            // Long enough for a take left pending to finish and show itself.
            w.StepSeconds(0.5f);

            Assert.True(stone.Exists());
            Assert.False(enemy.Items.HasItem);
        }
        // At least one seed must have reached the blow, or the checks in the loop would have
        // proved nothing.
        Assert.InRange(tried, 1, 7);
    }
}
