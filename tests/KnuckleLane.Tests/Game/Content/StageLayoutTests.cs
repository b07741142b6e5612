/*
 * Spawns each stage layout and checks that it can be fought on: the fighter stays inside it, its
 * solids are the street's alone, no mesh blocks the road or the view, and the light is its
 * theme's. The constructor installs the content in a new world, and Spawn places a layout at the
 * origin, so world coordinates can be compared directly with StreetStage's constants. The last
 * test reduces each layout to a Dressing and compares them in pairs.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Content;

public sealed class StageLayoutTests : IDisposable
{
    readonly TestWorld _w = new();

    public StageLayoutTests() => GameContent.Install(_w.Runtime);

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    /// <summary>
    /// Follows the length of Themes, so a theme added there is picked up by the theories that use
    /// this data.
    /// </summary>
    public static TheoryData<int> Layouts() => new(Enumerable.Range(0, StageLayouts.Themes.Length));

    GameObject Spawn(int layout) => _w.Runtime.Instantiate(StageLayouts.Template(layout), Vector3.Zero, Quaternion.Identity)!;

    [Fact]
    public void There_are_six_layouts_from_layout_0_and_level_1_plays_on_layout_1()
    {
        // Names and count are written out here, so adding a theme means extending this list and
        // the fixed six below.
        Assert.Equal(["layout_0", "layout_1", "layout_2", "layout_3", "layout_4", "layout_5"],
            Enumerable.Range(0, StageLayouts.Themes.Length).Select(StageLayouts.Template));
        Assert.Equal("layout_1", StreetStage.Template);
        Assert.All(Enumerable.Range(0, 6), i => Assert.NotNull(_w.Runtime.Templates.Get(StageLayouts.Template(i))));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_keeps_the_fighter_on_its_floor_between_its_walls_and_road_edges(int layout)
    {
        var stage = Spawn(layout);
        var fighter = _w.Runtime.Instantiate(FighterTemplates.Fighter1, StreetStage.FighterStart, Quaternion.Identity)!;
        // The test steers the fighter by sending joystick events to this component, so it has to
        // exist before the walk begins.
        var input = new GameObject("InputManager").AddComponent<InputManager>();
        _w.StepSeconds(0.5f);

        Assert.Equal(0, _w.Runtime.Log.ErrorCount);
        Assert.True(fighter.GetComponent<PlayerMovement>()!.IsGrounded());
        Assert.InRange(fighter.Transform.Position.Y, -0.01f, 0.01f);
        AssertOnlyStreetSolids(stage);

        // into the depth both ways, then toward the start's end wall
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0f, 1f), (0f, -1f), (-1f, 0f)])
        {
            input.OnTouchScreenJoystickEvent(new Vector2(x, y));
            _w.StepSeconds(3f);
            var at = fighter.Transform.Position;
            // The road lies symmetrically about Z = 0, while X runs from FarEnd, the lower bound,
            // up to StartEnd.
            Assert.InRange(at.Z, -StreetStage.RoadEdge, StreetStage.RoadEdge);
            Assert.InRange(at.X, StreetStage.FarEnd, StreetStage.StartEnd);
        }
        // The range checks above would also pass for a fighter that never moved. The last push is
        // toward the start's wall, so it must finish less than one unit from it.
        Assert.True(fighter.Transform.Position.X > StreetStage.StartEnd - 1f, "walked up to the end wall");
    }

    /// <summary>No prop stands in a fighter's way: the road, its two end walls and its two edges are all the stage's solids.</summary>
    internal static void AssertOnlyStreetSolids(GameObject stage)
    {
        var solids = stage.GetComponentsInChildren<BoxCollider>();
        Assert.All(solids, c => Assert.Equal(StageLayers.EnvironmentLayer, c.GameObject.Layer));
        Assert.Equal(2, solids.Count(c => c.GameObject.CompareTag("areaRestrict")));
        // the power buttons find the start's end by its name
        Assert.Single(solids, c => c.Name == StreetStage.StartCollider && c.GameObject.CompareTag("areaRestrict"));
        Assert.Equal(2, solids.Count(c => c.Name == "roadEdge"));
        // Ordinal order puts capitals before small letters, hence "START COLLIDER" ahead of
        // "areaRestrict"; a culture-aware sort could order them differently. Comparing the whole
        // list rules out a sixth box.
        Assert.Equal(["START COLLIDER", "areaRestrict", "road", "roadEdge", "roadEdge"], solids.Select(c => c.Name).Order(StringComparer.Ordinal));
        // The checks above saw box colliders only. Equal counts show that the stage has no
        // collider of another shape.
        Assert.Equal(solids.Count, stage.GetComponentsInChildren<Collider>().Count);
    }

    /// <summary>Over the road a fighter's jump stays under this; a lamp's head may hang out above it.</summary>
    const float Overhead = 3.5f;
    /// <summary>What lies flat on the ground: marks, rails, pools of light.</summary>
    const float Flat = 0.05f;

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Nothing_stands_on_the_road_between_its_walls_nor_between_the_camera_and_the_fight(int layout)
    {
        var stage = Spawn(layout);
        _w.Step();

        // Offenders are gathered and asserted at the end, so one failure names each mesh and its
        // place. A mesh that breaks both rules is listed twice.
        var inTheWay = new List<string>();
        foreach (var mesh in stage.GetComponentsInChildren<MeshRenderer>())
        {
            var world = mesh.Transform.LocalToWorld;
            // Half-widths along the world axes: a centre at X = 4 with an extent of 1 spans 3 to
            // 5. A turned mesh is judged by the upright box around it, which can be larger than
            // the mesh itself.
            var extents = MathEx.BoxExtents(world, mesh.Size);
            var (min, max) = (world.Translation - extents, world.Translation + extents);
            // the end walls stand at the road's ends and cross it low; their faces may lean a hair inside
            var betweenWalls = max.X > StreetStage.FarEnd + 0.1f && min.X < StreetStage.StartEnd - 0.1f;
            // Two ranges overlap when each starts before the other ends, so a mesh that reaches
            // over a road edge by any amount counts as over the road.
            var overRoad = max.Z > -StreetStage.RoadEdge && min.Z < StreetStage.RoadEdge;
            var flat = max.Y <= Flat;
            // Height alone does not excuse a mesh: it must also lie wholly behind the road's
            // middle line, on the side away from the camera. A high piece reaching Z = 0.1 is
            // still reported.
            var overheadBehind = min.Y >= Overhead && max.Z < 0f;
            if (betweenWalls && overRoad && !flat && !overheadBehind) inTheWay.Add($"{mesh.Name} on the road at {world.Translation}");
            // toward the camera from the road's near edge nothing rises above the end walls' low barrier
            if (max.Z > StreetStage.RoadEdge && max.Y > StreetStage.BarrierHeight + 0.3f)
                inTheWay.Add($"{mesh.Name} before the camera at {world.Translation}");
        }
        Assert.Empty(inTheWay);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_brings_the_light_of_its_theme(int layout)
    {
        Spawn(layout);

        var lighting = SceneLighting.FirstActive(_w.Runtime);
        Assert.NotNull(lighting);
        Assert.Equal(StageLayouts.Themes[layout].Light, lighting.Light);
    }

    /// <summary>What sets a built layout apart: its road's colour, the names of its meshes, its light.</summary>
    sealed record Dressing(Color Road, HashSet<string> Meshes, Lighting Light);

    [Fact]
    public void Every_layout_differs_from_every_other_in_ground_props_and_light()
    {
        var dressings = new List<Dressing>();
        foreach (var layout in Enumerable.Range(0, StageLayouts.Themes.Length))
        {
            var stage = Spawn(layout);
            var meshes = stage.GetComponentsInChildren<MeshRenderer>();
            // Single also requires that a layout has exactly one mesh named "road".
            dressings.Add(new(meshes.Single(m => m.Name == "road").Color, meshes.Select(m => m.Name).ToHashSet(),
                SceneLighting.FirstActive(_w.Runtime)!.Light));
            // The old stage has to be gone before the next is spawned, or FirstActive could return
            // the earlier layout's light. The step after this call lets the destruction take
            // effect.
            GameObject.Destroy(stage);
            _w.Step();
        }

        for (var i = 0; i < dressings.Count; i++)
            for (var j = i + 1; j < dressings.Count; j++)
            {
                // Six layouts give 15 pairs. Mesh names may partly coincide as long as the sets
                // differ, but the light must differ in both key colour and sky top; sharing either
                // one fails.
                var (a, b) = (dressings[i], dressings[j]);
                var pair = $"layouts {i} and {j}";
                Assert.True(a.Road != b.Road, $"{pair} share a road colour");
                Assert.False(a.Meshes.SetEquals(b.Meshes), $"{pair} are dressed with the same pieces");
                Assert.True(a.Light.KeyColor != b.Light.KeyColor && a.Light.SkyTop != b.Light.SkyTop, $"{pair} share their light");
            }
    }
}
