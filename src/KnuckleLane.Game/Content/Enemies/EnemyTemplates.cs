using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Game.Content.Effects;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The enemy templates: a unit tagged "Enemy" on the enemy layer with body, capsule, health and the enemy
/// behaviour, and the model child (turned so that facing Left looks toward +x) with the rig on its "body" pivot,
/// the animator and the animation bridge.
/// </summary>
public static class EnemyTemplates
{
    public const string Thug = "Thug";
    public const string Punk = "Punk";
    public const string Brawler = "Brawler";
    /// <summary>Keeps its distance and throws knives or bottles from its bandolier.</summary>
    public const string Slinger = "Slinger";
    /// <summary>Quick and frail: side-steps swings in depth and counters straight out of its guard.</summary>
    public const string Dodger = "Dodger";
    /// <summary>Armoured against light blows until a finisher or a weapon gets through; no grab can hold him.</summary>
    public const string Hulk = "Hulk";

    public static readonly string[] All = [Thug, Punk, Brawler, Slinger, Dodger, Hulk];

    /// <summary>
    /// A kind of enemy: its look, what it knows, how tough it is and how it fights, and for a thrower what it throws
    /// (each one carries one of these, chosen as it is made); each of the crew dressed apart unless the kind is one
    /// person.
    /// </summary>
    internal sealed record Kind(string Name, FighterLook Look, EnemyMove[] Moves, int Hp, EnemyTuning Tuning, string[]? Throws = null,
        bool Varied = true);

    static readonly Kind[] Kinds =
    [
        // slow and heavy: few blocks, a haymaker that floors, a headbutt for anyone who crowds him
        new(Thug, EnemyLooks.Thug, [EnemyAttackClips.Hook, EnemyAttackClips.Headbutt, EnemyAttackClips.Haymaker], 30, new()
        {
            Decisions = new() { AttackInterval = 1.6f },
            Movement = new() { WalkSpeed = 1.6f, WalkBackwardSpeed = 1f, AllowCrossWallEnemy = true },
            Attacks = new() { MinDistanceForKnockDown = 0.75f },
            HitReactions = new() { DefendChance = 10f, KnockbackForce = 3f },
            KnockDown = new() { KnockdownTimeout = 1.6f },
        }),
        // quick and wary: random jabs and kicks, kicks at a jumping fighter, backs off when crowded
        new(Punk, EnemyLooks.Punk, [EnemyAttackClips.Jab, EnemyAttackClips.FrontKick, EnemyAttackClips.LowKick], 18, new()
        {
            Decisions = new() { AttackInterval = 0.9f, AllowMoveBack = true, MinDistanceToMoveBack = 0.9f },
            Movement = new() { WalkSpeed = 2.3f, WalkBackwardSpeed = 1.7f },
            Attacks = new() { PickRandomAttack = true, AttackPlayerAirborne = true },
            HitReactions = new() { DefendChance = 20f, KnockbackForce = 4.5f },
            KnockDown = new() { KnockdownTimeout = 1f },
        }),
        // a boxer: guards often, even mid-combination, and works through four blows in turn
        new(Brawler, EnemyLooks.Brawler, [EnemyAttackClips.Jab, EnemyAttackClips.Hook, EnemyAttackClips.Uppercut, EnemyAttackClips.Roundhouse], 24, new()
        {
            Decisions = new() { AttackInterval = 1.2f },
            Movement = new() { AllowCrossWallEnemy = true },
            Attacks = new() { MinDistanceForKnockDown = 0.6f },
            HitReactions = new() { DefendChance = 45f, CanDefendDuringAttack = true },
            KnockDown = new() { KnockdownTimeout = 1.2f },
        }),
        // stands off along the fighter's own line and throws; shoves away whoever gets close
        new(Slinger, EnemyLooks.Slinger, [EnemyAttackClips.Shove, EnemyAttackClips.LowKick], 16, new()
        {
            Decisions = new() { AttackInterval = 4.5f, KeepAway = 4.5f },
            Movement = new() { WalkSpeed = 2.2f, WalkBackwardSpeed = 2f },
            HitReactions = new() { DefendChance = 10f, KnockbackForce = 4.5f },
            KnockDown = new() { KnockdownTimeout = 1.1f },
            Items = new() { ThrowDistance = 6.5f, ThrowDepthWindow = 0.35f },
        }, Throws: [ItemTemplates.Knife, ItemTemplates.Bottle]),
        // frail but hard to pin down: slips aside from swings, and a guarded blow earns a snap kick back
        new(Dodger, EnemyLooks.Dodger, [EnemyAttackClips.Jab, EnemyAttackClips.SnapKick], 10, new()
        {
            Decisions = new() { AttackInterval = 1.4f },
            Movement = new() { WalkSpeed = 2.9f, WalkBackwardSpeed = 2.2f },
            Attacks = new() { PickRandomAttack = true },
            HitReactions = new() { DefendChance = 30f, KnockbackForce = 5f, CounterAfterGuard = 0.2f },
            KnockDown = new() { KnockdownTimeout = 0.8f },
            Evasion = new() { SideStepChance = 45f },
        }),
        // slow and armoured: jabs glance off him, only finishers and weapons get through, and no grab holds him
        new(Hulk, EnemyLooks.Hulk, [EnemyAttackClips.Backhand, EnemyAttackClips.Hammer], 55, new()
        {
            Decisions = new() { AttackInterval = 2f },
            Movement = new() { WalkSpeed = 1.3f, WalkBackwardSpeed = 0.8f },
            Attacks = new() { MinDistanceForKnockDown = 0.6f },
            HitReactions = new() { KnockbackForce = 1.8f, Armoured = true, Grabbable = false },
            KnockDown = new() { KnockdownTimeout = 1.4f },
        }),
    ];

    /// <summary>How far ahead of the body every enemy's wall and cliff probes look.</summary>
    const float Lookahead = 0.3f;

    public static void Register(Runtime runtime)
    {
        var parts = Shared(runtime);
        foreach (var kind in Kinds)
        {
            var controller = EnemyAnimation.Build(kind.Moves);
            runtime.Templates.Register(kind.Name, root => Build(root, kind, controller, parts));
        }
    }

    /// <summary>What every enemy takes from the runtime: its dust and guard effects and the names list.</summary>
    internal readonly record struct SharedParts(Template? Dust, Template? Defend, string? Names);

    internal static SharedParts Shared(Runtime runtime) => new(runtime.Templates.Get(DustEffects.Land),
        runtime.Templates.Get(HitSparks.Defend), runtime.Resources.Load<string>(EnemyNames.Resource));

    internal static void Build(GameObject root, Kind kind, AnimatorController controller, SharedParts parts)
    {
        root.Tag = "Enemy";
        root.Layer = StageLayers.EnemyLayer;
        FighterTemplates.AddBody(root);
        root.AddComponent<HealthSystem>(h => h.MaxHp = h.CurrentHp = kind.Hp);

        var model = new GameObject("model", root.Transform);
        model.Transform.LocalRotation = MathEx.Euler(0f, 90f, 0f);
        // each instance dressed on a source of its own, so the fight's random draws stay as they are
        var variety = root.Runtime.Random.Branch((ulong)root.Id);
        var look = kind.Varied ? EnemyVariety.Vary(kind.Look, variety) : kind.Look;
        FighterRig.Build(Meshes.Node(model.Transform, EnemyPoses.Body, Vector3.Zero), look);
        model.AddComponent<Animator>(a => a.Controller = controller);
        // where a power-kill dash ends, a step in front of the enemy
        var kickSpot = Meshes.Node(model.Transform, "runningKickPoint", new(0f, 0f, 1.2f));
        var bridge = model.AddComponent<UnitAnimator>(u =>
        {
            u.DustEffectLand = parts.Dust;
            u.DefendEffect = parts.Defend;
            u.PosForRunningKick = kickSpot.GameObject;
        });
        model.AddComponent<UnitClipCues>();
        model.AddComponent<ThrowRelease>();
        model.AddComponent<HitStop>();
        // after the hold, so the jolt is drawn over the held pose
        model.AddComponent<HitRecoil>();
        // after both, so the shadow falls under the body as it is drawn
        FighterTemplates.AddShadow(root.Transform, model.Transform);

        var hand = model.Transform.FindDeep(FighterJoints.Of(FighterJoints.Hand, Side.Right));
        // thrown items leave from the fingertips rather than the wrist
        if (hand != null) Meshes.Node(hand, "release", new(0f, -0.1f, 0f)).GameObject.AddComponent<ProjectileSpawnPos>();
        var throws = kind.Throws is { Length: > 0 } t ? t[variety.Range(0, t.Length)] : null;
        AddBehaviour(root, kind, bridge, model, hand, parts.Names, throws);
    }

    /// <summary>
    /// The enemy's unit and, right after it, its parts, each with its kind's settings and what every enemy of the
    /// street shares.
    /// </summary>
    static void AddBehaviour(GameObject root, Kind kind, UnitAnimator bridge, GameObject model, Transform? hand, string? names, string? throws)
    {
        var tuning = kind.Tuning;
        var capsule = root.GetComponent<CapsuleCollider>()!;
        root.AddComponent<EnemyUnit>(e =>
        {
            e.Tuning = tuning.Unit with { PickARandomName = true, EnemyNamesList = names };
            e.Animator = bridge;
            e.Rb = root.GetComponent<Rigidbody>();
            e.Capsule = capsule;
            e.Mesh = model.Transform.FindDeep("chest")?.GameObject.GetComponent<Renderer>();
            e.EnableAI = true;
        });
        root.AddComponent<EnemyDecisions>(d => d.Tuning = tuning.Decisions);
        // a stand-off point this far inside the road's edges leaves the wall probe clear of them
        var edge = StreetStage.RoadEdge - capsule.Radius - Lookahead;
        root.AddComponent<EnemyMovement>(m => m.Tuning = tuning.Movement with
        {
            LookaheadDistance = Lookahead,
            // a crate stops an enemy as a wall does, so its walk turns aside rather than pressing on for good
            CollisionLayer = StageLayers.EnvironmentMask | StageLayers.DestroyableObjectMask,
            // 0.9 apart in depth: a fan of seven spans the street, a larger one closes up
            ZSpreadMultiplier = 1.5f,
            MinZ = -edge,
            MaxZ = edge,
        });
        root.AddComponent<EnemyAttacks>(a =>
        {
            a.Tuning = tuning.Attacks;
            a.AttackList = Records(kind.Moves);
        });
        root.AddComponent<EnemyHitReactions>(h => h.Tuning = tuning.HitReactions);
        root.AddComponent<EnemyKnockDown>(k => k.Tuning = tuning.KnockDown);
        root.AddComponent<EnemyItems>(i =>
        {
            i.Tuning = tuning.Items;
            i.WeaponBone = hand;
            if (throws != null) i.Supply = ItemTemplates.Supply(root.Runtime, throws);
        });
        if (tuning.Evasion is { } evasion) root.AddComponent<EnemyEvasion>(e => e.Tuning = evasion);
    }

    /// <summary>Every enemy changes its attack records in place, so each gets its own.</summary>
    static DamageObject[] Records(EnemyMove[] moves)
    {
        var records = new DamageObject[moves.Length];
        for (var i = 0; i < moves.Length; i++) records[i] = moves[i].Record();
        return records;
    }
}
