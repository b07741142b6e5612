using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Engine.Primitive;

namespace KnuckleLane.Game.Content.Items;

/// <summary>
/// What lies on the street and what enemies throw: the knife and the stone as pickups, in the hand and in flight,
/// the thrower's own knives and bottles, and the health bottle. A pickup is a trigger tagged "Knife" or "Stone" whose first child hands the weapon over.
/// </summary>
public static class ItemTemplates
{
    public const string Knife = "Knife";
    public const string Stone = "Stone";
    public const string HandKnife = "KnifeInHand";
    public const string HandStone = "StoneInHand";
    public const string HandBottle = "BottleInHand";
    /// <summary>The thrower's supplies: what it draws from its bandolier.</summary>
    public const string Bottle = "Bottle";
    public const string Health = "HealthPickup";
    /// <summary>The throw clip's trigger, which both weapons' records start.</summary>
    public const string ThrowTrigger = "ThrowItem";
    public const string KnifeHitSound = "KnifeHit";
    public const string StoneHitSound = "StoneHit";
    public const string BottleHitSound = "BottleSmash";
    public const string ProjectileSpark = "hit-projectile";

    static readonly Color Steel = new(0.82f, 0.85f, 0.9f);
    static readonly Color Grip = new(0.22f, 0.12f, 0.08f);
    static readonly Color Rock = new(0.5f, 0.48f, 0.45f);
    static readonly Color RockDark = new(0.36f, 0.34f, 0.32f);
    static readonly Color Tonic = new(0.3f, 0.9f, 0.45f);
    static readonly Color BottleGlass = new(0.25f, 0.45f, 0.2f, 0.85f);

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        // held and thrown items are made at every throw all fight long: their instances are reused
        t.Register(HandKnife, root => { root.Tag = EnemyItems.HandKnifeTag; KnifeModel(root.Transform); }, pooled: true);
        t.Register(HandStone, root => StoneModel(root.Transform, 1f));
        t.Register(Knife, root => Pickup(root, Knife, KnifeRecord(t.Get(HandKnife)), KnifeModel));
        t.Register(Stone, root => Pickup(root, Stone, StoneRecord(t.Get(HandStone)), s => StoneModel(s, 1.3f)));
        t.Register(ThrowRelease.KnifeProjectile, root => Flying(root, t.Get(ProjectileSpark), KnifeModel, -1080f, 0f), pooled: true);
        t.Register(ThrowRelease.StoneProjectile, root => Flying(root, t.Get(ProjectileSpark), s => StoneModel(s, 1f), -540f, 0.45f), pooled: true);
        t.Register(HandBottle, root => BottleModel(root.Transform), pooled: true);
        t.Register(ThrowRelease.BottleProjectile, root => Flying(root, t.Get(ProjectileSpark), BottleModel, -720f, 0.3f), pooled: true);
        t.Register(Health, HealthBottle);
    }

    /// <summary>A knife wears out after one throw; a stone is thrown twice before it crumbles.</summary>
    static Weapon KnifeRecord(Template? hand) => Thrown("Knife", hand, uses: 1, damage: 4, KnifeHitSound, breakSound: "");

    static Weapon StoneRecord(Template? hand) => Thrown("Rock", hand, uses: 2, damage: 3, StoneHitSound, breakSound: "Break");

    /// <summary>
    /// A thrower's supply of <paramref name="what"/> (<see cref="Knife"/> or <see cref="Bottle"/>): each draw the same
    /// weapon, whole again (a draw comes only once the last one is gone from the hand, and a thrown one's catch copies
    /// it). A thrower throws all fight long, so its small throwing knives and bottles hurt less than a street knife.
    /// </summary>
    public static Func<Weapon> Supply(Runtime runtime, string what)
    {
        var t = runtime.Templates;
        var weapon = what == Bottle
            ? Thrown("Bottle", t.Get(HandBottle), uses: 1, damage: 2, BottleHitSound, breakSound: "")
            : Thrown("Knife", t.Get(HandKnife), uses: 1, damage: 2, KnifeHitSound, breakSound: "");
        var uses = weapon.TimesToUse;
        return () =>
        {
            weapon.TimesToUse = uses;
            weapon.HandModel = null;
            return weapon;
        };
    }

    static Weapon Thrown(string name, Template? hand, int uses, int damage, string hitSound, string breakSound) => new()
    {
        WeaponName = name,
        PlayerHandPrefab = hand,
        TimesToUse = uses,
        DamageObject = new DamageObject(damage, null) { AnimTrigger = ThrowTrigger, Duration = 0.7f, HitSFX = hitSound, KnockBackForce = 2f, WeaponBlow = true },
        UseSound = "Throw",
        BreakSound = breakSound,
    };

    static void Pickup(GameObject root, string tag, Weapon weapon, Action<Transform> model)
    {
        root.Tag = tag;
        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new(0.8f, 1f, 0.8f); c.Center = new(0f, 0.5f, 0f); });
        var pickup = new GameObject("pickup", root.Transform);
        pickup.AddComponent<WeaponPickup>(p => { p.Weapon = weapon; p.SFX = "Pickup"; });
        // lying flat on the road, turned a little so the street's items do not all line up
        var lying = Meshes.Node(pickup.Transform, "lying", new(0f, 0.06f, 0f));
        lying.LocalRotation = MathEx.Euler(90f, 0f, 25f);
        model(lying);
    }

    /// <summary>The blade along the model's +z, the grip behind it.</summary>
    static void KnifeModel(Transform at)
    {
        var knife = Meshes.Node(at, "knife", Vector3.Zero);
        Meshes.Add(knife, "blade", Box, new(0f, 0f, 0.16f), new(0.035f, 0.08f, 0.3f), Steel, emission: 0.15f);
        Meshes.Add(knife, "guard", Box, new(0f, 0f, 0f), new(0.05f, 0.12f, 0.03f), Grip);
        Meshes.Add(knife, "grip", Cylinder, new(0f, 0f, -0.08f), new(0.045f, 0.14f, 0.045f), Grip, MathEx.Euler(90f, 0f, 0f));
    }

    /// <summary>A dark green bottle, its neck along the model's +z.</summary>
    static void BottleModel(Transform at)
    {
        var bottle = Meshes.Node(at, "bottle", Vector3.Zero);
        Meshes.Add(bottle, "glass", Cylinder, new(0f, 0f, 0.02f), new(0.09f, 0.2f, 0.09f), BottleGlass, MathEx.Euler(90f, 0f, 0f), emission: 0.1f);
        Meshes.Add(bottle, "neck", Cylinder, new(0f, 0f, 0.17f), new(0.04f, 0.1f, 0.04f), BottleGlass, MathEx.Euler(90f, 0f, 0f), emission: 0.1f);
        Meshes.Add(bottle, "label", Cylinder, new(0f, 0f, 0.02f), new(0.095f, 0.08f, 0.095f), new(0.9f, 0.85f, 0.7f), MathEx.Euler(90f, 0f, 0f));
    }

    static void StoneModel(Transform at, float scale)
    {
        var stone = Meshes.Node(at, "stone", Vector3.Zero);
        Meshes.Add(stone, "rock", Sphere, Vector3.Zero, new Vector3(0.2f, 0.16f, 0.18f) * scale, Rock);
        Meshes.Add(stone, "chip", Sphere, new Vector3(0.05f, 0.04f, 0.02f) * scale, new Vector3(0.1f, 0.08f, 0.1f) * scale, RockDark);
    }

    /// <summary>A thrown item: a weightless trigger body that flies straight and spins as it goes.</summary>
    static void Flying(GameObject root, Template? spark, Action<Transform> model, float spin, float arc)
    {
        root.AddComponent<Rigidbody>(b => b.UseGravity = false);
        root.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        root.AddComponent<Projectile>(p => p.EffectOnHit = spark);
        root.AddComponent<TimeToLive>(l => l.LifeTime = 4f);
        // the blade points along the flight, which the projectile turns to its direction
        var spinner = Meshes.Node(root.Transform, "spinner", Vector3.Zero);
        spinner.LocalRotation = MathEx.Euler(0f, 90f, 0f);
        model(spinner);
        spinner.GameObject.AddComponent<ThrownSpin>(s => { s.DegreesPerSecond = spin; s.ArcHeight = arc; });
    }

    /// <summary>A glowing green bottle: walked over, it gives hit points back.</summary>
    static void HealthBottle(GameObject root)
    {
        root.AddComponent<HealthPickup>(h => { h.RestoreHP = 8; h.PickupSFX = "Heal"; });
        var bottle = Meshes.Node(root.Transform, "bottle", Vector3.Zero);
        bottle.GameObject.AddComponent<Spinner>(r => r.Speed = 2f);
        Meshes.Add(bottle, "glass", Cylinder, new(0f, 0.16f, 0f), new(0.16f, 0.3f, 0.16f), Tonic, emission: 0.5f);
        Meshes.Add(bottle, "neck", Cylinder, new(0f, 0.36f, 0f), new(0.07f, 0.1f, 0.07f), Tonic, emission: 0.5f);
        Meshes.Add(bottle, "cap", Cylinder, new(0f, 0.43f, 0f), new(0.08f, 0.05f, 0.08f), new(0.92f, 0.92f, 0.95f));
        Meshes.Add(bottle, "cross", Box, new(0f, 0.17f, 0.085f), new(0.1f, 0.03f, 0.01f), Color.White, emission: 0.8f);
        Meshes.Add(bottle, "cross", Box, new(0f, 0.17f, 0.085f), new(0.03f, 0.1f, 0.01f), Color.White, emission: 0.8f);
        Meshes.Add(root.Transform, "glow", Cylinder, new(0f, 0.01f, 0f), new(0.6f, 0.01f, 0.6f), Tonic.WithAlpha(0.35f), emission: 1f).WithoutShadow();
    }
}
