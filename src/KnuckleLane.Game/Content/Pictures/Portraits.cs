using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Fighters;

namespace KnuckleLane.Game.Content.Pictures;

/// <summary>Each fighter's portrait for the HUD, traced from his own head at rest, once a run.</summary>
public static class Portraits
{
    const int Pixels = 96;

    /// <summary>The portraits' picture names by fighter number; entry 0 is not a fighter.</summary>
    public static readonly string?[] ByFighter = ["", .. FighterProfile.All.Select((_, i) => "portrait_fighter_" + (i + 1))];

    // set up in every runtime, never kept from an earlier one: the sitters take object numbers, and a run that skipped
    // them would number its objects (and so dress its enemies) unlike a run in a fresh process
    public static void Register(Runtime runtime) => runtime.Pictures.Register(Sit(runtime));

    /// <summary>Each fighter's portrait, traced when first drawn.</summary>
    static Texture[] Sit(Runtime runtime)
    {
        var list = new Texture[FighterProfile.All.Length];
        for (var i = 0; i < list.Length; i++) list[i] = Trace(runtime, i, ByFighter[i + 1]!, Pixels);
        return list;
    }

    /// <summary>
    /// Builds fighter <paramref name="fighter"/>'s rig (from 0) out of sight, takes down where his parts stand and
    /// takes the rig away again; the head is traced from what was taken down, touching nothing of the game, when the
    /// picture is first read.
    /// </summary>
    public static Texture Trace(Runtime runtime, int fighter, string name, int pixels)
    {
        var root = new GameObject("portrait_sitter");
        FighterRig.Build(root.Transform, FighterProfile.All[fighter].Look);
        var focus = root.Transform.FindDeep(FighterJoints.Head)!.Position + new Vector3(0f, 0.12f, 0f);
        var picture = new PortraitTracer(root.Transform).Render(name, pixels, focus, new Vector3(0.45f, 0.12f, 1f), 0.62f,
            new Color(0.36f, 0.42f, 0.6f), new Color(0.1f, 0.12f, 0.2f));
        runtime.DestroyImmediate(root);
        return picture;
    }
}
