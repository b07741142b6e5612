using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Core;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>
/// An enemy's state moves only through the rules that own it, in the level as shipped: the knock-down course owns a
/// thrown enemy until it has got up, only an enemy on its feet takes an item, dying is final, an item holder
/// uses its item and then fights, a throw's freeze ends even without its thrower, and an enemy in reach strikes unless there is no ground where it would step.
/// </summary>
public sealed class EnemyStateRulesTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;

    /// <summary>A thug in front of the fighter, at <paramref name="dx"/> along the street.</summary>
    EnemyUnit Thug(float dx = -1.2f)
    {
        var enemy = Rt.Instantiate(EnemyTemplates.Thug, _level.Fighter.Transform.Position + new Vector3(dx, 0f, 0f), Quaternion.Identity)!;
        _level.Frame();
        return enemy.GetComponent<EnemyUnit>()!;
    }

    DamageObject Blow(bool knockDown) =>
        new(1, _level.Fighter) { AnimTrigger = "Punch1", KnockDown = knockDown, DefenceOverride = true };

    /// <summary>The states the enemy went through since the trace was last forgotten.</summary>
    List<string> States(EnemyUnit enemy) => _level.TraceLines("state")
        .Where(l => l.Contains($"\"unit\":\"{enemy.GameObject}\"", StringComparison.Ordinal))
        .Select(l => l.Split('"')[^2]).ToList();

    List<StateFault> EnemyFaults() => StateTraceChecker.Check(_level.Trace.ToString()).Where(f => !f.IsFighter).ToList();

    /// <summary>The steps that once readied a knocked-down enemy, as each reaches it.</summary>
    public static TheoryData<string> StrayReadies => new() { "clip end", "AI held off", "magic kick" };

    void SendReady(string stray, EnemyUnit enemy)
    {
        switch (stray)
        {
            case "clip end": enemy.Animator!.GameObject.SendMessage(UnitMessages.Ready); break;
            case "AI held off": enemy.EnableAI = false; break;
            case "magic kick": _level.MagicKick.SendEnemiesToIdle(); break;
        }
    }

    [Theory]
    [MemberData(nameof(StrayReadies))]
    public void A_knocked_down_enemy_readied_every_frame_flies_lands_lies_and_gets_up_before_it_stands(string stray)
    {
        var enemy = Thug();
        _level.ForgetTrace();
        enemy.HitReactions.Hit(Blow(knockDown: true));
        // from the frame of the blow on, as the guard's end did on the frame of a knock-down blow
        for (var frame = 0; frame < 600 && enemy.EnemyState != UnitState.IDLE; frame++)
        {
            SendReady(stray, enemy);
            _level.Frame();
        }
        Assert.Equal(["KNOCKDOWN", "KNOCKDOWNGROUNDED", "STANDUP", "IDLE"], States(enemy));
        Assert.Empty(EnemyFaults());
    }

    [Fact]
    public void An_enemy_thrown_down_across_stones_takes_none_of_them()
    {
        var enemy = Thug();
        _level.ForgetTrace();
        enemy.HitReactions.Hit(Blow(knockDown: true));
        // along its flight, away from the fighter, from where it leaves the ground to past where it lands
        var away = MathF.Sign(enemy.Transform.Position.X - _level.Fighter.Transform.Position.X);
        for (var i = 0; i < 8; i++)
            Rt.Instantiate(ItemTemplates.Stone, enemy.Transform.Position + new Vector3(away * 0.4f * i, 0f, 0f), Quaternion.Identity);
        for (var frame = 0; frame < 600 && enemy.EnemyState != UnitState.STANDUP; frame++)
        {
            _level.Frame();
            Assert.False(enemy.Items.HasItem, $"taken {frame} frames into the fall, {enemy.EnemyState}");
        }
        Assert.Equal(["KNOCKDOWN", "KNOCKDOWNGROUNDED", "STANDUP"], States(enemy));
    }

    [Fact]
    public void A_dead_enemy_whose_clip_ends_in_the_frame_of_its_death_stays_dead_and_takes_no_more_blows()
    {
        var enemy = Thug();
        var health = enemy.GetComponent<HealthSystem>()!;
        health.SubtractHealth(health.CurrentHp);
        SendReady("clip end", enemy);
        _level.Frame(5);
        Assert.Equal(UnitState.DEATH, enemy.EnemyState);

        enemy.HitReactions.Hit(Blow(knockDown: false));
        Assert.Equal(UnitState.DEATH, enemy.EnemyState);
        Assert.Empty(EnemyFaults());
    }

    [Fact]
    public void A_blow_whose_contact_comes_in_the_frame_its_enemy_fell_strikes_nothing()
    {
        var enemy = Thug(dx: -0.9f);
        enemy.Attacks.Strike();
        _level.Frame();
        var health = enemy.GetComponent<HealthSystem>()!;
        health.SubtractHealth(health.CurrentHp);
        _level.ForgetTrace();

        enemy.Animator!.GameObject.SendMessage(UnitMessages.CheckForHit, requireReceiver: true);

        Assert.DoesNotContain(_level.TraceLines("hit"), l => l.Contains($"\"attacker\":\"{enemy.GameObject}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_with_a_stone_throws_it_twice_and_then_fights_with_its_fists()
    {
        // the fighter outlasts the fight, so the enemies never stand down
        _level.Fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var enemy = Thug(dx: -3f);
        var stone = Rt.Instantiate(ItemTemplates.Stone, new Vector3(0f, -20f, 0f), Quaternion.Identity)!;
        stone.Transform.GetChild(0).GameObject.SendMessage(EnemyMessages.PickedUp, enemy.GameObject);
        _level.ForgetTrace();
        _level.World.StepSeconds(12f);

        var spawns = _level.TraceLines("spawn");
        Assert.Equal(2, spawns.Count(l => l.Contains($"\"template\":\"{ThrowRelease.StoneProjectile}\"", StringComparison.Ordinal)));
        Assert.False(enemy.Items.HasItem);
        var secondThrow = spawns.Where(l => l.Contains(ThrowRelease.StoneProjectile, StringComparison.Ordinal)).Last();
        Assert.Contains(_level.TraceLines("attack"), l => l.Contains($"\"unit\":\"{enemy.GameObject}\"", StringComparison.Ordinal)
            && Frame(l) > Frame(secondThrow));
    }

    [Fact]
    public void An_enemy_that_saw_a_ledge_end_while_walking_strikes_once_the_fighter_is_in_reach_on_open_road()
    {
        _level.Fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var enemy = Thug(dx: -4f);
        // a crate top the enemy walks to the end of, so its probe ahead finds no ground
        var crate = new GameObject("crate") { Layer = StageLayers.EnvironmentLayer };
        crate.Transform.Position = enemy.Transform.Position + new Vector3(0f, 0.4f, 0f);
        crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 1f));
        enemy.Transform.Position += new Vector3(0f, 0.85f, 0f);
        for (var frame = 0; frame < 120 && !enemy.Movement.CliffSpotted; frame++) _level.Frame();
        Assert.True(enemy.Movement.CliffSpotted, "the walk never reached the crate's end");

        // the crate goes and the fighter stands in reach: the enemy never walks again, so only a new probe frees it
        GameObject.Destroy(crate);
        var at = enemy.Transform.Position;
        _level.Teleport(new Vector3(at.X + 1f, _level.Fighter.Transform.Position.Y, at.Z));
        _level.ForgetTrace();
        _level.World.StepSeconds(4f);

        Assert.Contains(_level.TraceLines("attack"), l => l.Contains($"\"unit\":\"{enemy.GameObject}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Enemies_frozen_by_a_throw_move_again_when_the_thrower_is_removed_before_the_throw_ends()
    {
        _level.Fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var thrower = Thug(dx: -3f);
        var bystander = Thug(dx: 3f);
        var knife = Rt.Instantiate(ItemTemplates.Knife, new Vector3(0f, -20f, 0f), Quaternion.Identity)!;
        knife.Transform.GetChild(0).GameObject.SendMessage(EnemyMessages.PickedUp, thrower.GameObject);
        for (var frame = 0; frame < 120 && thrower.Items.ReadyToThrow; frame++) _level.Frame();
        Assert.False(thrower.Items.ReadyToThrow, "the knife was never thrown");
        Assert.False(bystander.EnableAI);

        GameObject.Destroy(thrower.GameObject);
        _level.World.StepSeconds(EnemyItems.ThrowFreeze + 0.5f);

        Assert.True(bystander.EnableAI);
    }

    static int Frame(string line) => int.Parse(line.Split(',')[0]["{\"frame\":".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
