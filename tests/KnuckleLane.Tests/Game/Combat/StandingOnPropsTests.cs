/*
 * Checks that the fighter can come to rest on solid things in the street, whether he jumps onto
 * them or is knocked down over them. Two tests look up a crate or barrel of a real level by
 * template name, and the third builds a long box on the enemy layer. Each places the fighter at a
 * chosen distance, starts the jump or the blow, lets it play out and checks the state he ends in.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Practice;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Tests.Game.Enemies;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The crates and barrels a level lays along its street are ground for the fighter who gets on top of one.</summary>
public class StandingOnPropsTests
{
    /// <summary>
    /// Top of the crate and the barrel, also used for the bench. It is compared directly with the
    /// fighter's Y, so it relies on the props standing at height zero.
    /// </summary>
    const float PropHeight = 0.9f;

    /// <summary>
    /// Takes the first match and throws if the level has no prop of that name.
    /// </summary>
    static Vector3 Prop(Runtime runtime, string template) =>
        runtime.FindObjectsOfType<BreakableObject>().First(b => b.GameObject.Name == template).Transform.Position;

    [Theory]
    [InlineData(2, BreakableProps.Crate, 0.9f)]
    [InlineData(1, BreakableProps.Barrel, 0.75f)]
    public void A_fighter_jumping_onto_a_prop_of_the_street_lands_on_it_and_stands_there(int level, string template, float beside)
    {
        using var l = new ShippedLevel(level);
        var prop = Prop(l.Runtime, template);
        // The fighter starts on the higher X side, because pushing the stick right moves him
        // toward lower X and so onto the prop.
        l.Teleport(prop + new Vector3(beside, 0f, 0f));
        var state = l.Fighter.GetComponent<FighterState>()!;

        l.Stick(new Vector2(1f, 0f), 2);
        l.Press("Jump");
        l.Release("Jump");
        l.Stick(new Vector2(1f, 0f), 4);
        l.Joystick.LetGo();
        l.World.StepSeconds(1.5f);

        Assert.Equal(UnitState.IDLE, state.CurrentState);
        Assert.Equal(PropHeight, l.Fighter.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_fighter_knocked_down_onto_a_crate_of_the_street_lands_on_it_and_gets_up_there()
    {
        using var w = new EnemyWorld(level: 2);
        var crate = Prop(w.Runtime, BreakableProps.Crate);
        // the blow's throw carries him this far before he comes down to the crate's top
        w.Fighter.Transform.Position = crate + new Vector3(3.9f, 0f, 0f);
        // The thug stands 1 unit beyond the fighter, at 4.9 against 3.9, so the blow throws him
        // away from the thug and toward the crate.
        var thug = w.Spawn(EnemyTemplates.Thug, crate.X + 4.9f, crate.Z, EnemyWorld.Unguarded);
        w.Step(2);

        w.Damage.Hit(new DamageObject(1, thug.GameObject) { AnimTrigger = "EnemyHook", KnockDown = true });
        // The wait ends while he is getting up; a change to the length of the throw or of the time
        // on the ground moves this moment.
        w.StepSeconds(1.8f);

        Assert.Equal(UnitState.STANDUP, w.FighterState.CurrentState);
        Assert.Equal(PropHeight, w.Fighter.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_fighter_knocked_down_across_a_body_the_ground_probe_does_not_see_still_lies_and_gets_up()
    {
        using var w = new EnemyWorld(level: 2);
        var at = w.Fighter.Transform.Position;
        // a solid on no ground layer where the throw brings him down, as when he comes down across a body
        var bench = new GameObject("bench") { Layer = KnuckleLane.Game.Content.StageLayers.EnemyLayer };
        // The box is 40 wide, so it spans from 43.5 to 3.5 units on the lower X side of the
        // fighter. A throw of about 3.9 therefore ends just inside its near edge.
        bench.Transform.Position = at + new Vector3(-23.5f, 0f, 0f);
        bench.AddComponent<BoxCollider>(c => { c.Size = new Vector3(40f, PropHeight, 1.5f); c.Center = new(0f, PropHeight / 2f, 0f); });
        var thug = w.Spawn(EnemyTemplates.Thug, at.X + 1f, at.Z, EnemyWorld.Unguarded);
        w.Step(2);

        w.Damage.Hit(new DamageObject(1, thug.GameObject) { AnimTrigger = "EnemyHook", KnockDown = true });
        w.StepSeconds(6f);

        Assert.True(UnitState.IDLE == w.FighterState.CurrentState, $"{w.FighterState.CurrentState} at y {w.Fighter.Transform.Position.Y}");
    }
}
