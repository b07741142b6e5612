/*
 * Checks that enemies of one template vary in colour and that the random branches are repeatable.
 * The first test compares chest and skull colours of thugs built in a level that is not started;
 * the second works on GameRandom alone.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>Enemies of one kind are dressed apart, from the run's seed, without taking draws from the fight's random source.</summary>
public sealed class EnemyVarietyTests
{
    static Color Colour(GameObject unit, string part) => unit.Transform.FindDeep(part)!.GameObject.GetComponent<MeshRenderer>()!.Color;

    [Fact]
    public void Thugs_in_one_level_are_dressed_apart()
    {
        using var level = new ShippedLevel(started: false);
        var rt = level.Runtime;
        var looks = new List<(Color, Color)>();
        for (var i = 0; i < 6; i++)
        {
            var thug = rt.Instantiate(EnemyTemplates.Thug, new Vector3(-i, 0f, 0f), Quaternion.Identity)!;
            looks.Add((Colour(thug, "chest"), Colour(thug, "skull")));
        }
        // Chest and skull count as a pair, and up to two repeats among the six are tolerated.
        Assert.True(looks.Distinct().Count() >= 4, "six thugs in no more than three outfits");
    }

    [Fact]
    public void A_branch_of_the_random_source_repeats_for_the_same_seed_and_key_and_leaves_the_source_alone()
    {
        var a = new GameRandom(5);
        var b = new GameRandom(5);
        Assert.Equal(a.Branch(12).NextDouble(), b.Branch(12).NextDouble());
        Assert.NotEqual(a.Branch(12).NextDouble(), a.Branch(13).NextDouble());
        Assert.NotEqual(a.Branch(12).NextDouble(), new GameRandom(6).Branch(12).NextDouble());
        // By now a has been branched four times and b once, so equal next draws show that
        // branching does not advance the source.
        Assert.Equal(b.NextDouble(), a.NextDouble());
    }
}
