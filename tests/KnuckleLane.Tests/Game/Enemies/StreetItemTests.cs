/*
 * Checks how a health bottle is used up and what shipped levels lay along the street. The bottle
 * tests place one in an EnemyWorld, bring a body tagged Player to it and step, while the street
 * test counts tagged objects in a ShippedLevel that has not been started.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The health bottle and what the shipped levels lay along the street.</summary>
public class StreetItemTests
{
    [Fact]
    public void The_fighter_walking_over_a_health_bottle_gets_hit_points_back_and_the_bottle_goes()
    {
        using var w = new EnemyWorld();
        var health = w.Fighter.GetComponent<HealthSystem>()!;
        // Taking 20 off first leaves room for the bottle's points to show.
        health.SubtractHealth(20);
        var hp = health.CurrentHp;
        var bottle = w.Runtime.Instantiate(ItemTemplates.Health, new Vector3(-3f, 0f, 0f), Quaternion.Identity)!;
        var restores = bottle.GetComponent<HealthPickup>()!.RestoreHP;
        w.Step(2);
        Assert.True(bottle.Exists(), "out of reach");

        // From 3 away, where two steps changed nothing, to 0.4 away.
        w.Fighter.Transform.Position = new Vector3(-2.6f, 0f, 0f);
        w.Step(2);
        Assert.False(bottle.Exists());
        Assert.Equal(hp + restores, health.CurrentHp);
    }

    [Fact]
    public void A_bottle_reaching_a_fighter_without_health_is_used_up_and_says_so()
    {
        using var w = new EnemyWorld();
        // A second body tagged Player but without a HealthSystem; it meets its bottle at x = -20,
        // well away from the real fighter.
        var stand_in = new GameObject("stand_in") { Tag = "Player" };
        var bottle = w.Runtime.Instantiate(ItemTemplates.Health, new Vector3(-20f, 0f, 0f), Quaternion.Identity)!;
        var log = new List<string>();
        w.Runtime.Log.Written += (_, text) => log.Add(text);
        stand_in.Transform.Position = new Vector3(-20f, 0f, 0.5f);
        w.Step(2);
        Assert.False(bottle.Exists());
        Assert.Contains(log, l => l.Contains("no health system found on GameObject 'stand_in'.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The weapons column counts knives and stones together: level 5 has 3, of which 1 is a knife
    /// and 2 are stones.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(5, 3, 1)]
    [InlineData(15, 6, 3)]
    public void From_level_two_the_street_holds_knives_and_stones_more_of_them_later(int level, int weapons, int knives)
    {
        using var shipped = new ShippedLevel(level, started: false);
        var rt = shipped.Runtime;
        Assert.Equal(weapons, rt.FindAllWithTag(EnemyItems.KnifeTag).Count + rt.FindAllWithTag(EnemyItems.StoneTag).Count);
        Assert.Equal(knives, rt.FindAllWithTag(EnemyItems.KnifeTag).Count);
        // Passes with no stones at all, as in level 1.
        Assert.All(rt.FindAllWithTag(EnemyItems.StoneTag), s => Assert.NotNull(s.GetComponentInChildren<WeaponPickup>()));
        // Without this the next check would pass on a street with no props.
        Assert.NotEmpty(rt.FindObjectsOfType<BreakableObject>());
        Assert.All(rt.FindObjectsOfType<BreakableObject>(), p => Assert.NotNull(p.SpawnItem));
    }
}
