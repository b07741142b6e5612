/*
 * Plays the power-kill dash and the grab in the shipped level and checks that whatever they take
 * over, such as buttons, joystick, vulnerability and an enemy's AI, is handed back. Tests clear
 * the street, place punks at set distances ahead, tap an action and step the world to a chosen
 * moment of the move. They then compare live state with the attack, hit and state lines of the
 * trace. The help panel test compares its rows with the level's own controls instead. Step times
 * matter: many checks hold only inside one phase of a move.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Content.Fighters;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The power-kill dash and the grab in the level scene as shipped, played with its own keys and buttons.</summary>
public sealed class ShippedFighterActionsTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;

    void ClearStreet() => _level.ClearStreet();
    Vector3 Ahead(float ahead, float depth = 0f) => _level.Ahead(ahead, depth);
    EnemyUnit Punk(float ahead, float depth = 0f) => _level.Punk(ahead, depth);

    /// <summary>
    /// Press and release come with no frame between them, so the game has to catch a tap shorter
    /// than a frame.
    /// </summary>
    void Tap(string action)
    {
        _level.Press(action);
        _level.Release(action);
    }

    /// <summary>
    /// Trigger names in the order they were traced since the last ForgetTrace, which lets tests
    /// compare whole sequences.
    /// </summary>
    List<string> Attacks() => _level.TraceLines("attack").Select(l => Field(l, "trigger")).ToList();

    /// <summary>
    /// Reads a quoted value. The offset of 4 covers the key's two quotes, the colon and the opening
    /// quote: for trigger that is 7 + 4 = 11 characters, and the value runs to the next quote.
    /// Numbers and booleans have no quotes and cannot be read this way.
    /// </summary>
    static string Field(string line, string key)
    {
        var at = line.IndexOf($"\"{key}\":\"", StringComparison.Ordinal) + key.Length + 4;
        return line[at..line.IndexOf('"', at)];
    }

    GameObject Button(string action) => Rt.FindWithTag("ingamegui")!.Transform.FindDeep(action + "_Button")!.GameObject;

    /// <summary>
    /// How the dash's kick ends: it kills, only hurts, meets nobody or is guarded. Each has to lead
    /// to the same clean-up.
    /// </summary>
    public enum DashOutcome { Kill, Hurt, Miss, Block }

    [Theory]
    [InlineData(DashOutcome.Kill)]
    [InlineData(DashOutcome.Hurt)]
    [InlineData(DashOutcome.Miss)]
    [InlineData(DashOutcome.Block)]
    public void The_dash_hands_back_the_buttons_the_joystick_and_the_fighters_vulnerability_whatever_its_kick_does(DashOutcome outcome)
    {
        ClearStreet();
        // One charge is written to the settings, and the stock is then recalculated so the running
        // level knows of it.
        Settings.SetInt(StoreKeys.IntantPowerKill, 1);
        Rt.FindObjectOfType<ConsumableStock>()!.CalculateVariableValues();
        var punk = Punk(4f);
        var health = punk.GetComponent<HealthSystem>()!;
        // Leaves a single point of health, so any damage from the kick kills.
        if (outcome == DashOutcome.Kill) health.SubtractHealth(health.CurrentHp - 1);
        if (outcome == DashOutcome.Block)
        {
            // A certain defence on top of the guard state, so that the block does not hang on a
            // roll of chance.
            punk.HitReactions.Tuning = punk.HitReactions.Tuning with { DefendChance = 100 };
            punk.EnemyState = UnitState.DEFEND;
        }

        var hpBefore = health.CurrentHp;
        Tap(AttackNames.PowerKillDash);
        // Vulnerability and buttons must be gone right after the tap, before any step; otherwise
        // the checks at the end would pass without anything having been taken away.
        Assert.False(_level.Damage.CanGetHit);
        Assert.False(Button("Punch").ActiveSelf);
        // the enemy steps out of reach as the fighter flies: the kick meets nobody
        if (outcome == DashOutcome.Miss) punk.GameObject.Layer = Layers.NameToLayer("Default");
        _level.World.StepSeconds(2f);

        Assert.Contains(FighterAttacks.RunningKick, Attacks());
        var kicked = _level.TraceLines("hit").Where(l => l.Contains(FighterAttacks.RunningKick, StringComparison.Ordinal)).ToList();
        // A blocked kick still leaves a hit line, so only the miss expects none.
        Assert.Equal(outcome == DashOutcome.Miss ? 0 : 1, kicked.Count);
        Assert.Equal(outcome == DashOutcome.Kill, punk.IsDead);
        // Health stays as it was for a miss or a block and must have changed for a kill or a hurt.
        Assert.Equal(outcome is DashOutcome.Miss or DashOutcome.Block, health.CurrentHp == hpBefore);
        Assert.True(_level.Damage.CanGetHit);
        Assert.True(Button("Punch").ActiveSelf);
        Assert.True(Button("GrabCombo").ActiveSelf);
        Assert.False(_level.Joystick.StopJoyStickDuringGrab);
    }

    [Theory]
    [InlineData(false, AttackNames.GrabOpener)]
    [InlineData(true, AttackNames.GrabOpener)]
    [InlineData(true, AttackNames.GrabFollowUp)] // the practice's own follow-up button
    public void The_grab_pressed_again_on_the_held_enemy_starts_the_follow_ups_at_the_pull_in(bool afterPunch, string again)
    {
        ClearStreet();
        var punk = Punk(0.8f);
        if (afterPunch)
        {
            Tap("Punch");
            _level.World.StepSeconds(0.45f);
        }
        // Drops the punch of the cases that open with one, so the final list holds the grab's
        // attacks alone.
        _level.ForgetTrace();
        Tap(AttackNames.GrabOpener);
        _level.World.StepSeconds(0.3f);
        // The enemy's AI being off is the sign that it is held; without a hold the second tap
        // would prove nothing.
        Assert.False(punk.EnableAI);

        Tap(again);
        _level.Frame();

        Assert.Equal([AttackNames.GrabOpener, AttackNames.GrabPull], Attacks());
    }

    [Fact]
    public void The_grab_key_and_pad_button_strike_a_held_enemy()
    {
        ClearStreet();
        Punk(0.8f);
        var keys = new Menus.Keys(_level.World);
        keys.Tap(ControlMap.Key(AttackNames.GrabOpener));
        _level.World.StepSeconds(0.3f);
        keys.Tap(ControlMap.Pad(AttackNames.GrabOpener));
        _level.Frame();
        // The trace is not cleared here, so other attacks are filtered out by the name's start, in
        // any letter case.
        Assert.Equal([AttackNames.GrabOpener, AttackNames.GrabPull], Attacks().Where(a => a.StartsWith("GRAB", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_opener_holds_the_fighter_in_the_grab_while_the_enemy_hangs_in_his_grip()
    {
        ClearStreet();
        var punk = Punk(0.8f);
        Tap(AttackNames.GrabOpener);
        // At 0.7 s the grip still holds; 0.5 s later, at 1.2 s, both sides must be free again.
        _level.World.StepSeconds(0.7f); // past the opener's own time, before its clip lets go

        Assert.False(punk.EnableAI);
        Assert.Equal(UnitState.GrabCombo, _level.Combat.State);
        _level.World.StepSeconds(0.5f);
        Assert.True(punk.EnableAI);
        Assert.Equal(UnitState.IDLE, _level.Combat.State);
    }

    [Fact]
    public void Letting_go_of_a_grab_leaves_an_enemy_knocked_down_elsewhere_to_its_fall()
    {
        ClearStreet();
        var held = Punk(0.8f);
        var thrown = Punk(3f);
        thrown.KnockDown.Begin(_level.Fighter);
        // Makes the thrown enemy look like a held one, with its AI off, so a release that turned
        // every such enemy to idle would be caught.
        thrown.EnableAI = false; // held still, as a throw's freeze holds every enemy
        _level.ForgetTrace();

        Tap(AttackNames.GrabOpener);
        _level.World.StepSeconds(1.2f); // the opener's clip has let go of both sides
        Assert.True(held.EnableAI);

        var states = _level.TraceLines("state").Where(l => l.Contains($"\"unit\":\"{thrown.GameObject}\"", StringComparison.Ordinal))
            .Select(l => Field(l, "state")).ToList();
        // Idle is allowed only after standing up. If no STANDUP was traced, TakeWhile keeps the
        // whole list and idle is forbidden throughout.
        Assert.DoesNotContain("IDLE", states.TakeWhile(st => st != "STANDUP"));
    }

    [Fact]
    public void The_opener_leaves_lying_enemies_where_they_lie()
    {
        ClearStreet();
        var lying = new[] { Punk(0.8f, -0.2f), Punk(0.9f, 0.2f) };
        foreach (var p in lying) p.KnockDown.Begin(_level.Fighter);
        // Waits for both to lie, for at most 300 frames; the assertion after it tells a timeout
        // from success.
        for (var i = 0; i < 300 && lying.Any(p => p.EnemyState != UnitState.KNOCKDOWNGROUNDED); i++) _level.Frame();
        Assert.All(lying, p => Assert.Equal(UnitState.KNOCKDOWNGROUNDED, p.EnemyState));
        // the fall threw them back: laid again just in front of the fighter
        var where = new[] { Ahead(0.8f, -0.2f), Ahead(0.9f, 0.2f) };
        for (var i = 0; i < lying.Length; i++)
        {
            lying[i].Transform.Position = where[i];
            // Speed left over from the fall would carry them away from the spot just set.
            lying[i].GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        }
        _level.Frame();
        _level.ForgetTrace();

        Tap(AttackNames.GrabOpener);
        _level.World.StepSeconds(0.3f); // past the opener's moment of contact

        var grabbed = _level.TraceLines("hit").Where(l => l.Contains(AttackNames.GrabOpener, StringComparison.Ordinal)).ToList();
        Assert.True(grabbed.Count == 0, string.Join("\n", grabbed));
        Assert.All(lying, p => Assert.Equal(UnitState.KNOCKDOWNGROUNDED, p.EnemyState));
        var grip = _level.Fighter.GetComponent<FighterState>()!.PointForGrab!.Transform.Position;
        // A grabbed enemy would be brought to the grip point, so a distance above 0.1 shows that
        // neither was taken.
        Assert.All(lying, p => Assert.True(Vector3.Distance(grip, p.Transform.Position) > 0.1f, "a lying enemy was taken to the grip"));
        Assert.Equal(UnitState.IDLE, _level.Combat.State);
    }

    [Fact]
    public void Every_action_of_the_help_panel_has_its_own_key_and_pad_button_and_shows_on_the_levels_screen()
    {
        var rows = HelpRows.Current();
        var actions = ControlBindings.FightActions().ToList();
        Assert.Contains(AttackNames.PowerKillDash, actions);
        // Distinct drops repeats, so an equal count means no two actions share a key; the next
        // line does the same for the pad.
        Assert.Equal(actions.Count, actions.Select(ControlMap.Key).Distinct().Count());
        Assert.Equal(actions.Count, actions.Select(ControlMap.Pad).Distinct().Count());
        var controls = Rt.FindWithTag("ingamegui")!.GetComponentsInChildren<UIButton>(includeInactive: true);
        foreach (var action in actions)
        {
            // Gives null for an action without a button, reported below by name, and throws if two
            // buttons share one. Inactive buttons are searched too, as some may be hidden at the
            // time.
            var button = controls.SingleOrDefault(b => b.ActionDown == action);
            Assert.True(button != null, $"the level has no button for {action}");
            var row = rows.Single(r => r.Action == HelpRows.ActionWord(action));
            // an action button's label, or a HUD plate's caption
            var label = button!.GameObject.Transform.FindDeep("Label") ?? button.GameObject.Transform.FindDeep("caption");
            var caption = label!.GameObject.GetComponent<Text>()!.Value;
            // A row with an icon passes without comparing words; a row without one must name the
            // button just as the level's screen does.
            Assert.True(row.Icon != "" || row.Screen == caption, $"the help names {action}'s button {row.Screen}, the level {caption}");
        }
    }

    [Fact]
    public void The_dash_key_spends_a_charge_as_the_finish_button_does()
    {
        ClearStreet();
        Settings.SetInt(StoreKeys.IntantPowerKill, 1);
        Rt.FindObjectOfType<ConsumableStock>()!.CalculateVariableValues();
        Punk(4f);
        new Menus.Keys(_level.World).Tap(ControlMap.Key(AttackNames.PowerKillDash));
        _level.World.StepSeconds(1f);
        // The one charge set above is gone, and the kick in the trace shows that it paid for a
        // real dash.
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
        Assert.Contains(FighterAttacks.RunningKick, Attacks());
    }
}
