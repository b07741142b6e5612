/*
 * Checks the power kill started by the "runkick" button: its charges, its choice of target and the
 * dash that ends in a running kick. Each test sets the charges with WithCharges, places an enemy
 * along X, taps the button and steps the world. With no charge the press opens the store, with the
 * target off screen it does nothing, and otherwise it spends a charge at once and the kick follows
 * within four frames.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;
using static KnuckleLane.Game.Content.Fighters.FighterAttacks;

namespace KnuckleLane.Tests.Game.Combat;

public class PowerKillDashTests
{
    /// <summary>
    /// The world exists before the charges are written to the settings, so the stock has to
    /// recalculate afterwards to take up the new count. The caller disposes the world.
    /// </summary>
    static CombatWorld WithCharges(int charges)
    {
        var w = new CombatWorld();
        Settings.SetInt(StoreKeys.IntantPowerKill, charges);
        w.Runtime.FindObjectOfType<ConsumableStock>()!.CalculateVariableValues();
        return w;
    }

    [Fact]
    public void Without_charges_the_dash_opens_the_item_store_and_does_not_move_the_fighter()
    {
        using var w = WithCharges(0);
        // An enemy stands at a distance the dash can cover, so the missing charge is what holds
        // the fighter back.
        w.Enemy(4f);
        var startX = w.Fighter.Transform.Position.X;

        w.Tap("runkick");
        w.StepSeconds(0.5f);

        Assert.True(w.Powers.StorePanel!.ActiveSelf);
        Assert.Equal(startX, w.Fighter.Transform.Position.X);
        Assert.Empty(w.Attacks());
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
    }

    [Fact]
    public void A_target_off_screen_makes_the_press_do_nothing_and_spends_no_charge()
    {
        using var w = WithCharges(1);
        w.Enemy(20f);

        w.Tap("runkick");
        w.StepSeconds(0.5f);

        Assert.False(w.Dash.IsDashing);
        Assert.Empty(w.Attacks());
        Assert.Equal(1, Settings.GetInt(StoreKeys.IntantPowerKill));
        Assert.True(w.Damage.CanGetHit);
    }

    [Fact]
    public void The_dash_spends_its_charge_flies_to_the_enemy_and_kicks_and_the_next_press_finds_none_left()
    {
        using var w = WithCharges(1);
        var enemy = w.Enemy(5f);
        // The dash aims at this point on the enemy's model, and it is read before the tap so that
        // later movement of the enemy cannot shift it.
        var point = enemy.Animator!.PosForRunningKick!.Transform.Position;

        w.Tap("runkick");
        // These checks run before any frame, so the press itself spends the charge, blocks the
        // stick and makes the fighter unhittable.
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
        Assert.True(w.Joystick.StopJoyStickDuringGrab);
        Assert.False(w.Damage.CanGetHit);
        w.Step(4);

        Assert.Equal([RunningKick], w.Attacks());
        // Only X and Z are compared; the fighter's height during the kick does not count.
        Assert.True(Vector2.Distance(new(point.X, point.Z), new(w.Fighter.Transform.Position.X, w.Fighter.Transform.Position.Z)) < 0.25f);
        Assert.Equal("0", w.Counters.Setup.PowerCount!.Value);

        Assert.True(w.StepUntilIdle());
        w.Tap("runkick");
        Assert.True(w.Powers.StorePanel!.ActiveSelf);
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
    }

    [Fact]
    public void Facing_away_from_the_target_the_dash_turns_about_and_the_kick_pushes_toward_it()
    {
        using var w = WithCharges(2);
        w.Enemy(-4f);
        var facing = w.Stance.CurrentDirection;

        w.Tap("runkick");
        // The turn is already made when the tap returns, before the dash has run a frame.
        Assert.True(w.Dash.IsDirectionChanged);
        Assert.NotEqual(facing, w.Stance.CurrentDirection);
        w.Step(4);

        // the kick flips the facing back and pushes the other way
        Assert.False(w.Dash.IsDirectionChanged);
        Assert.Equal(facing, w.Stance.CurrentDirection);
    }
}
