/*
 * Lands blows on an enemy by calling its hit reactions directly and checks what follows: guard,
 * flinch, knock-down, death and spark. Enemy places it at x = 12, away from the fighter, with
 * guarding off unless a test asks for it and a short knock-down timeout. Hit returns the blow's
 * effect and sets the state at once; the tests then step the world to watch recovery, landing,
 * standing up or removal. Level numbers matter, since the second fall kills on the early ones.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Tests.Game.Enemies;

public class EnemyHitTests
{
    /// <summary>An enemy out of the fighter's sight, so its own decisions stay out of the way.</summary>
    static EnemyUnit Enemy(EnemyWorld w, float defendChance = 0f, string template = EnemyTemplates.Thug)
    {
        // A defend chance of 0 keeps the guard out of tests that are not about it, and the
        // one-second timeout is the base for the waiting times checked below.
        var enemy = w.Spawn(template, 12f, tune: e =>
        {
            e.HitReactions.Tuning = e.HitReactions.Tuning with { DefendChance = defendChance };
            e.KnockDown.Tuning = e.KnockDown.Tuning with { KnockdownTimeout = 1f };
        });
        w.Step();
        return enemy;
    }

    static int Hp(EnemyUnit enemy) => enemy.GetComponent<HealthSystem>()!.CurrentHp;

    [Theory]
    [InlineData("Punch1", false, 100f, true)]
    [InlineData("Punch1", true, 100f, false)]
    [InlineData("Punch1", false, 0f, false)]
    [InlineData(MagicKick, false, 100f, false)]
    [InlineData(GrabFinish, false, 100f, false)]
    public void A_blow_is_blocked_by_chance_unless_it_overrides_the_guard_or_is_a_grab_or_magic_blow(
        string trigger, bool unblockable, float defendChance, bool blocked)
    {
        using var w = new EnemyWorld();
        var enemy = Enemy(w, defendChance);
        var hp = Hp(enemy);

        // A chance of 100 makes the guard certain, so damage in those rows shows that the blow got
        // past it and not that luck decided. A blocked blow costs no hit points; an open one costs
        // its full 2.
        var effect = enemy.HitReactions.Hit(w.Blow(trigger, damage: 2, unblockable: unblockable));

        Assert.Equal(blocked ? BlowEffect.Blocked : BlowEffect.Damage, effect);
        Assert.Equal(blocked ? UnitState.DEFEND : UnitState.HIT, enemy.EnemyState);
        Assert.Equal(blocked ? hp : hp - 2, Hp(enemy));
        // a guard ends with its own clip, a flinch after the recovery time
        Assert.True(w.StepUntil(enemy, UnitState.IDLE, 0.7f));
    }

    [Fact]
    public void A_flinch_pushes_the_enemy_away_from_the_fighter_and_a_heavy_blow_slows_the_game_for_half_a_second()
    {
        using var w = new EnemyWorld();
        var enemy = Enemy(w);
        var x = enemy.Transform.Position.X;
        var blow = w.Blow("Punch3");
        blow.SlowMotionEffect = true;

        enemy.HitReactions.Hit(blow);

        Assert.Equal(0.2f, Time.TimeScale);
        // Counted in frames because the half second runs in real time, whatever the scale: one
        // frame short of it the game is still slow, and two frames later it is back at 1.
        w.Step((int)(0.5f / TestWorld.FrameTime) - 1);
        Assert.Equal(0.2f, Time.TimeScale);
        w.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        w.StepSeconds(0.2f);
        Assert.True(enemy.Transform.Position.X > x + 0.1f);
        // Right faces -x, towards the fighter, so the enemy slides backwards without turning away.
        Assert.Equal(Direction.Right, enemy.CurrentDirection);
    }

    [Fact]
    public void A_knocked_down_enemy_lies_until_its_timeout_and_stands_up()
    {
        using var w = new EnemyWorld();
        var enemy = Enemy(w);
        var impact = Camera.Main!.GetComponent<ImpactShake>()!;

        enemy.HitReactions.Hit(w.Blow("Punch3", knockDown: true));
        Assert.True(impact.Enabled);
        Assert.Equal(UnitState.KNOCKDOWN, enemy.EnemyState);
        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWNGROUNDED, 2f));
        // Taken at the first frame seen on the ground, so the fall's own length stays out of the
        // measured wait.
        var landed = Time.Now;
        Assert.True(enemy.Transform.Position.X > 13f); // thrown away from the fighter
        Assert.True(w.StepUntil(enemy, UnitState.STANDUP, 3f));
        // Lying takes half a second on top of the timeout: with a timeout of 1 the enemy rises
        // between 1.5 and 1.6 s after landing.
        Assert.InRange(Time.Now - landed, 0.5f + enemy.KnockDown.KnockdownTimeout, 0.6f + enemy.KnockDown.KnockdownTimeout);
        Assert.True(w.StepUntil(enemy, UnitState.IDLE, enemy.KnockDown.Tuning.StandUpTime + 0.1f));
        Assert.Equal(1, enemy.KnockDown.KnockdownCounter);
    }

    [Fact]
    public void A_lying_enemy_ignores_standing_blows_and_the_grab_and_a_ground_attack_hurts_it_and_restarts_its_wait()
    {
        // Level 6 is past the rule that kills on a second landing, which the next test covers.
        using var w = new EnemyWorld(level: 6);
        var enemy = Enemy(w);
        enemy.HitReactions.Hit(w.Blow("Punch3", knockDown: true));
        Assert.True(w.StepUntil(enemy, UnitState.KNOCKDOWNGROUNDED, 2f));
        var hp = Hp(enemy);

        Assert.Equal(BlowEffect.Ignored, enemy.HitReactions.Hit(w.Blow("Kick1", damage: 3)));
        Assert.Equal((UnitState.KNOCKDOWNGROUNDED, hp), (enemy.EnemyState, Hp(enemy)));
        // nor is it pulled up into a grab's grip
        Assert.Equal(BlowEffect.Ignored, enemy.HitReactions.Hit(w.Blow(GrabPull, damage: 1)));
        // EnableAI still true shows that the grab did not take the enemy's decisions from it.
        Assert.Equal((UnitState.KNOCKDOWNGROUNDED, hp, true), (enemy.EnemyState, Hp(enemy), enemy.EnableAI));

        // Uses up part of the first wait, so that a ground hit which failed to restart it would
        // show as an early rise.
        w.StepSeconds(0.7f);
        Assert.Equal(BlowEffect.Damage, enemy.HitReactions.Hit(w.Blow("GroundPunch", damage: 3, ground: true)));
        Assert.Equal((UnitState.GROUNDHIT, hp - 3), (enemy.EnemyState, Hp(enemy)));
        // After the ground hit the enemy keeps GROUNDHIT through the whole timeout and stand-up
        // time, with no STANDUP seen at this check, and is IDLE within 0.1 s of their sum.
        w.StepSeconds(enemy.KnockDown.KnockdownTimeout + enemy.KnockDown.Tuning.StandUpTime - 0.1f);
        Assert.Equal(UnitState.GROUNDHIT, enemy.EnemyState);
        w.StepSeconds(0.2f);
        Assert.Equal(UnitState.IDLE, enemy.EnemyState);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Up_to_the_fifth_level_an_enemy_dies_on_landing_from_its_second_fall(int level, bool dies)
    {
        using var w = new EnemyWorld(level);
        var enemy = Enemy(w);
        enemy.HitReactions.Hit(w.Blow("Punch3", knockDown: true));
        // The first fall must run its full course before the second blow, since a lying enemy
        // would ignore it.
        Assert.True(w.StepUntil(enemy, UnitState.IDLE, 5f));

        enemy.HitReactions.Hit(w.Blow("Punch3", knockDown: true));
        Assert.True(w.StepUntil(enemy, dies ? UnitState.DEATH : UnitState.KNOCKDOWNGROUNDED, 2f));

        Assert.Equal(dies, enemy.IsDead);
        Assert.Equal(dies ? 1 : 0, w.TraceLines("death").Count);
        // the mercy rule kills without emptying the hit points, so the unit keeps its tag until it is gone
        Assert.Equal("Enemy", enemy.Tag);
        // From landing, half a second and the one-second timeout make about 1.5 s, inside the 2 s
        // allowed.
        if (!dies) Assert.True(w.StepUntil(enemy, UnitState.STANDUP, 2f));
    }

    [Fact]
    public void A_killed_enemy_leaves_the_blows_layer_falls_blinks_out_and_is_reported_once()
    {
        using var w = new EnemyWorld();
        var enemy = Enemy(w);
        var reported = new List<GameObject>();
        EnemyUnit.OnUnitDestroy += reported.Add;

        enemy.HitReactions.Hit(w.Blow("Punch1", damage: 50));

        // Checked before any step: state, tag, layer and the report all change within the call to
        // Hit. Unlike a death by the second fall, emptied hit points do change the tag.
        Assert.Equal((UnitState.DEATH, "dead", 0), (enemy.EnemyState, enemy.Tag, enemy.GameObject.Layer));
        Assert.Equal([enemy.GameObject], reported);
        // The animator needs a step to enter its Death state; the unit's own state is there
        // already.
        w.Step();
        Assert.Equal("Death", enemy.GetComponentInChildren<Animator>()!.CurrentStateName);
        // Brackets the removal: the body is still there after about 3.85 s and gone after about
        // 4.05 s.
        w.StepSeconds(3.85f);
        Assert.False(enemy.GameObject.IsDestroyed);
        Assert.Equal(UnitState.DEATH, enemy.EnemyState);
        w.StepSeconds(0.2f);
        Assert.True(enemy.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData("RunningKick", EnemyHitReactions.WhiteSpark)]
    [InlineData("RunningPunch", EnemyHitReactions.RedSpark)]
    [InlineData("Kick3", EnemyHitReactions.RedSpark)]
    public void The_fighters_running_kick_lands_with_the_white_spark_and_his_other_blows_with_the_red(string slot, string spark)
    {
        using var w = new EnemyWorld();
        var enemy = Enemy(w);
        // The first two names pick their own tuning entries; "Kick3" falls to the default arm, the
        // last blow of the kick combo.
        var blow = slot switch
        {
            "RunningKick" => w.Combat.Tuning.RunningKick,
            "RunningPunch" => w.Combat.Tuning.RunningPunch,
            _ => w.Combat.Tuning.KickCombo[^1],
        };
        // These blows come straight from the tuning, so the test names the fighter as their source
        // itself.
        blow.Inflictor = w.Fighter;

        enemy.HitReactions.Hit(blow);

        // The spark is recognised by the template name in the trace's spawn records, written as
        // part of the hit.
        Assert.Contains(w.TraceLines("spawn"), l => l.Contains($"\"template\":\"{spark}\"", StringComparison.Ordinal));
    }
}
