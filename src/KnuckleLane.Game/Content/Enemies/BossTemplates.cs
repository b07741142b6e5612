using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Content.Enemies.BossAttackClips;
using static KnuckleLane.Game.Content.Enemies.EnemyAttackClips;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>
/// The five bosses: enemies built as the crew are, standing bigger, dressed as one person each, with a mix of the
/// crew's blows and their own unguardable ones, and the boss part with the name, health and phase of each.
/// </summary>
public static class BossTemplates
{
    public const string Bull = "BossBull";
    public const string Docker = "BossDocker";
    public const string Foreman = "BossForeman";
    public const string Viper = "BossViper";
    /// <summary>The crew's leader, waiting on the finale's roof.</summary>
    public const string Leader = "BossLeader";

    public static readonly string[] All = [Bull, Docker, Foreman, Viper, Leader];

    sealed record Boss(EnemyTemplates.Kind Kind, BossLooks.BossLook Look, BossTuning Tuning);

    /// <summary>How every boss takes blows and gets up: rarely pushed, never seized by the grab, quick to rise.</summary>
    static readonly EnemyTuning Sturdy = new()
    {
        Decisions = new() { AttackRangeDistance = 1.55f, SightDistance = 14f, AttackInterval = 1.5f },
        Movement = new() { WalkSpeed = 1.8f, WalkBackwardSpeed = 1.2f, AllowCrossWallEnemy = true },
        Attacks = new() { MinDistanceForKnockDown = 0.6f },
        HitReactions = new() { DefendChance = 25f, HitRecoveryTime = 0.3f, KnockbackForce = 2.2f, Grabbable = false },
        KnockDown = new() { KnockdownTimeout = 0.45f, KnockdownUpForce = 4f, StandUpTime = 0.75f },
    };

    static readonly Boss[] Bosses =
    [
        // a bull at the gate: a hook, a floor-shaking haymaker and the charge
        new(new(Bull, BossLooks.Bull.Rig, [Hook, Haymaker, Charge], 1, Sturdy, Varied: false), BossLooks.Bull,
            new() { Name = "BULL MORAN", Calls = [EnemyTemplates.Thug, EnemyTemplates.Punk] }),
        // a wrestler: jabs to close in, then the grab, and a headbutt for a fighter who stays
        new(new(Docker, BossLooks.Docker.Rig, [Jab, Grab, Uppercut, Headbutt], 1, Sturdy with
        {
            HitReactions = Sturdy.HitReactions with { DefendChance = 35f },
        }, Varied: false), BossLooks.Docker, new() { Name = "ANCHOR JOE", Calls = [EnemyTemplates.Thug, EnemyTemplates.Brawler] }),
        // slow and crushing: the slam and the charge between plain hooks
        new(new(Foreman, BossLooks.Foreman.Rig, [Hook, Slam, Roundhouse, Charge], 1, Sturdy with
        {
            Decisions = Sturdy.Decisions with { AttackInterval = 1.7f },
            Movement = Sturdy.Movement with { WalkSpeed = 1.6f },
        }, Varied: false), BossLooks.Foreman, new() { Name = "THE FOREMAN", Calls = [EnemyTemplates.Brawler, EnemyTemplates.Punk] }),
        // quick feet: kicks at random, the grab when the fighter stands close
        new(new(Viper, BossLooks.Viper.Rig, [FrontKick, LowKick, Roundhouse, Grab], 1, Sturdy with
        {
            Decisions = Sturdy.Decisions with { AttackInterval = 1.1f },
            Movement = Sturdy.Movement with { WalkSpeed = 2.3f, WalkBackwardSpeed = 1.7f },
            Attacks = Sturdy.Attacks with { PickRandomAttack = true, AttackPlayerAirborne = true },
            HitReactions = Sturdy.HitReactions with { DefendChance = 40f, CanDefendDuringAttack = true },
        }, Varied: false), BossLooks.Viper, new() { Name = "VIPER", Calls = [EnemyTemplates.Punk, EnemyTemplates.Punk] }),
        // the leader knows every trick: a boxer's chain and all three of the bosses' own
        new(new(Leader, BossLooks.Leader.Rig, [Jab, Hook, Charge, Uppercut, Slam, Grab], 1, Sturdy with
        {
            HitReactions = Sturdy.HitReactions with { DefendChance = 35f, CanDefendDuringAttack = true },
        }, Varied: false), BossLooks.Leader, new() { Name = "KING KANE", BaseHp = 50, AnnounceDistance = 7f,
            Calls = [EnemyTemplates.Brawler, EnemyTemplates.Thug] }),
    ];

    /// <summary>The name on a boss's card, by its template.</summary>
    public static string NameOf(string template) => Array.Find(Bosses, b => b.Kind.Name == template)?.Tuning.Name ?? "";

    public static void Register(Runtime runtime)
    {
        var parts = EnemyTemplates.Shared(runtime);
        foreach (var boss in Bosses)
        {
            var controller = EnemyAnimation.Build(boss.Kind.Moves);
            runtime.Templates.Register(boss.Kind.Name, root =>
            {
                EnemyTemplates.Build(root, boss.Kind, controller, parts);
                Enlarge(root, boss.Look);
                root.AddComponent<BossUnit>(b => { b.Tuning = boss.Tuning; b.HeavyBlow = HeavyBlow(); });
            });
        }
    }

    /// <summary>The boss stands bigger than the crew, body and reach, with its own parts on the rig.</summary>
    static void Enlarge(GameObject root, BossLooks.BossLook look)
    {
        var model = root.Transform.Find("model")!;
        model.LocalScale = new Vector3(look.Scale);
        look.Body(model);
        if (root.GetComponent<CapsuleCollider>() is { } capsule)
        {
            capsule.Radius *= look.Scale;
            capsule.Height *= look.Scale;
            capsule.Center *= look.Scale;
        }
    }

    /// <summary>What an instant kill strikes a boss with instead: a heavy blow that floors it and cannot be guarded.</summary>
    static DamageObject HeavyBlow() => new(8, null)
    {
        AnimTrigger = "HeavyBlow",
        HitSFX = "KickHit",
        KnockBackForce = 5f,
        KnockDown = true,
        Finisher = true,
        DefenceOverride = true,
        CollHeight = 1.2f,
    };
}
