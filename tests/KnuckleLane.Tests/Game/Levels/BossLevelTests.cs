/*
 * Checks boss fights in shipped levels, mostly on level 21, with the trace as witness for entries,
 * phases and sounds. MeetLeader brings the fighter close enough to start the fight, and the tests
 * that need an entered boss call it first. Damage is then dealt straight through HealthSystem,
 * HitReactions or the fire's contact method, so no result hangs on the fighter's aim or timing.
 * Frames are run where the boss needs time to respond.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Flow;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The bosses as shipped: their streets, their entry, their second phase and the blows they are spared.</summary>
public sealed class BossLevelTests : IDisposable
{
    /// <summary>
    /// Each test starts on level 21; those about other levels call Play to change to theirs.
    /// </summary>
    ShippedLevel _level = new(21);

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;

    /// <summary>
    /// Single makes this a check as well: it throws unless exactly one tagged enemy has a Boss
    /// part.
    /// </summary>
    EnemyUnit Leader() => Rt.FindAllWithTag("Enemy").Select(e => e.GetComponent<EnemyUnit>()!).Single(e => e.Boss != null);

    /// <summary>The fighter steps up to the boss, who has just woken, and the entry plays out.</summary>
    EnemyUnit MeetLeader()
    {
        var boss = Leader();
        // Five units to the side is within the boss's reach, and the two frames after it let him
        // notice the fighter.
        _level.Teleport(boss.Transform.Position + new Vector3(5f, 0f, 0f));
        _level.Frame(2);
        return boss;
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(20, 4)]
    public void A_boss_level_is_fought_on_its_own_street(int level, int layout)
    {
        _level.Play(level);
        Assert.Equal(layout, Rt.FindObjectOfType<LevelStarter>()!.LayoutSpawned);
        Assert.NotNull(Rt.FindObjectOfType<WaveDirector>()!.Boss);
    }

    [Fact]
    public void The_leader_waits_on_the_roof_and_enters_with_card_sting_and_bar_when_the_fighter_comes_within_reach()
    {
        var boss = Leader();
        Assert.False(boss.Boss!.Entered);
        // Nothing may be traced before the meeting, so the single line found afterwards must come
        // from the entry.
        Assert.Empty(_level.TraceLines("boss"));
        MeetLeader();
        Assert.True(boss.Boss.Entered);
        var hp = boss.GetComponent<HealthSystem>()!.MaxHp;
        // The base grows with the level: 50 + 2 * 21 = 92 is what goes into BossHealth here.
        Assert.Equal(Difficulty.BossHealth(50 + 2 * 21), hp);
        Assert.EndsWith($"\"type\":\"boss\",\"unit\":\"{boss.GameObject.Name}#{boss.GameObject.Id}\",\"phase\":1,\"hp\":{hp}}}",
            _level.TraceLines("boss").Single());
        Assert.True(Rt.FindWithTag("ingamegui")!.Transform.FindDeep("boss_card")!.GameObject.ActiveSelf);
        Assert.True(Rt.FindWithTag("ingamegui")!.Transform.FindDeep("boss_health")!.GameObject.ActiveInHierarchy);
        Assert.Contains(_level.TraceLines("sound"), l => l.Contains("\"name\":\"" + BossUnit.StingSound + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void At_half_health_the_boss_turns_quicker_calls_in_two_and_the_level_waits_for_all_of_them()
    {
        var boss = MeetLeader();
        var enemies = Rt.FindAllWithTag("Enemy").Count;
        // The attack interval and the number of enemies are noted before the blow, because phase
        // two is judged by how they change.
        var pauses = boss.Decisions.AttackInterval;
        var health = boss.GetComponent<HealthSystem>()!;
        // Integer halving plus one always takes the boss below half: of 100 it removes 51 and
        // leaves 49, of 101 it removes 51 and leaves 50.
        health.SubtractHealth(health.MaxHp / 2 + 1);
        _level.Frame(2);
        Assert.Equal(2, boss.Boss!.Phase);
        Assert.True(boss.Decisions.AttackInterval < pauses);
        Assert.Equal(enemies + 2, Rt.FindAllWithTag("Enemy").Count);
        Assert.Contains(_level.TraceLines("boss"), l => l.Contains("\"phase\":2", StringComparison.Ordinal));

        // a second half-health blow calls no one more
        health.SubtractHealth(1);
        _level.Frame(2);
        Assert.Equal(enemies + 2, Rt.FindAllWithTag("Enemy").Count);

        var all = Rt.FindAllWithTag("Enemy");
        // The crew goes first, so that the boss alone holds the level open. The flag must still be
        // false then, and turn true with his death at once, with no frame in between.
        foreach (var enemy in all.Where(e => e != boss.GameObject)) enemy.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        Assert.False(VictoryWatch.WavesCompleted);
        health.SubtractHealth(1000);
        Assert.True(VictoryWatch.WavesCompleted);
        Assert.Contains(_level.TraceLines("boss"), l => l.Contains("\"phase\":2,\"hp\":0", StringComparison.Ordinal));
        // The health bar outlasts the boss for a moment, so it is checked only after 2.1 s.
        _level.World.StepSeconds(2.1f);
        Assert.False(Rt.FindWithTag("ingamegui")!.Transform.FindDeep("boss_health")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fire_storm_strikes_a_boss_as_a_heavy_blow_and_kills_the_crew()
    {
        var boss = MeetLeader();
        var health = boss.GetComponent<HealthSystem>()!;
        var crew = Rt.FindAllWithTag("Enemy").First(e => e != boss.GameObject);
        var fire = new GameObject("fire").AddComponent<FireBaseScript>();
        // The contact method is called directly, which needs no flames or colliders to meet. The
        // same call costs the boss exactly his HeavyBlow damage and knocks him down, but kills the
        // crew member.
        fire.OnFireContact(boss.GameObject);
        fire.OnFireContact(crew);
        Assert.Equal(health.MaxHp - boss.Boss!.HeavyBlow.Damage, health.CurrentHp);
        Assert.False(boss.IsDead);
        Assert.Equal(UnitState.KNOCKDOWN, boss.EnemyState);
        Assert.True(crew.GetComponent<EnemyUnit>()!.IsDead);
    }

    [Fact]
    public void A_boss_is_never_taken_into_the_grab_and_falls_only_from_a_finisher()
    {
        var boss = MeetLeader();
        var reactions = boss.HitReactions;
        // The opener does no damage and the pull does one point; both must be ignored, and the
        // boss must keep his AI running, as a grabbed enemy would not.
        var opener = new DamageObject(0, _level.Fighter) { AnimTrigger = AttackNames.GrabOpener };
        Assert.Equal(BlowEffect.Ignored, reactions.Hit(opener));
        Assert.Equal(BlowEffect.Ignored, reactions.Hit(new DamageObject(1, _level.Fighter) { AnimTrigger = AttackNames.GrabPull }));
        Assert.NotEqual(UnitState.GRABCOMBO, boss.EnemyState);
        Assert.True(boss.EnableAI);

        // This blow asks for a knockdown but is not a finisher, so the boss takes the damage and
        // only flinches, ending in HIT.
        var jumpKick = new DamageObject(4, _level.Fighter) { AnimTrigger = "JumpKick", KnockDown = true, DefenceOverride = true };
        Assert.Equal(BlowEffect.Damage, reactions.Hit(jumpKick));
        Assert.Equal(UnitState.HIT, boss.EnemyState);
        var finisher = _level.Combat.Tuning.PunchCombo[^1];
        finisher.Inflictor = _level.Fighter;
        finisher.DefenceOverride = true;
        // Guards the premise: if the last punch of the combo stopped being a finisher, the test
        // would fail here and not at the state check.
        Assert.True(finisher.Finisher);
        reactions.Hit(finisher);
        _level.Frame(2);
        Assert.Equal(UnitState.KNOCKDOWN, boss.EnemyState);
    }

    [Fact]
    public void The_early_levels_mercy_spares_a_boss_its_second_fall()
    {
        _level.Play(5);
        // The boss is made from his template right beside the fighter, so this test need not go
        // looking for the level's own.
        var boss = Rt.Instantiate(BossTemplates.Bull, _level.Fighter.Transform.Position + new Vector3(-1.2f, 0f, 0f), Quaternion.Identity)!
            .GetComponent<EnemyUnit>()!;
        _level.Frame(2);
        for (var fall = 0; fall < 2; fall++)
        {
            var blow = new DamageObject(1, _level.Fighter) { AnimTrigger = "Kick3", KnockDown = true, Finisher = true, DefenceOverride = true };
            boss.HitReactions.Hit(blow);
            // Three seconds let him get up again, so that the second finisher causes a fall of its
            // own. The counter of 2 confirms that both counted, and he must still be alive.
            _level.World.StepSeconds(3f);
        }
        Assert.Equal(2, boss.KnockDown.KnockdownCounter);
        Assert.False(boss.IsDead);
    }
}
