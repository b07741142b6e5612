using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Content.Effects;

/// <summary>
/// The sparks of a landed blow: "hit-white-1", a hot white star, and "hit-red-1", a wider red-orange burst; and
/// "DefendEffect", the small blue burst of a blow taken on the guard; "hit-boot-1", the butt kick's big gold burst. All are a flash in the middle and a spray of
/// streaks, glowing on their own.
/// </summary>
public static class HitSparks
{
    public const string White = Game.Enemies.EnemyHitReactions.WhiteSpark;
    public const string Red = Game.Enemies.EnemyHitReactions.RedSpark;
    public const string Defend = "DefendEffect";
    public const string Boot = Game.Enemies.EnemyHitReactions.BootSpark;

    readonly record struct Style(Color Flash, Color Core, Color Edge, int Shards, float Size, float Reach, float Life);

    // sized to read at 1280x720 from the fight camera: a spark about a head across at its peak
    static readonly Style WhiteStyle = new(new(1f, 0.98f, 0.88f, 0.95f), new(1f, 1f, 0.92f), new(1f, 0.86f, 0.45f), 12, 0.34f, 0.8f, 0.26f);
    static readonly Style RedStyle = new(new(1f, 0.6f, 0.3f, 0.9f), new(1f, 0.5f, 0.2f), new(0.95f, 0.15f, 0.08f), 16, 0.44f, 1.15f, 0.36f);
    static readonly Style ProjectileStyle = new(new(0.85f, 0.95f, 1f, 0.9f), new(1f, 1f, 1f), new(0.6f, 0.75f, 0.95f), 14, 0.3f, 0.95f, 0.28f);
    static readonly Style BootStyle = new(new(1f, 0.92f, 0.5f, 0.95f), new(1f, 0.95f, 0.6f), new(1f, 0.62f, 0.1f), 20, 0.56f, 1.5f, 0.42f);
    static readonly Style DefendStyle = new(new(0.6f, 0.85f, 1f, 0.85f), new(0.85f, 0.95f, 1f), new(0.35f, 0.6f, 1f), 8, 0.3f, 0.55f, 0.22f);
    /// <summary>The halo round the core: this much wider, this much of the core's opacity.</summary>
    const float HaloWidth = 1.8f, HaloOpacity = 0.3f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(White, root => Build(root, WhiteStyle), pooled: true);
        runtime.Templates.Register(Red, root => Build(root, RedStyle), pooled: true);
        runtime.Templates.Register(Defend, root => Build(root, DefendStyle), pooled: true);
        runtime.Templates.Register(Boot, root => Build(root, BootStyle), pooled: true);
        runtime.Templates.Register(Items.ItemTemplates.ProjectileSpark, root => Build(root, ProjectileStyle), pooled: true);
    }

    /// <summary>Where the burst sits from the point it is spawned at: chest high and out in front, toward the camera.</summary>
    static readonly Vector3 Offset = new(0f, 0.35f, 0.5f);

    static void Build(GameObject root, Style s)
    {
        var burst = Meshes.Node(root.Transform, "burst", Offset);
        Glow(Meshes.Add(burst, HitSpark.Flash, Primitive.Sphere, Vector3.Zero, new(s.Size, s.Size, s.Size), s.Flash, emission: 1f));
        var halo = s.Size * HaloWidth;
        Glow(Meshes.Add(burst, HitSpark.Flash, Primitive.Sphere, Vector3.Zero, new(halo, halo, halo * 0.3f), s.Edge.WithAlpha(s.Flash.A * HaloOpacity), emission: 1f));
        for (var i = 0; i < s.Shards; i++)
        {
            // streaks fanned round the view axis, every other one tipped toward or away from the camera
            var angle = MathF.Tau * (i + 0.5f * (i % 2)) / s.Shards;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle), i % 2 == 0 ? 0.35f : -0.35f));
            var length = s.Size * (i % 3 == 0 ? 1.4f : 0.9f);
            var color = i % 2 == 0 ? s.Core : s.Edge;
            var shard = Meshes.Add(burst, "shard", Primitive.Box, dir * s.Size * 0.4f, new(0.05f, 0.05f, length), color,
                MathEx.LookRotation(dir), emission: 1f);
            Glow(shard);
        }
        root.AddComponent<HitSpark>(h => { h.LifeTime = s.Life; h.Reach = s.Reach; });
    }

    static void Glow(GameObject part) => part.GetComponent<MeshRenderer>()!.CastShadow = false;
}
