/*
 * Boots the shipped level and checks the butt kick through the saved stock, enemy positions and
 * the text lines of the level's trace. Each test gets its own instance, so its own level, with two
 * kicks in stock. Most clear the street, stand enemies at measured distances from the fighter,
 * press, step the world and only then read the outcome, since the blow and the flight need
 * simulated time. The store test also relies on the time scale, which the open store holds at
 * zero.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Menus;
using KnuckleLane.Tests.Game.Menus;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The butt kick in the shipped level: bought in the store, spent by its key, its pad button or the HUD's KICKS plate.</summary>
public sealed class ButtKickTests : IDisposable
{
    readonly ShippedLevel _level = new(before: () => FirstRunKeys.Boot(10, false));

    /// <summary>
    /// Field initialisers run before this body, so the level already stands when the setter looks
    /// for its ConsumableStock.
    /// </summary>
    public ButtKickTests() => Kicks = 2;

    public void Dispose() => _level.Dispose();

    Runtime Rt => _level.Runtime;

    /// <summary>
    /// The getter reads the saved setting, so it shows what the game itself spent or bought. The
    /// setter must also have the level's stock recalculate, because it writes the setting behind
    /// the game's back.
    /// </summary>
    int Kicks
    {
        get => Settings.GetInt(StoreKeys.ButtKicks);
        set
        {
            Settings.SetInt(StoreKeys.ButtKicks, value);
            Rt.FindObjectOfType<ConsumableStock>()!.CalculateVariableValues();
        }
    }

    void ClearStreet() => _level.ClearStreet();
    EnemyUnit Punk(float ahead, float depth = 0f) => _level.Punk(ahead, depth);
    /// <summary>
    /// The direction's number serves as a sign along X: with the fighter at x 10 facing -1, an
    /// enemy at 8.9 is (8.9 - 10) * -1 = 1.1 ahead.
    /// </summary>
    float Facing => (int)_level.Fighter.GetComponent<FighterStance>()!.CurrentDirection;

    /// <summary>How far in front of the fighter the enemy now is.</summary>
    float Ahead(EnemyUnit e) => (e.Transform.Position.X - _level.Fighter.Transform.Position.X) * Facing;

    List<string> Attacks() => _level.TraceLines("attack");

    /// <summary>The press by the key, the pad button or the plate, as a player makes it.</summary>
    void Press(string how)
    {
        // Only "plate" and "key" are matched by name; any other word means the pad button.
        if (how == "plate") _level.Click("butt_kick_button");
        else new Keys(_level.World).Tap(how == "key" ? ControlMap.Key(AttackNames.ButtKick) : ControlMap.Pad(AttackNames.ButtKick));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("plate")]
    public void A_butt_kick_spends_one_and_sends_the_nearest_enemies_in_front_flying_with_its_own_sound_and_spark(string how)
    {
        ClearStreet();
        var near = Punk(1.1f);
        var beside = Punk(1.9f, 0.6f);
        var behind = Punk(-1.2f);
        // Read before the press, to prove at the end that the enemy behind lost nothing.
        var behindHp = behind.GetComponent<HealthSystem>()!.CurrentHp;
        _level.ForgetTrace();

        Press(how);
        _level.World.StepSeconds(0.4f);
        Assert.Equal(1, Kicks);
        Assert.Single(Attacks(), l => l.Contains("\"trigger\":\"ButtKick\""));
        // One press is one attack but a damage line per victim: two stand in front, and a hit on
        // the one behind would make a third.
        var boots = _level.TraceLines("hit").Where(l => l.Contains("\"trigger\":\"ButtKick\"") && l.Contains("\"effect\":\"damage\"")).ToList();
        Assert.Equal(2, boots.Count);
        Assert.Contains(_level.TraceLines("sound"), l => l.Contains("\"name\":\"ButtKickHit\"") && l.Contains("\"played\":true"));
        Assert.Contains(_level.TraceLines("spawn"), l => l.Contains("\"template\":\"hit-boot-1\""));

        _level.World.StepSeconds(1f);
        Assert.All([near, beside], e => Assert.True(Ahead(e) > 7f, $"thrown only to {Ahead(e)}"));
        Assert.Equal(behindHp, behind.GetComponent<HealthSystem>()!.CurrentHp);
    }

    [Fact]
    public void A_boot_flies_an_enemy_further_than_the_kick_chains_finisher()
    {
        ClearStreet();
        var booted = Punk(1.1f);
        Press("key");
        _level.World.StepSeconds(1.6f);
        // Ahead reads the live position, so the throw is measured before the next line moves the
        // punk 60 units off, out of the second throw's way.
        var bootThrow = Ahead(booted);
        booted.Transform.Position += new Vector3(-60f, 0f, 0f);

        var kicked = Punk(1.1f);
        // the finisher may be blocked, the boot never: this one takes it, struck as it stands
        kicked.HitReactions.Tuning = kicked.HitReactions.Tuning with { DefendChance = 0 };
        // Delivers the third kick of the chain directly, without playing the first two, and
        // requires it to land. The same 1.6 s of flight follows, so the two distances compare.
        Assert.True(AttackBox.Deliver(_level.Fighter, _level.Combat.Tuning.KickCombo[2], kicked.GetComponent<Collider>()!));
        _level.World.StepSeconds(1.6f);
        Assert.True(bootThrow > Ahead(kicked) + 2f, $"the boot threw to {bootThrow}, the finisher to {Ahead(kicked)}");
    }

    [Fact]
    public void With_none_left_the_key_opens_the_frozen_store_on_its_kicks_and_a_bought_one_boots_after_it_closes_on_the_keys_alone()
    {
        Kicks = 0;
        Settings.SetInt(StoreKeys.TotalCoins, 1000);
        ClearStreet();
        var punk = Punk(1.1f);
        var keys = new Keys(_level.World);
        keys.Tap(ControlMap.Key(AttackNames.ButtKick));
        var store = Rt.FindObjectOfType<PowerButtons>()!;
        Assert.True(store.StoreShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.DoesNotContain(Attacks(), l => l.Contains("ButtKick"));
        var offers = Rt.FindObjectOfType<ItemStore>()!.ButtKickPanels;
        Assert.All(offers, o => Assert.True(o.ActiveSelf));

        // the keys reach an offer of butt kicks, buy it, and Escape closes the store
        for (var i = 0; i < 12 && Kicks == 0; i++)
        {
            // Focus moves down at most twelve times. Enter is pressed only on an offer or
            // something inside it, and the loop ends once the stock leaves zero.
            keys.Tap("Down");
            if (keys.Focus != null && offers.Any(o => keys.Focus.Transform.IsChildOf(o.Transform))) keys.Tap("Enter");
        }
        Assert.True(Kicks > 0, "no offer of butt kicks was reached by the keys");
        // An offer may hold more than one kick, so the later check is against this count less one.
        var bought = Kicks;
        keys.Tap("Escape");
        Assert.False(store.StoreShown);
        Assert.Equal(1f, Time.TimeScale);

        keys.Tap(ControlMap.Key(AttackNames.ButtKick));
        _level.World.StepSeconds(0.5f);
        Assert.Equal(bought - 1, Kicks);
        Assert.True(punk.GetComponent<HealthSystem>()!.CurrentHp < 10);
    }

    [Fact]
    public void A_fallen_fighter_spends_no_butt_kick_and_opens_no_store()
    {
        _level.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        _level.Frame(30);
        Press("key");
        _level.Click("butt_kick_button");
        Assert.Equal(2, Kicks);
        // With an empty stock the key opens the store for a standing fighter; a fallen one must
        // not get even that.
        Kicks = 0;
        Press("key");
        Assert.False(Rt.FindObjectOfType<PowerButtons>()!.StoreShown);
    }
}
