/*
 * Builds the playable fighters from their templates and checks their rig, the order of their
 * components, their looks and their pace. Most tests take a world from ContentWorld, instantiate a
 * template by name and inspect the object that comes back. The walking test instead goes through
 * WalkAndJump, which drives a MovementWorld with stick and button input and measures the result.
 * Worlds belong to the test that opens them, while the process-wide state is cleared in Dispose,
 * which xUnit calls after each case.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Core;
using KnuckleLane.Tests.Game.Combat;

namespace KnuckleLane.Tests.Game.Content;

public sealed class FighterTemplateTests : IDisposable
{
    /// <summary>
    /// Runs after the test body, so the worlds opened with using are already gone when the
    /// process-wide state is reset.
    /// </summary>
    public void Dispose() => ProcessWideState.Reset();

    /// <summary>A world with the game's content in it.</summary>
    static TestWorld ContentWorld()
    {
        var w = new TestWorld();
        // Content goes in before the world is handed out, so a caller can instantiate templates by
        // name at once. The caller owns the world and has to dispose it.
        GameContent.Install(w.Runtime);
        return w;
    }

    /// <summary>
    /// One case per profile, so a fighter added to FighterProfile.All is covered by the theories
    /// without an edit here; the test that spells out the four names has to be changed by hand.
    /// </summary>
    public static TheoryData<string> Fighters() => new(FighterProfile.All.Select(f => f.Template));

    /// <summary>What a fighter looks like: every colour on it, its chest's width, and the head's own details.</summary>
    sealed record Look(HashSet<Color> Colours, float ChestWidth, HashSet<string> HeadDetails);

    /// <summary>
    /// Names that do not count as a fighter's own head detail. A new part that several heads have
    /// in common belongs here, or the overlap check between fighters fails.
    /// </summary>
    static readonly string[] SharedHead = ["neck", "skull", "hair", "eye", "nose"];

    static Look LookOf(GameObject fighter)
    {
        var model = fighter.Transform.Find("model")!;
        var meshes = model.GameObject.GetComponentsInChildren<MeshRenderer>();
        var head = model.FindDeep(FighterJoints.Head)!;
        // Single throws unless exactly one renderer is called chest. Only direct children of the
        // head joint count as details: a head with skull, hair and, say, a cap keeps just the cap.
        return new Look(
            meshes.Select(m => m.Color).ToHashSet(),
            meshes.Single(m => m.Name == "chest").Size.X,
            head.Children.Select(c => c.GameObject.Name).Where(n => !SharedHead.Contains(n)).ToHashSet());
    }

    [Fact]
    public void The_fighters_are_numbered_1_to_4_and_each_builds_a_player_on_the_shared_rig()
    {
        using var w = ContentWorld();
        // The comparison is by sequence, so the order of the profiles matters as well as their
        // names.
        Assert.Equal(["Fighter1", "Fighter2", "Fighter3", "Fighter4"], FighterProfile.All.Select(f => f.Template));
        foreach (var profile in FighterProfile.All)
        {
            var fighter = w.Runtime.Instantiate(profile.Template, default, Quaternion.Identity)!;
            Assert.Equal((profile.Template, "Player"), (fighter.Name, fighter.Tag));
            Assert.NotNull(fighter.GetComponent<PlayerMovement>());
            var model = fighter.Transform.Find("model")!;
            Assert.NotNull(model.GameObject.GetComponent<Animator>()!.Controller);
            foreach (var joint in new[] { FighterJoints.Hips, FighterJoints.Head, FighterJoints.Of(FighterJoints.Hand, Side.Left),
                         FighterJoints.Of(FighterJoints.Foot, Side.Right) })
                Assert.NotNull(model.FindDeep(joint));
        }
        // A build that only logged an error would pass the checks above, so the log is read once
        // after the fighters are built.
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    /// <summary>The parts a fighter's attacks drive, in the order messages reach them.</summary>
    static readonly Type[] CombatParts =
    [
        typeof(PlayerCombat), typeof(FighterStance), typeof(FighterHitCheck), typeof(FighterOneButtonAttack), typeof(FighterGrab),
        typeof(FighterWeaponHandling), typeof(FighterDamage), typeof(FighterDash), typeof(FighterMagicKick),
        typeof(FighterWallCrossing), typeof(FighterEnemySearch),
    ];

    [Theory]
    [MemberData(nameof(Fighters))]
    public void A_fighter_carries_the_parts_of_his_combat_together_after_his_movement_and_is_hurt_through_his_damage(string template)
    {
        using var w = ContentWorld();
        var fighter = w.Runtime.Instantiate(template, default, Quaternion.Identity)!;
        var types = fighter.Components.Select(c => c.GetType()).ToList();

        var first = types.IndexOf(typeof(PlayerCombat));
        // The slice has to match in type, order and adjacency: a foreign component in between
        // would push the last of the eleven out of it. If PlayerCombat is absent, first is -1, the
        // slice starts at the first component and the comparison still fails.
        Assert.Equal(CombatParts, types.Skip(first).Take(CombatParts.Length));
        Assert.True(types.IndexOf(typeof(PlayerMovement)) < first, "a death reaches the movement before the damage");
        // Looking the part up by interface has to give the very object found by class; another
        // implementer placed ahead of it would be returned instead.
        Assert.Same(fighter.GetComponent<FighterDamage>(), fighter.GetComponent<IDamagable>());
        Assert.Same(fighter.GetComponent<PlayerCombat>(), fighter.GetComponent<IUnitController>());
    }

    [Fact]
    public void The_fighters_death_and_his_models_magic_kick_event_reach_the_parts_on_his_unit()
    {
        using var w = ContentWorld();
        var fighter = w.Runtime.Instantiate(FighterTemplates.Fighter1, default, Quaternion.Identity)!;
        w.Step();

        // Sent to the model's object and not to the fighter's root, so the state on the unit
        // changes only if the message is passed on from the model.
        fighter.Transform.Find("model")!.GameObject.SendMessage("Call_DOAttack");
        w.Step(2);
        Assert.Equal(UnitState.MAGICKICK, fighter.GetComponent<FighterState>()!.CurrentState);
        Assert.Same(fighter.GetComponent<FighterMagicKick>()!.Tuning.Attack, fighter.GetComponent<PlayerCombat>()!.LastAttack);

        // One message has to set both flags, since movement and damage each keep their own IsDead.
        fighter.SendMessage("Death");
        Assert.True(fighter.GetComponent<FighterDamage>()!.IsDead);
        Assert.True(fighter.GetComponent<PlayerMovement>()!.IsDead);
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Every_fighter_differs_from_every_other_in_colours_build_and_head_detail()
    {
        using var w = ContentWorld();
        var looks = FighterProfile.All.Select(f => (f.Template, Look: LookOf(w.Runtime.Instantiate(f.Template, default, Quaternion.Identity)!))).ToArray();

        foreach (var (name, look) in looks) Assert.True(look.HeadDetails.Count > 0, $"{name} has no head detail of its own");
        // Starting j at i + 1 compares each pair once and never a fighter with himself: four
        // fighters give 3 + 2 + 1 = 6 pairs.
        for (var i = 0; i < looks.Length; i++)
            for (var j = i + 1; j < looks.Length; j++)
            {
                var (a, b) = (looks[i], looks[j]);
                var pair = $"{a.Template} and {b.Template}";
                // Two fighters may have some colours in common, just not the same set; of their
                // head details not even one name may match.
                Assert.False(a.Look.Colours.SetEquals(b.Look.Colours), $"{pair} share their colours");
                Assert.NotEqual(a.Look.ChestWidth, b.Look.ChestWidth);
                Assert.False(a.Look.HeadDetails.Overlaps(b.Look.HeadDetails), $"{pair} share a head detail");
            }
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void A_fighter_walks_and_jumps_a_little_quicker_or_slower_than_the_first_by_its_pace_and_spring(string template)
    {
        var profile = FighterProfile.All.Single(f => f.Template == template);
        var (walked, apex) = WalkAndJump(template);
        var (walked1, apex1) = WalkAndJump(FighterTemplates.Fighter1);

        Assert.InRange(profile.Pace, 0.9f, 1.1f);
        Assert.InRange(profile.Spring, 0.9f, 1.1f);
        // Compared to two decimals: 4.2 walked against the first fighter's 4.0 gives 1.05, which a
        // pace of 1.05 matches. For the first fighter himself the ratio is 1.
        Assert.Equal(profile.Pace, walked / walked1, 2);
        // Only the direction is compared, as height need not grow in proportion to spring: a
        // spring of 1.05 and an apex 0.12 higher both give 1. Rounding to three decimals turns a
        // tiny difference into 0, which matches a spring of exactly 1.
        Assert.Equal(MathF.Sign(profile.Spring - 1f), MathF.Sign(MathF.Round(apex - apex1, 3)));
    }

    /// <summary>How far the fighter walks in a second, and how high it then jumps.</summary>
    static (float Walked, float Apex) WalkAndJump(string template)
    {
        using var w = new MovementWorld(fighter: template);
        var start = w.Position.X;
        w.Stick(1f, 0f);
        w.StepSeconds(1f);
        // Start minus end makes travel towards negative X count as positive: from 0 to -4 gives 4.
        var walked = start - w.Position.X;
        w.Stick(0f, 0f);
        // The pause after letting go of the stick keeps the walk from running straight into the
        // jump.
        w.StepSeconds(0.3f);
        w.Press("Jump");
        var apex = 0f;
        for (var i = 0; i < 90; i++)
        {
            w.Step();
            // The highest Y seen over the 90 steps, measured from zero and not from the height of
            // the take-off.
            apex = MathF.Max(apex, w.Position.Y);
        }
        return (walked, apex);
    }
}
