/*
 * Loads scene "1" of the installed game content into a test world and checks the player, camera
 * and end walls that other code finds by tag or name.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;

namespace KnuckleLane.Tests.Desktop;

public sealed class PlainStageTests
{
    [Fact]
    public void The_plain_stage_has_a_unit_a_camera_looking_along_minus_z_and_end_walls_either_side()
    {
        using var world = new TestWorld();
        var rt = world.Runtime;
        GameContent.Install(rt);
        rt.Scenes.Load("1");

        var unit = rt.FindWithTag("Player")!;
        Assert.Equal(Vector3.Zero, unit.Transform.Position);
        Assert.NotNull(unit.GetComponent<Rigidbody>());
        var capsule = unit.GetComponent<CapsuleCollider>()!;
        // The centre is half the height, 0.9 of 1.8, so the capsule's foot rests at the player's
        // origin.
        Assert.Equal((0.3f, 1.8f, new Vector3(0f, 0.9f, 0f)), (capsule.Radius, capsule.Height, capsule.Center));
        Assert.True(unit.GetComponentsInChildren<MeshRenderer>().Count >= 2);

        var camera = rt.FindWithTag("MainCamera")!;
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.Equal(new Vector3(0f, 3f, 12f), camera.Transform.Position);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, camera.Transform.Forward) < 1e-5f);

        // Comparing sorted signs demands exactly two walls, one on either side of x = 0.
        var ends = rt.Objects.Where(o => o.Name == "areaRestrict").Select(o => MathF.Sign(o.Transform.Position.X)).Order();
        Assert.Equal([-1, 1], ends);
    }
}
