/*
 * Binds two moves to keys of its own, opens the help panel in the shipped level and checks the key
 * shown beside each move's caption.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Content.Ui;

/// <summary>The help panel's move list in the shipped level, read as the player has bound the keys.</summary>
public sealed class HelpRowsTests
{
    [Fact]
    public void The_help_panel_lists_the_back_attack_the_catch_and_the_juggle_on_the_players_bindings()
    {
        using var level = new ShippedLevel(before: () =>
        {
            // Bound in the before callback, so that the level starts with the player's keys in
            // place.
            ControlMap.Bind(AttackNames.BackAttack, ControlDevice.Key, "B");
            ControlMap.Bind(AttackNames.GrabOpener, ControlDevice.Key, "N");
        });
        level.Runtime.FindObjectOfType<PauseControl>()!.OpenHelpPanel();
        level.World.Step();

        var cells = level.Runtime.Find("help_panel")!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        // Relies on a row's key text coming directly after its caption in the hierarchy.
        string After(string words) => cells[cells.IndexOf(words) + 1];
        Assert.Equal("B", After("BACK ATTACK"));
        Assert.Equal("N", After("CATCH A THROW"));
        Assert.Equal("J / K", After("JUGGLE IN THE AIR"));
    }
}
