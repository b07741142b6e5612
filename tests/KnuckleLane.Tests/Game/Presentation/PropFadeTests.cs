using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>
/// In the shipped level a crate or barrel between the camera and any part of a fighter, feet to head, thins while it
/// hides him; one beside him stays solid; and no level stands a breakable in the band nearest the camera.
/// </summary>
public sealed class PropFadeTests
{
    /// <summary>The crate's opacity after the fighter has stood behind (or beside) it for half a second.</summary>
    static float Opacity(float crateX, float crateZ, float fighterZ = -2f)
    {
        using var level = new ShippedLevel();
        var at = level.Fighter.Transform.Position;
        level.Teleport(at with { Z = fighterZ });
        var crate = level.Runtime.Instantiate(BreakableProps.Crate, new Vector3(at.X + crateX, 0f, crateZ), Quaternion.Identity)!;
        level.World.StepSeconds(0.5f);
        return crate.GetComponent<Occluder>()!.Opacity;
    }

    [Fact]
    public void A_crate_in_front_of_the_fighters_legs_thins_though_his_chest_shows_over_it()
    {
        var thinned = new OccluderFade().Thinned;
        Assert.Equal(thinned, Opacity(0f, -1f), 3);
    }

    [Theory]
    [InlineData(3f, -1f)]
    [InlineData(0f, -2.9f)]
    public void A_crate_beside_or_behind_the_fighter_stays_solid(float crateX, float crateZ) =>
        Assert.Equal(1f, Opacity(crateX, crateZ, fighterZ: -1.5f), 3);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(21)]
    public void No_level_stands_a_breakable_in_the_band_nearest_the_camera(int levelNo)
    {
        using var level = new ShippedLevel(levelNo, started: false);
        var props = level.Runtime.FindObjectsOfType<BreakableObject>();
        Assert.NotEmpty(props);
        Assert.All(props, p => Assert.True(p.Transform.Position.Z < StreetItems.NearBand, $"{p.GameObject} at z {p.Transform.Position.Z}"));
    }
}
