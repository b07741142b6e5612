/*
 * Registers four templates: two whole props and the broken set that each leaves behind. Crate and
 * Barrel take their looks from StreetProps, then go through Breakable, which adds the collider,
 * the breaking behaviour and the camera thinning. The broken ones are built by Pieces as a ring of
 * loose bodies. A whole prop refers to its broken set through the template registry.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Practice;

/// <summary>
/// Crates and barrels that break at one blow into a spray of planks or staves; a crate may leave a health bottle,
/// a barrel a knife.
/// </summary>
public static class BreakableProps
{
    public const string Crate = "BreakableCrate";
    public const string Barrel = "BreakableBarrel";
    public const string BrokenCrate = "BrokenCrate";
    public const string BrokenBarrel = "BrokenBarrel";

    const float CrateSize = 0.9f;
    static readonly Color Wood = new(0.6f, 0.42f, 0.22f);
    static readonly Color WoodDark = new(0.4f, 0.26f, 0.12f);
    static readonly Color BarrelBlue = new(0.24f, 0.38f, 0.55f);
    static readonly Color Iron = new(0.14f, 0.15f, 0.17f);

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        // The broken sets are registered before the props whose builders look them up by name.
        t.Register(BrokenCrate, root => Pieces(root, count: 8, new(0.7f, 0.06f, 0.16f), Wood, WoodDark));
        t.Register(BrokenBarrel, root => Pieces(root, count: 7, new(0.14f, 0.8f, 0.05f), BarrelBlue, Iron));
        t.Register(Crate, root =>
        {
            // CrateSize feeds both the mesh and the collider, so they change together. The
            // barrel's collider below has its own literal size and must be matched by hand.
            StreetProps.Crate(root.Transform, Vector3.Zero, CrateSize, 12f);
            Breakable(root, new Vector3(CrateSize, CrateSize, CrateSize), t.Get(BrokenCrate), t.Get(ItemTemplates.Health), dropChance: 50f);
        });
        t.Register(Barrel, root =>
        {
            StreetProps.Barrel(root.Transform, Vector3.Zero, BarrelBlue);
            Breakable(root, new Vector3(0.58f, 0.9f, 0.58f), t.Get(BrokenBarrel), t.Get(ItemTemplates.Knife), dropChance: 40f);
        });
    }

    static void Breakable(GameObject root, Vector3 size, Template? broken, Template? item, float dropChance)
    {
        // Raising the centre by half the height rests the box on the root's origin: a crate 0.9
        // high gets its centre at 0.45 and spans 0 to 0.9.
        root.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new(0f, size.Y / 2f, 0f); });
        root.AddComponent<BreakableObject>(b =>
        {
            b.HitSFX = "Break";
            b.DestroyedGO = broken;
            b.OrientToImpactDir = true;
            b.SpawnItem = item;
            b.SpawnChance = dropChance;
            b.DestroyOnHit = true;
        });
        // it thins while it stands between the camera and anyone in the fight
        root.AddComponent<Occluder>();
    }

    /// <summary>Loose pieces stacked where the prop stood, each a small body that the break throws about.</summary>
    static void Pieces(GameObject root, int count, Vector3 size, Color main, Color trim)
    {
        for (var i = 0; i < count; i++)
        {
            // Spaces the pieces evenly round a full turn. Tau * i comes first, so the division is
            // in floats, whereas i / count in whole numbers would give 0 for every piece.
            var angle = MathF.Tau * i / count;
            // The ring is slightly flattened, 0.25 by 0.2, and the heights cycle through 0.15,
            // 0.25 and 0.35 so that neighbours start at different levels. For i = 1 of 8 the angle
            // is 45 degrees and the place is about (0.18, 0.25, 0.14).
            var at = new Vector3(MathF.Cos(angle) * 0.25f, 0.15f + 0.1f * (i % 3), MathF.Sin(angle) * 0.2f);
            // Pieces 0, 3 and 6 take the trim colour, and each piece is yawed by its own angle on
            // the ring.
            var piece = Meshes.Add(root.Transform, "piece", Box, at, size, i % 3 == 0 ? trim : main, MathEx.Euler(0f, angle * MathEx.Rad2Deg, 0f));
            piece.AddComponent<Rigidbody>(b => b.Drag = 0.6f);
            piece.AddComponent<BoxCollider>(c => c.Size = size);
        }
        root.AddComponent<Shatter>();
    }
}
