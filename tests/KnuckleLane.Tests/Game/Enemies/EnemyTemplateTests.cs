/*
 * Checks for each enemy template that its animator fits the rules that drive it. One test fires
 * the triggers in a live world and watches the states and the log; the other plays nothing and
 * reads the event times from the attack clips.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class EnemyTemplateTests
{
    /// <summary>
    /// Triggers and their states share a name, which lets the test compare the two directly.
    /// </summary>
    static readonly string[] ReactionTriggers =
        ["Hit1", "Hit2", "Defend", "Grabed", "GRABHIT", "Move_Wall", "KnockDown_Up", "KnockDown_Down", "KnockDown_End", "GroundHit", "StandUp", "Death"];

    public static TheoryData<string> Templates => new(EnemyTemplates.All);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_trigger_the_rules_fire_and_every_attack_of_the_list_has_its_state(string template)
    {
        using var w = new EnemyWorld();
        var warnings = new List<string>();
        // Hooked up before the spawn, so warnings from building the enemy count too.
        w.Runtime.Log.Written += (level, text) => { if (level != LogLevel.Info) warnings.Add(text); };
        var enemy = w.Spawn(template, -20f);
        w.Step();
        var animator = enemy.GetComponentInChildren<Animator>()!;

        foreach (var trigger in ReactionTriggers.Concat(enemy.Attacks.AttackList.Select(a => a.AnimTrigger)))
        {
            animator.SetTrigger(trigger);
            w.Step();
            Assert.Equal(trigger, animator.CurrentStateName);
        }
        // These two are judged only by the log staying free of warnings, not by a state.
        animator.SetTrigger("IDLE_VEMO_ENEMY");
        animator.SetBool("isDead", true);
        Assert.Empty(warnings);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_attack_connects_and_ends_through_its_clip_within_its_duration(string template)
    {
        using var w = new EnemyWorld();
        var enemy = w.Spawn(template, -20f);
        var states = enemy.GetComponentInChildren<Animator>()!.Controller!;
        Assert.InRange(enemy.Attacks.AttackList.Length, 2, 4);
        foreach (var attack in enemy.Attacks.AttackList)
        {
            // the clip of the state the attack's trigger plays
            var events = states.FindState(attack.AnimTrigger)!.Clip.Events.Select(e => (e.Function, e.Time)).ToList();
            // Single also fails if the clip has no hit check or more than one.
            var connect = events.Single(e => e.Function == "Check4Hit").Time;
            Assert.InRange(connect, 0.05f, attack.Duration);
            // Ready must sit at exactly the attack's duration, so a change to one needs the other
            // changed too.
            Assert.Contains(("Ready", attack.Duration), events);
        }
    }
}
