using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>
/// Flashes where blows land: "hit-red-1" (hot red and orange), "hit-white-1" (white and cyan, for the magic and
/// running kicks) and the blue flash of a blocked blow. Each is a burst of bright specks that fly out and shrink.
/// </summary>
public static class HitSparks
{
    public const string Defend = "DefendEffect";

    static readonly Color[] Red = [new(1f, 0.25f, 0.12f), new(1f, 0.62f, 0.15f), new(1f, 0.9f, 0.45f)];
    static readonly Color[] White = [new(1f, 1f, 1f), new(0.6f, 0.95f, 1f), new(0.85f, 0.9f, 1f)];
    static readonly Color[] Blue = [new(0.45f, 0.75f, 1f), new(0.8f, 0.92f, 1f)];

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(EnemyAI.RedSpark, root => Burst(root, Red, count: 9, size: 0.13f, spread: 0.45f));
        runtime.Templates.Register(EnemyAI.WhiteSpark, root => Burst(root, White, count: 12, size: 0.16f, spread: 0.6f));
        runtime.Templates.Register(Defend, root => Burst(root, Blue, count: 7, size: 0.2f, spread: 0.3f));
    }

    static void Burst(GameObject root, Color[] colours, int count, float size, float spread)
    {
        Meshes.Add(root.Transform, "flash", Primitive.Sphere, Vector3.Zero, new(size * 2.2f), colours[^1].WithAlpha(0.8f), emission: 1f)
            .GetComponent<MeshRenderer>()!.CastShadow = false;
        for (var i = 0; i < count; i++)
        {
            // a ring turned toward the camera, every other speck a little out of it, so the burst has depth
            var angle = MathF.Tau * i / count + 0.3f;
            var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), (i % 2 - 0.5f) * 0.6f) * 0.06f;
            var s = size * (i % 3 == 0 ? 1f : 0.7f);
            Meshes.Add(root.Transform, "speck", Primitive.Sphere, at, new(s), colours[i % colours.Length], emission: 1f)
                .GetComponent<MeshRenderer>()!.CastShadow = false;
        }
        root.AddComponent<DustPuff>(p => { p.LifeTime = 0.2f; p.Spread = spread; p.Rise = 0f; p.Growth = 0.25f; });
    }
}
