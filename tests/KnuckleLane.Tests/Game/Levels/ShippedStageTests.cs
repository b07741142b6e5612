/*
 * Starts a shipped level for each of four level numbers and checks that the stage built from the
 * paired layout is present (level 21 stands on layout 5), that its solids pass the shared street
 * check, and that the fighter is grounded.
 */
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Stage;
using KnuckleLane.Tests.Game.Content;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The street a started level stands on, as the level scene builds it.</summary>
public sealed class ShippedStageTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(21, 5)]
    public void A_started_level_stands_on_its_own_layout_with_no_prop_in_the_fighters_way(int level, int layout)
    {
        using var shipped = new ShippedLevel(level);

        var stage = shipped.Runtime.Find(StageLayouts.Template(layout));
        Assert.NotNull(stage);
        StageLayoutTests.AssertOnlyStreetSolids(stage);
        Assert.True(shipped.Fighter.GetComponent<PlayerMovement>()!.IsGrounded());
    }
}
