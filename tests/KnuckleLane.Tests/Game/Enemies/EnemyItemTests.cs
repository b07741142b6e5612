/*
 * Tests how enemies take up, throw, wear out and drop knives and stones, in a world that each test
 * builds for itself and steps by hand. The first test lets an enemy find a stone by itself; the
 * rest go through Armed, which puts the item in the hand by the pickup's own message, so they
 * don't hang on the enemy's random choice. Some then leave the AI running and follow the throw by
 * the clock, while others switch it off and call the release directly to look at the projectile
 * alone. Results are read from the enemy's Items part, hit points, EnableAI and the trace.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Items;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Combat.AttackNames;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>Enemies and the street's knives and stones: taking one up, throwing it, wearing it out, dropping it.</summary>
public class EnemyItemTests
{
    static GameObject Lay(EnemyWorld w, string item, float x, float z = 0f) =>
        w.Runtime.Instantiate(item, new Vector3(x, 0f, z), Quaternion.Identity)!;

    /// <summary>An enemy that has taken <paramref name="item"/> into its hand, standing at x.</summary>
    static EnemyUnit Armed(EnemyWorld w, string item, float x, Action<EnemyUnit>? tune = null)
    {
        // The first step starts the enemy before the item reaches it. The item is laid at x = 40,
        // far from where the tests stand their enemies, so it isn't walked over, and its first
        // child is the object that answers OnPickup. The step after the message lets the pickup
        // take effect before the caller looks.
        var enemy = w.Spawn(EnemyTemplates.Thug, x, tune: tune);
        w.Step();
        var pickup = Lay(w, item, 40f);
        pickup.Transform.GetChild(0).GameObject.SendMessage("OnPickup", enemy.GameObject);
        w.Step();
        return enemy;
    }

    static int Hp(GameObject unit) => unit.GetComponent<HealthSystem>()!.CurrentHp;

    [Fact]
    public void An_enemy_walking_over_an_item_takes_it_up_half_the_time_and_then_holds_it_in_its_hand()
    {
        // The choice to stoop is drawn from the world's seed, so eight seeds give eight repeatable
        // draws. With the AI off the enemy stays on the stone's spot for the whole 0.6 seconds.
        var taken = 0;
        for (ulong seed = 0; seed < 8; seed++)
        {
            using var w = new EnemyWorld(seed: seed);
            var enemy = w.Spawn(EnemyTemplates.Thug, 8f, tune: e => e.EnableAI = false);
            var stone = Lay(w, ItemTemplates.Stone, 8f);
            w.StepSeconds(0.6f);
            // A stone that still lies there was refused: the hand must be empty and the trigger
            // still on, so that it can be taken later. Once taken, the street object is gone and a
            // model hangs from the weapon bone instead.
            if (stone.Exists())
            {
                Assert.False(enemy.Items.ReadyToThrow);
                Assert.True(stone.GetComponent<Collider>()!.Enabled);
                continue;
            }
            taken++;
            Assert.True(enemy.Items.ReadyToThrow && enemy.Items.HasItem);
            Assert.Equal("Rock", enemy.Items.CurrentWeapon!.WeaponName);
            Assert.Same(enemy.GameObject, enemy.Items.CurrentWeapon.DamageObject.Inflictor);
            Assert.Same(enemy.Items.WeaponBone, enemy.Items.HeldModel!.Transform.Parent);
        }
        // Rules out only "none" and "all" of the eight, not an exact half, which so few draws
        // could not show.
        Assert.InRange(taken, 1, 7);
    }

    [Fact]
    public void Within_throwing_distance_the_enemy_throws_freezing_every_other_enemy_for_two_seconds()
    {
        using var w = new EnemyWorld();
        var other = w.Spawn(EnemyTemplates.Punk, 14f);
        // held still already (as a grab holds it): the throw did not stop it, so its end does not wake it
        var grabbed = w.Spawn(EnemyTemplates.Brawler, 16f, tune: e => e.EnableAI = false);
        var thrower = Armed(w, ItemTemplates.Knife, 4.5f);
        var hp = Hp(w.Fighter);

        // After 0.2 seconds the throw is under way: the hand no longer counts as ready and the
        // other enemy is switched off.
        w.StepSeconds(0.2f);
        Assert.False(thrower.Items.ReadyToThrow);
        Assert.False(other.EnableAI);
        w.StepSeconds(0.8f);
        Assert.True(Hp(w.Fighter) < hp, "the knife reaches the fighter");
        // one use: the knife breaks as the throw ends
        Assert.Null(thrower.Items.CurrentWeapon);
        Assert.False(thrower.Items.HasItem);

        // Brings the time since arming to about 0.2 + 0.8 + 1.2 = 2.2 seconds, just past the
        // two-second freeze. Cutting any of these waits by more than 0.2 would check before the
        // others are woken.
        w.StepSeconds(1.2f);
        Assert.True(other.EnableAI && thrower.EnableAI);
        Assert.False(grabbed.EnableAI);
    }

    [Fact]
    public void A_blow_on_the_thrower_while_the_others_stand_still_does_not_leave_them_frozen()
    {
        using var w = new EnemyWorld();
        var other = w.Spawn(EnemyTemplates.Punk, 14f);
        // a knife: a stone has a second throw, which would stop them again
        var thrower = Armed(w, ItemTemplates.Knife, 4.5f);
        w.StepSeconds(0.2f);
        Assert.False(other.EnableAI);

        // The blow breaks into the throw, so the wake-up must not depend on the throw running to
        // its end. The wait again reaches 2.2 seconds.
        thrower.HitReactions.Hit(w.Blow("Punch1"));
        w.StepSeconds(2f);
        Assert.True(other.EnableAI);
    }

    [Fact]
    public void After_the_fighters_death_a_throw_wakes_no_one()
    {
        using var w = new EnemyWorld();
        var other = w.Spawn(EnemyTemplates.Punk, 14f);
        Armed(w, ItemTemplates.Stone, 4.5f);
        w.StepSeconds(0.2f);
        // The fighter dies while the freeze is on. By the last check 2.7 seconds have passed, so a
        // wake-up still pending would have come due.
        w.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        w.StepSeconds(2.5f);
        Assert.False(other.EnableAI);
    }

    /// <summary>
    /// Right is the negative x direction in this world, hence -10 and a half turn for it, and +10
    /// with no turn for Left.
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, -10f, 180f)]
    [InlineData(Direction.Left, 10f, 0f)]
    public void A_stone_flies_straight_along_the_thrower_s_facing(Direction facing, float velocityX, float yaw)
    {
        using var w = new EnemyWorld();
        var thrower = Armed(w, ItemTemplates.Stone, 20f, e => e.EnableAI = false);
        thrower.CurrentDirection = facing;
        // The release point is read before the throw, as the distance check below compares against
        // it.
        var release = thrower.Items.WeaponBone!.GameObject.GetComponentInChildren<ProjectileSpawnPos>()!.Transform.Position;

        // Calls the release itself, without the decision to throw or the wait for the animation to
        // reach it.
        thrower.Animator!.GetComponent<ThrowRelease>()!.SpawnProjectile();
        w.Step();
        var stone = w.Runtime.Find(ThrowRelease.StoneProjectile)!;
        Assert.Equal(velocityX, stone.GetComponent<Rigidbody>()!.Velocity.X, 3);
        Assert.Equal(0f, stone.GetComponent<Rigidbody>()!.Velocity.Y, 3);
        Assert.True(stone.GetComponent<Collider>()!.IsTrigger);
        // Compares the Y part of the two quaternions, which is 1 in size for a 180 degree yaw and
        // 0 for none.
        Assert.Equal(MathEx.Euler(0f, yaw, 0f).Y, stone.Transform.Rotation.Y, 3);
        // Allows two frames of flight from the hand: 10 * 2 / 60 is about 0.33.
        Assert.InRange(Vector3.Distance(release, stone.Transform.Position), 0f, MathF.Abs(velocityX) * 2f / 60f);
    }

    [Fact]
    public void A_thrown_item_passes_enemies_and_props_and_strikes_only_the_fighter()
    {
        using var w = new EnemyWorld();
        var thrower = Armed(w, ItemTemplates.Knife, 9f, e => e.EnableAI = false);
        thrower.CurrentDirection = Direction.Right;
        // the hand it throws from on the fighter's line, whatever build the thrower was given
        var release = thrower.Items.WeaponBone!.GameObject.GetComponentInChildren<ProjectileSpawnPos>()!.Transform.Position;
        // Shifts the whole thrower in depth by the gap between hand and fighter. With the hand at
        // 0.3 and the fighter at 0, it moves by -0.3, and the knife then flies on the fighter's
        // line.
        thrower.Transform.Position += new Vector3(0f, 0f, w.Fighter.Transform.Position.Z - release.Z);
        var bystander = w.Spawn(EnemyTemplates.Punk, 5f, tune: e => e.EnableAI = false);
        var crate = w.Runtime.Instantiate(KnuckleLane.Game.Content.Practice.BreakableProps.Crate, new Vector3(3f, 0f, 0f), Quaternion.Identity)!;
        w.Step();
        // Bystander at 5 and crate at 3 both stand in the knife's path from 9, so a hit on either
        // would show before it reached the fighter.
        var hp = (Hp(bystander.GameObject), Hp(w.Fighter));

        thrower.Animator!.GetComponent<ThrowRelease>()!.SpawnProjectile();
        w.StepSeconds(1.2f);
        Assert.Equal(hp.Item1, Hp(bystander.GameObject));
        Assert.True(crate.Exists());
        Assert.Equal(hp.Item2 - 4, Hp(w.Fighter));
        Assert.Null(w.Runtime.Find(ThrowRelease.KnifeProjectile));
    }

    [Theory]
    [InlineData(ItemTemplates.Knife, true)]
    [InlineData(ItemTemplates.Stone, false)]
    public void An_enemy_knocked_down_drops_a_knife_which_falls_and_goes_but_keeps_a_stone(string item, bool dropped)
    {
        using var w = new EnemyWorld();
        var enemy = Armed(w, item, 20f, e => e.EnableAI = false);
        var model = enemy.Items.HeldModel!;

        enemy.HitReactions.Hit(w.Blow("Punch1", knockDown: true));
        w.Step();
        // One expression serves both rows: the knife must leave the hand and its bone, the stone
        // must stay on both.
        Assert.Equal(!dropped, enemy.Items.HasItem);
        Assert.Equal(!dropped, model.Transform.Parent == enemy.Items.WeaponBone);
        // The dropped model gains a body of its own, which is what makes it fall; within the next
        // 1.1 seconds it is removed.
        if (dropped) Assert.NotNull(model.GetComponentInChildren<Rigidbody>());
        w.StepSeconds(1.1f);
        Assert.Equal(!dropped, model.Exists());
    }

    [Fact]
    public void An_armed_enemy_does_not_strike_while_it_has_a_throw_left_and_throws_once_the_fighter_is_closer_than_five()
    {
        using var w = new EnemyWorld();
        var enemy = Armed(w, ItemTemplates.Stone, 7f);
        // Half a second is too short to walk from 7 to within five, so the stone must still be in
        // hand. The next 1.5 seconds cover the rest of the approach and one throw, which takes
        // TimesToUse from 2 to 1.
        w.StepSeconds(0.5f);
        Assert.True(enemy.Items.ReadyToThrow, "not thrown from beyond five");
        w.StepSeconds(1.5f);
        Assert.DoesNotContain(w.TraceLines("attack"), l => l.Contains(enemy.GameObject.Name, StringComparison.Ordinal));
        // thrown once; the stone's second throw is still in the hand
        Assert.Equal(1, enemy.Items.CurrentWeapon!.TimesToUse);
        Assert.True(enemy.Items.ReadyToThrow);
    }
}
