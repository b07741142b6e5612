/*
 * Loads the complete level scene with the game's content, lets one second pass, and checks where
 * the fighter, the end walls and the main camera have come to rest.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Content;

public sealed class LevelSceneTests : IDisposable
{
    readonly TestWorld _w = new();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    [Fact]
    public void The_level_stands_the_fighter_on_the_street_between_its_end_walls_in_view_of_the_following_camera()
    {
        var rt = _w.Runtime;
        GameContent.Install(rt);
        rt.Scenes.Load(LevelScene.Name);
        _w.StepSeconds(1f);

        Assert.Equal(0, rt.Log.ErrorCount);
        var fighter = rt.FindWithTag("Player")!;
        Assert.Equal("Fighter1", fighter.Name);
        Assert.True(fighter.GetComponent<PlayerMovement>()!.IsGrounded());
        // Height is set to zero on the fighter's side so that X and Z can be compared exactly: it
        // must not have drifted. The height gets its own tolerance on the next line.
        Assert.Equal(StreetStage.FighterStart, fighter.Transform.Position with { Y = 0f });
        Assert.InRange(fighter.Transform.Position.Y, -0.01f, 0.01f);

        // Sorting by X puts the lower wall first, as the range check below needs.
        var ends = rt.Objects.Where(o => o.CompareTag("areaRestrict") && o.GetComponent<BoxCollider>() != null).Select(o => o.Transform.Position.X).Order().ToArray();
        Assert.Equal(2, ends.Length);
        Assert.InRange(fighter.Transform.Position.X, ends[0], ends[1]);

        var camera = Camera.Main!;
        Assert.Equal("MC_gb", camera.Transform.Parent!.GameObject.Tag);
        Assert.NotNull(camera.GetComponent<AudioListener>());
        Assert.NotNull(camera.GetComponent<CamShake>());
        // The fighter's position lies at its feet, so the point tested is raised by 0.9 to its
        // body.
        Assert.True(camera.IsVisible(fighter.Transform.Position + Vector3.UnitY * 0.9f, new Vector3(0.3f, 0.9f, 0.3f)));
    }
}
