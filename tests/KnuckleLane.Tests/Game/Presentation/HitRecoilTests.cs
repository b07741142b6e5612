/*
 * Compares how far struck units are jolted in a shipped level that is stepped frame by frame. One
 * test ranks the distances that the recoil component gives for the fighter's own attack records.
 * Another runs the same jab twice through Jabbed, with the recoil component off and then on, so
 * that the difference between the two recordings is the jolt alone. The last flies a knife into
 * the fighter, with and without his guard up, and watches for a recoil. Every run builds and
 * disposes its own level.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>A landed blow jolts the victim's drawn body away from the attacker, harder blows further, and lets it back.</summary>
public sealed class HitRecoilTests
{
    /// <summary>The fighter's own attack records, by name, as the level gives them to him.</summary>
    static Dictionary<string, DamageObject> FighterBlows(ShippedLevel level)
    {
        // Gathers the punch and kick chains, the magic kick and the running kick into one lookup.
        // ToDictionary throws on a repeated key, so no two of these records may share an
        // AnimTrigger.
        var c = level.Combat.Tuning;
        var all = c.PunchCombo.Concat(c.KickCombo).Append(level.MagicKick.Tuning.Attack).Append(c.RunningKick);
        return all.ToDictionary(d => d.AnimTrigger);
    }

    [Fact]
    public void A_jab_jolts_least_a_kick_more_a_chains_knock_down_finisher_more_and_a_magic_kick_most()
    {
        using var level = new ShippedLevel();
        var blows = FighterBlows(level);
        var recoil = level.Fighter.GetComponentInChildren<HitRecoil>()!;
        var order = new[] { "Punch1", "Kick2", "Punch3", "Kick3", "MAGICKICK" }.Select(n => recoil.Distance(blows[n])).ToArray();

        // Each distance must be strictly greater than the one before it, so two equal jolts fail
        // as well. The message prints the whole row to show where the order broke.
        for (var i = 1; i < order.Length; i++) Assert.True(order[i] > order[i - 1], $"step {i}: {string.Join(", ", order)}");
        // The ordering alone would accept a hair's difference, so the finisher at index 2 must
        // also exceed three times the jab at index 0.
        Assert.True(order[2] > order[0] * 3f, $"the finisher reads no heavier than a jab: {string.Join(", ", order)}");
    }

    /// <summary>A thug in front of the fighter takes a jab; per frame, the unit's position and its drawn body's.</summary>
    static (Vector3[] Unit, Vector3[] Drawn, float Fighter) Jabbed(bool recoil)
    {
        using var level = new ShippedLevel();
        var enemy = level.Runtime.Instantiate(EnemyTemplates.Thug, level.Fighter.Transform.Position + new Vector3(-1.1f, 0f, 0f), Quaternion.Identity)!;
        level.World.Step();
        enemy.GetComponentInChildren<HitRecoil>()!.Enabled = recoil;
        // The unit's own transform and this child are recorded separately, because the jolt must
        // show in the child and leave the unit's path alone.
        var pivot = enemy.GetComponentInChildren<UnitAnimator>()!.Transform.Children[0];
        level.Press("Punch");
        level.Release("Punch");
        var unit = new Vector3[60];
        var drawn = new Vector3[60];
        for (var i = 0; i < unit.Length; i++)
        {
            level.World.Step();
            unit[i] = enemy.Transform.Position;
            drawn[i] = pivot.Position;
        }
        // Exactly one hit must be traced. If the jab missed, both runs would record an unstruck
        // thug and the comparison would mean nothing.
        Assert.Single(level.TraceLines("hit"));
        return (unit, drawn, level.Fighter.Transform.Position.X);
    }

    [Fact]
    public void The_jolt_moves_the_drawn_body_away_from_the_attacker_and_back_while_the_unit_goes_as_it_would()
    {
        var still = Jabbed(recoil: false);
        var jolted = Jabbed(recoil: true);

        Assert.Equal(still.Unit, jolted.Unit);
        // The sign turns the offset into a distance away from the fighter. The thug stands on the
        // lower X side, so the sign is -1 and a drawn shift of -0.1 counts as 0.1 away.
        var away = Enumerable.Range(0, 60).Max(i => (jolted.Drawn[i].X - still.Drawn[i].X) * MathF.Sign(jolted.Unit[i].X - jolted.Fighter));
        Assert.InRange(away, 0.05f, 0.15f);
        Assert.True(Vector3.Distance(still.Drawn[^1], jolted.Drawn[^1]) < 1e-4f, "the drawn body stayed off the unit");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_knife_jolts_the_fighter_it_wounds_and_not_one_who_takes_it_on_his_guard(bool guarding, bool jolted)
    {
        using var level = new ShippedLevel();
        var fighter = level.Fighter.Transform.Position;
        var thrower = new GameObject("thrower");
        thrower.Transform.Position = fighter + new Vector3(-3f, 0f, 0f);
        // The guard is pressed before the step so that the input has a frame to act before the
        // knife is launched.
        if (guarding) level.Press("Defend");
        level.World.Step();
        var hp = level.Fighter.GetComponent<HealthSystem>()!.CurrentHp;

        var knife = level.Runtime.Instantiate(ThrowRelease.KnifeProjectile, fighter + new Vector3(-1.5f, 1f, 0f), Quaternion.Identity)!;
        var projectile = knife.GetComponent<Projectile>()!;
        projectile.Direction = Direction.Left;
        projectile.SetDamage(new DamageObject(2, thrower) { AnimTrigger = "Knife" });
        projectile.Launch();
        var recoil = level.Fighter.GetComponentInChildren<HitRecoil>()!;
        var recoiled = false;
        // The loop ends as soon as the knife goes inactive, with 60 frames as the limit for one
        // that never arrives.
        for (var i = 0; i < 60 && knife.ActiveInHierarchy; i++)
        {
            level.World.Step();
            // Recoiling is gathered over all the frames, since a single look after the loop could
            // miss a recoil that came and went.
            recoiled |= recoil.Recoiling;
        }

        Assert.False(knife.ActiveInHierarchy, "the knife never reached the fighter");
        Assert.Equal(guarding ? hp : hp - 2, level.Fighter.GetComponent<HealthSystem>()!.CurrentHp);
        Assert.Equal(jolted, recoiled);
    }
}
