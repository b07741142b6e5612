/*
 * Clicks the medic and power buttons of the shipped level and checks the stored stock and whether
 * the store opens. Each test starts with two of each item, written to the store before the level
 * is built. Three things decide what a click does: whether the fighter stands, whether any stock
 * is left and, for the power button, where he is.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>The shipped level's item buttons: medic kits and power kills as the fighter stands and after he falls.</summary>
public sealed class ItemButtonsTests : IDisposable
{
    readonly ShippedLevel _level = new(before: () =>
    {
        // The boot values go in first, so the stocks of two written after them stand.
        FirstRunKeys.Boot(10, false);
        Settings.SetInt(StoreKeys.PlayerMedic, 2);
        Settings.SetInt(StoreKeys.IntantPowerKill, 2);
    });

    public void Dispose() => _level.Dispose();

    bool StoreShown => _level.Runtime.FindObjectOfType<PowerButtons>()!.StoreShown;

    [Theory]
    [InlineData("medic_button", StoreKeys.PlayerMedic)]
    [InlineData("power_button", StoreKeys.IntantPowerKill)]
    public void A_fallen_fighter_spends_nothing_and_opens_no_store(string button, string key)
    {
        // The power button is closed where the fighter spawns, so he is moved away first;
        // otherwise its click would prove nothing about the fall.
        _level.Teleport(StreetStage.FighterStart - new Vector3(3f, 0f, 0f));
        _level.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        _level.Frame(30);
        _level.Click(button);
        Assert.Equal(2, Settings.GetInt(key));

        // An empty stock opens the store for a standing fighter, so this is the case where a
        // fallen one could still open it.
        Settings.SetInt(key, 0);
        _level.Click(button);
        Assert.False(StoreShown);
    }

    [Fact]
    public void A_standing_fighter_spends_a_medic_kit_and_with_none_left_the_store_opens()
    {
        _level.Click("medic_button");
        Assert.Equal(1, Settings.GetInt(StoreKeys.PlayerMedic));
        // The second click spends the last kit and the third finds none.
        _level.Click("medic_button");
        _level.Click("medic_button");
        Assert.True(StoreShown);
    }

    [Fact]
    public void The_power_button_is_not_offered_where_the_fighter_spawns_and_is_once_he_walks_into_the_street()
    {
        bool Offered() => _level.Runtime.Find("power_button")!.GetComponent<Button>()!.Enabled;
        Assert.False(Offered());
        _level.Stick(new Vector2(1f, 0f), 60);
        Assert.True(Offered(), $"still closed at x {_level.Fighter.Transform.Position.X}");
    }
}
