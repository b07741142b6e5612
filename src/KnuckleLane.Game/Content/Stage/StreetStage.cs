using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>
/// The frame every stage layout shares: a road along x between a row of facades and a near pavement, fenced off at
/// both ends by the "areaRestrict" walls, with the distance far behind. The fighting band is -3 &lt; z &lt; 3;
/// invisible walls just outside it keep a fighter on the road. A <see cref="StageTheme"/> dresses it.
/// </summary>
public static class StreetStage
{
    /// <summary>The end walls' inner faces: the fighter starts near <see cref="StartEnd"/> and walks toward -x.</summary>
    public const float StartEnd = 30f;
    public const float FarEnd = -50f;
    /// <summary>
    /// The invisible walls' inner faces. A fighter's wall probe reaches 0.3 to its side and up to 0.2 more ahead, so
    /// walking along the band is free while any step in depth stops short of leaving it: beyond the band depth input
    /// only counts when it also walks sideways, and a fighter standing there could not come straight back.
    /// </summary>
    public const float RoadEdge = 3.3f;

    /// <summary>
    /// Inside the power buttons' clearance from the start wall (<see cref="Enemies.PowerButtonGate.StartClearance"/>
    /// from its centre), so the powers are offered only once the fighter has walked into the street.
    /// </summary>
    public static readonly Vector3 FighterStart = new(25f, 0f, 0f);
    /// <summary>The name of the end wall behind the fighter's start.</summary>
    public const string StartCollider = "START COLLIDER";
    /// <summary>The camera's own background, for a scene without a stage.</summary>
    public static readonly Color Sky = new(0.36f, 0.42f, 0.66f);

    /// <summary>The template of level 1's layout, the street at dusk.</summary>
    public static readonly string Template = StageLayouts.Template(1);

    /// <summary>The far kerb's line: props that stand at the kerb rather than against the facades stand by it.</summary>
    public const float KerbZ = -3.45f;

    // the scenery runs past the end walls so the view never shows the edge of the world
    const float SceneryFrom = StartEnd + 12f;
    const float SceneryTo = FarEnd - 12f;
    const float NearKerbZ = 4.1f;
    const float WallHeight = 6f;
    const float PropSpacing = 7f;

    static readonly float[] FacadeWidths = [7f, 5.5f, 8f, 6.5f, 6f, 9f, 5f];

    /// <summary>
    /// Where a layout's landmarks stand on the far pavement, spread down the street so that every stretch a wave is
    /// fought over has one in view; each takes the place of a back prop.
    /// </summary>
    public static readonly float[] LandmarkX = [20f, 6f, -8f, -22f, -36f];

    public static void Build(Transform street, StageTheme theme)
    {
        street.GameObject.AddComponent<SceneLighting>(l => l.Light = theme.Light);
        Ground(street, theme);
        Bounds(street, theme);
        Facades(street, theme);
        Pavements(street, theme);
        theme.Backdrop(street, SceneryFrom + 10f, SceneryTo - 10f);
    }

    static void Ground(Transform street, StageTheme theme)
    {
        var length = SceneryFrom - SceneryTo;
        var mid = (SceneryFrom + SceneryTo) / 2f;
        var road = Solid(street, "road", new(mid, -0.25f, 1.5f), new(length, 0.5f, 16f));
        road.AddComponent<MeshRenderer>(r => { r.Size = new(length, 0.5f, 16f); r.Color = theme.Road; r.CastShadow = false; });
        theme.RoadMarks(street, SceneryFrom, SceneryTo);
        if (theme.LaneMark is not { } mark) return;
        for (var x = SceneryFrom - 2f; x > SceneryTo; x -= 8f)
            Meshes.Add(street, "lane mark", Box, new(x, 0.005f, 0.6f), new(3f, 0.01f, 0.14f), mark).WithoutShadow();
    }

    /// <summary>The end walls and the invisible edges of the road, all on the ground and wall layer.</summary>
    static void Bounds(Transform street, StageTheme theme)
    {
        const float thick = 0.5f;
        foreach (var (end, outward) in (ReadOnlySpan<(float, float)>)[(StartEnd, 1f), (FarEnd, -1f)])
        {
            // the power buttons measure the fighter's way from the start by the wall behind him
            var name = end == StartEnd ? StartCollider : "areaRestrict";
            var wall = Solid(street, name, new(end + outward * thick / 2f, WallHeight / 2f, 0f), new(thick, WallHeight, 20f));
            // found by tag by the fighter thrown against the stage's end
            wall.Tag = "areaRestrict";
            // it runs across the road toward the camera, so it thins when the fight is behind it
            wall.AddComponent<Occluder>();
            // a full wall across the far pavement and a low barrier across the road, so nothing tall stands
            // between the camera and the fight
            EndPiece(wall.Transform, -theme.FacadeDepth, KerbZ, EndWallHeight, theme);
            EndPiece(wall.Transform, KerbZ, RoadEdge + 0.2f, BarrierHeight, theme);
            theme.EndDressing(Meshes.Node(wall.Transform, "end dressing", new(0f, -WallHeight / 2f, 0f)), outward);
        }
        var length = StartEnd - FarEnd;
        var mid = (StartEnd + FarEnd) / 2f;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            Solid(street, "roadEdge", new(mid, WallHeight / 2f, side * (RoadEdge + thick / 2f)), new(length, WallHeight, thick));
    }

    const float EndWallHeight = 2.6f;
    /// <summary>The end walls cross the road no higher than this, so the camera sees over them.</summary>
    public const float BarrierHeight = 0.9f;

    /// <summary>One stretch of an end wall, on the ground, from depth <paramref name="from"/> to <paramref name="to"/>, with its coping.</summary>
    static void EndPiece(Transform wall, float from, float to, float height, StageTheme theme)
    {
        const float thick = 0.5f;
        var across = to - from;
        var centre = (from + to) / 2f;
        var ground = -WallHeight / 2f;
        Meshes.Add(wall, "end wall", Box, new(0f, ground + height / 2f, centre), new(thick, height, across), theme.EndWall);
        Meshes.Add(wall, "coping", Box, new(0f, ground + height + 0.05f, centre), new(thick + 0.1f, 0.12f, across + 0.1f), theme.Coping);
    }

    static GameObject Solid(Transform street, string name, Vector3 centre, Vector3 size)
    {
        var solid = new GameObject(name, street) { Layer = StageLayers.EnvironmentLayer };
        solid.Transform.LocalPosition = centre;
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        return solid;
    }

    static void Facades(Transform street, StageTheme theme)
    {
        var x = SceneryFrom;
        var widths = theme.FacadeWidths ?? FacadeWidths;
        for (var i = 0; x > SceneryTo; i++)
        {
            var width = widths[i % widths.Length];
            theme.Facade(street, x - width / 2f, -theme.FacadeDepth, width, theme.Facades[i % theme.Facades.Length], i);
            x -= width;
        }
    }

    /// <summary>
    /// The far pavement with its kerb, its kerbside props, its clutter and its landmarks (built from the facade's
    /// foot, toward the road), and the bare near one at the bottom of the view.
    /// </summary>
    static void Pavements(Transform street, StageTheme theme)
    {
        var length = SceneryFrom - SceneryTo;
        var mid = (SceneryFrom + SceneryTo) / 2f;
        var face = -theme.FacadeDepth;
        Meshes.Add(street, "pavement", Box, new(mid, 0.06f, (KerbZ + face) / 2f), new(length, 0.12f, KerbZ - face), theme.Pavement).WithoutShadow();
        Meshes.Add(street, "kerb", Box, new(mid, 0.07f, KerbZ), new(length, 0.14f, 0.16f), theme.Kerb).WithoutShadow();
        Meshes.Add(street, "near pavement", Box, new(mid, 0.06f, NearKerbZ + 1.5f), new(length, 0.12f, 3f), theme.Pavement).WithoutShadow();
        Meshes.Add(street, "near kerb", Box, new(mid, 0.07f, NearKerbZ), new(length, 0.14f, 0.16f), theme.Kerb).WithoutShadow();

        var n = 0;
        for (var x = SceneryFrom - 4f; x > SceneryTo; x -= theme.KerbPropSpacing) theme.KerbProp(street, new(x, 0.12f, KerbZ - 0.35f), n++);

        var i = 0;
        for (var x = SceneryFrom - 8f; x > SceneryTo; x -= PropSpacing, i++)
            if (!IsLandmarkPlace(x))
                theme.BackProps[i % theme.BackProps.Length](street, new(x, 0.12f, face + 0.6f + (i % 2) * 0.3f), i);
        for (var k = 0; k < LandmarkX.Length; k++) theme.Landmarks[k % theme.Landmarks.Length](street, new(LandmarkX[k], 0.12f, face), k);
    }

    static bool IsLandmarkPlace(float x)
    {
        foreach (var at in LandmarkX)
            if (MathF.Abs(at - x) < PropSpacing / 2f) return true;
        return false;
    }
}
