/*
 * Tests the slinger, the hulk and the dodger through the shipped first level, with real presses
 * and stick moves as well as blows handed straight to the enemy. Alone sets up one enemy beside
 * the fighter and deals its tactic; the test then steps the level and judges by positions, hit
 * points and trace lines. ForgetTrace is called before the part under test, so that Lines finds
 * only what came after it. Where an enemy reacts only some of the time, the test repeats the swing
 * up to a limit and then checks the one that drew the reaction.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>The three kinds that each ask for another answer, fought in the shipped level.</summary>
public sealed class EnemyKindsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no
    /// level is shared between tests.
    /// </summary>
    readonly ShippedLevel _level = new(level: 1);

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;
    Vector3 FighterAt => _level.Fighter.Transform.Position;

    /// <summary>The kind under test alone with the fighter, dealt its tactic as a wave's start deals them.</summary>
    EnemyUnit Alone(string kind, Vector3 offset)
    {
        var enemy = _level.Alone(kind, offset);
        EnemyManager.SetEnemyTactics();
        return enemy;
    }

    /// <summary>Presses and lets go of an action the next frame, as a tap does.</summary>
    void Tap(string action)
    {
        // The action is held over exactly one step; without that step the press and the release
        // would fall in the same frame.
        _level.Press(action);
        _level.World.Step();
        _level.Release(action);
    }

    /// <summary>
    /// The number starts after nine characters and ends at the first comma, so this depends on the
    /// frame being the first field of a trace line.
    /// </summary>
    static int Frame(string line) => int.Parse(line[9..line.IndexOf(',')], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches the role together with the name, because a hit line names both its attacker and its
    /// victim.
    /// </summary>
    List<string> Lines(string type, GameObject unit, string role) =>
        _level.TraceLines(type).Where(l => l.Contains($"\"{role}\":\"{unit}\"", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_slinger_keeps_its_distance_on_the_fighters_line_and_throws_at_him()
    {
        var health = _level.Fighter.GetComponent<HealthSystem>()!;
        // Starts 1.5 off the fighter's line in depth, so the slinger has to line up before the
        // check on Z can pass.
        var slinger = Alone(EnemyTemplates.Slinger, new Vector3(-8f, 0f, 1.5f));
        _level.ForgetTrace();
        var nearest = float.MaxValue;
        for (var i = 0; i < 14 * 60; i++)
        {
            _level.World.Step();
            // Leaves out the first 121 frames, about two seconds, while the slinger takes up its
            // place.
            if (i > 120) nearest = MathF.Min(nearest, MathF.Abs(slinger.Transform.Position.X - FighterAt.X));
        }

        var gap = slinger.Transform.Position - FighterAt;
        // The lower bound says it didn't come closer than 3.3; the upper one says it did come
        // within 5 at some moment.
        Assert.InRange(nearest, 3.3f, 5f);
        Assert.True(MathF.Abs(gap.Z) < 0.4f, $"the slinger stands {gap.Z} off the fighter's line");
        Assert.True(Lines("attack", slinger.GameObject, "unit").Count(l => l.Contains("ThrowItem", StringComparison.Ordinal)) >= 2);
        Assert.True(health.CurrentHp < health.MaxHp, "no throw struck the fighter");
    }

    [Fact]
    public void The_slinger_throws_the_same_few_items_again_and_again_and_each_flies_at_the_fighter_and_strikes()
    {
        var health = _level.Fighter.GetComponent<HealthSystem>()!;
        var slinger = Alone(EnemyTemplates.Slinger, new Vector3(-5f, 0f, 0f));
        // These sets hold distinct objects, so an item used again adds nothing. Many throws with
        // small sets is what shows the reuse.
        var held = new HashSet<GameObject>();
        var thrown = new HashSet<GameObject>();
        var throws = 0;
        var struck = 0;
        GameObject? flying = null;
        var hp = health.CurrentHp;
        for (var i = 0; i < 40 * 60; i++)
        {
            _level.World.Step();
            if (slinger.Items.HeldModel is { } model) held.Add(model);
            var now = Rt.Find(ThrowRelease.KnifeProjectile) ?? Rt.Find(ThrowRelease.BottleProjectile);
            // A throw counts on the first frame its projectile is found. Since flying takes the
            // value of now each frame, null included, the same object counts again once it has
            // been out of sight for a frame.
            if (now != null && now != flying)
            {
                throws++;
                thrown.Add(now);
                var toward = MathF.Sign(FighterAt.X - now.Transform.Position.X);
                Assert.Equal(toward, MathF.Sign(now.GetComponent<Rigidbody>()!.Velocity.X));
            }
            flying = now;
            // A fall in hit points between two frames counts as one strike, whatever its size.
            if (health.CurrentHp < hp) struck++;
            hp = health.CurrentHp;
        }

        Assert.True(throws >= 5, $"{throws} throws");
        // The last throw may still be in the air when the loop ends, so 5 throws may give 4 or 5
        // strikes, but not 3.
        Assert.InRange(struck, throws - 1, throws);
        // a knife and a bottle at most, each made once
        Assert.InRange(thrown.Count, 1, 2);
        Assert.InRange(held.Count, 1, 2);
    }

    [Fact]
    public void The_slinger_backs_away_from_a_fighter_who_walks_up_to_it()
    {
        var slinger = Alone(EnemyTemplates.Slinger, new Vector3(-4.5f, 0f, 0f));
        _level.World.StepSeconds(1f);
        // Measured after a second of settling, so the move into position isn't taken for backing
        // away. The slinger stands on the negative side, so retreat means a smaller x.
        var start = slinger.Transform.Position.X;
        // the fighter walks two steps toward it
        _level.Stick(new Vector2(1f, 0f), 40);
        _level.Joystick.LetGo();
        _level.World.StepSeconds(0.5f);
        Assert.True(slinger.Transform.Position.X < start - 0.8f, $"the slinger held its ground at {slinger.Transform.Position.X} from {start}");
    }

    [Fact]
    public void The_hulk_shrugs_off_a_jab_but_not_a_finisher_or_a_weapon()
    {
        var hulk = Alone(EnemyTemplates.Hulk, new Vector3(-1.1f, 0f, 0f));
        // With the AI off the hulk neither moves nor attacks, so its state changes come from the
        // blows alone.
        hulk.EnableAI = false;
        var health = hulk.GetComponent<HealthSystem>()!;
        _level.ForgetTrace();

        Tap("Punch");
        _level.World.StepSeconds(0.4f);
        var jab = Assert.Single(Lines("hit", hulk.GameObject, "victim"));
        Assert.Contains("\"effect\":\"ignored\"", jab);
        Assert.Equal(health.MaxHp, health.CurrentHp);
        Assert.Equal(UnitState.IDLE, hulk.EnemyState);

        // Only two damage and no knockdown: it gets through because it is marked as a weapon's
        // blow.
        var weapon = new DamageObject(2, _level.Fighter) { AnimTrigger = "WeaponAttack", WeaponBlow = true };
        Assert.Equal(BlowEffect.Damage, hulk.HitReactions.Hit(weapon));
        Assert.Equal(UnitState.HIT, hulk.EnemyState);
        _level.World.StepSeconds(1f);

        var finisher = new DamageObject(3, _level.Fighter) { AnimTrigger = "Punch3", KnockDown = true };
        Assert.Equal(BlowEffect.Damage, hulk.HitReactions.Hit(finisher));
        // The weapon's 2 and the finisher's 3 make 5, so this also shows that the jab took
        // nothing.
        Assert.Equal(health.MaxHp - 5, health.CurrentHp);
        // The knockdown state is read two frames later, whereas HIT above was there as soon as Hit
        // returned.
        _level.Frame(2);
        Assert.Equal(UnitState.KNOCKDOWN, hulk.EnemyState);
    }

    [Fact]
    public void The_hulk_cannot_be_grabbed()
    {
        var hulk = Alone(EnemyTemplates.Hulk, new Vector3(-0.9f, 0f, 0f));
        hulk.EnableAI = false;
        Tap("GrabCombo");
        _level.World.StepSeconds(0.6f);
        Assert.False(hulk.HitReactions.IsHeldInGrab);
        Assert.NotEqual(UnitState.GRABCOMBO, hulk.EnemyState);
    }

    [Fact]
    public void The_dodger_side_steps_swings_in_depth_and_they_pass_it_by()
    {
        // The fighter can't be worn down by the dodger's own blows over the repeated swings.
        _level.Fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var dodger = Alone(EnemyTemplates.Dodger, new Vector3(-1.2f, 0f, 0f));
        _level.World.StepSeconds(0.3f);
        _level.ForgetTrace();
        var health = dodger.GetComponent<HealthSystem>()!;
        var hpBefore = 0;
        var zBefore = 0f;
        string? step = null;
        // The side step isn't certain on a given swing, so up to twelve are tried. Hit points and
        // depth are taken afresh before each, so at the end they belong to the swing that was
        // dodged.
        for (var swing = 0; swing < 12 && step == null; swing++)
        {
            hpBefore = health.CurrentHp;
            zBefore = dodger.Transform.Position.Z;
            Tap("Punch");
            _level.World.StepSeconds(0.45f);
            step = Lines("state", dodger.GameObject, "unit").FirstOrDefault(l => l.Contains("\"state\":\"SIDESTEP\"", StringComparison.Ordinal));
        }

        Assert.NotNull(step);
        Assert.Equal(hpBefore, health.CurrentHp);
        Assert.True(MathF.Abs(dodger.Transform.Position.Z - zBefore) > 1.2f, $"the dodger stepped only {dodger.Transform.Position.Z - zBefore} aside");
        // Earlier swings may well have landed, so only damage from the side step's frame onward
        // counts against it.
        Assert.DoesNotContain(Lines("hit", dodger.GameObject, "victim"), l => Frame(l) >= Frame(step!) && l.Contains("\"effect\":\"damage\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_dodger_counters_straight_out_of_its_guard()
    {
        _level.Fighter.GetComponent<HealthSystem>()!.Invulnerable = true;
        var dodger = Alone(EnemyTemplates.Dodger, new Vector3(-1.1f, 0f, 0f));
        _level.ForgetTrace();
        string? guard = null;
        for (var swing = 0; swing < 20 && guard == null; swing++)
        {
            // back in front of the fighter after whatever the last swing did
            dodger.Transform.Position = FighterAt + new Vector3(-1.1f, 0f, 0f);
            _level.World.StepSeconds(1f);
            dodger.HitReactions.Hit(new DamageObject(1, _level.Fighter) { AnimTrigger = "Punch1" });
            // Hit traces the guard at once, so it can be looked for without a step in between.
            guard = Lines("state", dodger.GameObject, "unit").LastOrDefault(l => l.Contains("\"state\":\"DEFEND\"", StringComparison.Ordinal));
        }
        Assert.NotNull(guard);
        _level.World.StepSeconds(0.3f);
        // The attack must come 1 to 15 frames after the guard, a quarter of a second at most; the
        // 0.3 second wait runs 18 frames and covers that.
        Assert.Contains(Lines("attack", dodger.GameObject, "unit"), l => Frame(l) - Frame(guard!) is > 0 and <= 15);
    }
}
