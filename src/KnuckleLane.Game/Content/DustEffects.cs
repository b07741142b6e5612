using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content;

/// <summary>The dust kicked up at a take-off and at a landing: a ring of soft puffs at the feet.</summary>
public static class DustEffects
{
    public const string Jump = "DustEffectJump";
    public const string Land = "DustEffectLand";

    static readonly Color Dust = new(0.8f, 0.74f, 0.64f, 0.55f);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(Jump, root => Puffs(root, count: 6, radius: 0.22f, size: 0.2f, life: 0.45f, spread: 0.35f), pooled: true);
        runtime.Templates.Register(Land, root => Puffs(root, count: 9, radius: 0.3f, size: 0.26f, life: 0.6f, spread: 0.6f), pooled: true);
    }

    static void Puffs(GameObject root, int count, float radius, float size, float life, float spread)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            // every other puff sits a little farther out and smaller, so the ring does not look stamped
            var r = radius * (i % 2 == 0 ? 1f : 1.25f);
            var s = size * (i % 2 == 0 ? 1f : 0.8f);
            var at = new Vector3(MathF.Cos(angle) * r, 0.04f, MathF.Sin(angle) * r * 0.6f);
            Meshes.Add(root.Transform, "puff", Primitive.Sphere, at, new(s, s * 0.8f, s), Dust, emission: 0.35f).WithoutShadow();
        }
        root.AddComponent<DustPuff>(p => { p.LifeTime = life; p.Spread = spread; });
    }
}
