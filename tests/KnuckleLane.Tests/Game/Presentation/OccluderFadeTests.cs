using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>Scenery between the camera and the fight thins out in the shipped level and comes back when the view is clear.</summary>
public sealed class OccluderFadeTests : IDisposable
{
    readonly ShippedLevel _level = new();
    Runtime Runtime => _level.Runtime;

    public void Dispose() => _level.Dispose();

    Occluder StartWall() => Runtime.FindObjectsOfType<Occluder>().Single(o => o.Transform.Position.X > StreetStage.StartEnd);

    float WallAlpha(Occluder wall) => wall.GetComponentsInChildren<MeshRenderer>().Min(r => r.Color.A);

    [Fact]
    public void The_end_wall_thins_while_an_enemy_stands_behind_it_and_comes_back_when_he_leaves()
    {
        var wall = StartWall();
        _level.Teleport(new Vector3(StreetStage.StartEnd - 6f, 0f, 0f));
        Assert.Equal(1f, WallAlpha(wall));

        // behind the wall's tall stretch as the camera sees it: past the street's end, back by the facades
        var enemy = Runtime.Instantiate(EnemyTemplates.All[0], new Vector3(StreetStage.StartEnd + 0.8f, 0f, -5.8f), Quaternion.Identity)!;
        enemy.GetComponent<Rigidbody>()!.IsKinematic = true;
        _level.World.StepSeconds(0.5f);
        Assert.True(WallAlpha(wall) < 0.5f, $"the wall kept alpha {WallAlpha(wall)}");
        Assert.True(wall.GetComponentsInChildren<MeshRenderer>().All(r => r.Visible));

        enemy.Transform.Position = new Vector3(StreetStage.StartEnd - 6f, 0f, 0f);
        _level.World.StepSeconds(0.5f);
        Assert.Equal(1f, WallAlpha(wall));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, true)]    // straight through
    [InlineData(0f, 3f, 0f, 10f, 3f, 0f, false)]   // over the top
    [InlineData(0f, 0f, 0f, 4f, 0f, 0f, false)]    // stops short
    [InlineData(5f, 0f, 5f, 5f, 0f, -5f, true)]    // along z, no x movement
    [InlineData(7f, 0f, 5f, 7f, 0f, -5f, false)]   // along z, beside it
    public void A_sight_line_meets_a_box_only_where_it_passes_through(float ax, float ay, float az, float bx, float by, float bz, bool meets)
    {
        var min = new Vector3(4.5f, -1f, -1f);
        var max = new Vector3(5.5f, 1f, 1f);
        Assert.Equal(meets, OccluderFade.SegmentMeetsBox(new(ax, ay, az), new(bx, by, bz), min, max));
    }
}
