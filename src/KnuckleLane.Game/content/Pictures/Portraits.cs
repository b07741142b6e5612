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

    static Texture[]? _all;

    public static void Register(Runtime runtime)
    {
        foreach (var t in _all ??= Render(runtime)) runtime.Pictures.Register(t);
    }

    /// <summary>Builds each fighter's rig out of sight, traces his head and takes the rig away again.</summary>
    static Texture[] Render(Runtime runtime)
    {
        var list = new Texture[FighterProfile.All.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var root = new GameObject("portrait_sitter");
            FighterRig.Build(root.Transform, FighterProfile.All[i].Look);
            var head = root.Transform.FindDeep(FighterJoints.Head)!;
            var focus = head.Position + new Vector3(0f, 0.12f, 0f);
            list[i] = new PortraitTracer(root.Transform).Render(ByFighter[i + 1]!, Pixels, focus, new Vector3(0.45f, 0.12f, 1f), 0.62f,
                new Color(0.36f, 0.42f, 0.6f), new Color(0.1f, 0.12f, 0.2f));
            runtime.DestroyImmediate(root);
        }
        return list;
    }
}
