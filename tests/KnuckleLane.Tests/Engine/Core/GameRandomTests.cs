/*
 * Checks that a GameRandom can be stopped and resumed through its State: a state set is read back
 * unchanged, gives the same numbers from there on, and may not be zero.
 */
using KnuckleLane.Engine;
using Xunit;

namespace KnuckleLane.Tests.Engine.Core;

/// <summary>The one seeded random source, taken up again from a state written down.</summary>
public class GameRandomTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(14252865501333282710UL)]
    [InlineData(0x8000000000000000UL)]
    [InlineData(ulong.MaxValue)]
    public void A_state_written_reads_back_as_it_was(ulong state)
    {
        // The seed does not matter here, as the state replaces what it set up.
        var random = new GameRandom(0) { State = state };

        Assert.Equal(state, random.State);
    }

    [Fact]
    public void A_source_set_to_another_ones_even_state_draws_the_same_numbers_from_there()
    {
        // Draws until the state is even, because a restore that forced the lowest bit to 1 would
        // go unnoticed with an odd one.
        var played = new GameRandom(1);
        while (played.State % 2 != 0) played.NextDouble();
        var resumed = new GameRandom(99) { State = played.State };

        Assert.Equal(Enumerable.Range(0, 8).Select(_ => played.NextDouble()), Enumerable.Range(0, 8).Select(_ => resumed.NextDouble()));
    }

    [Fact]
    public void A_state_of_zero_is_refused_and_the_source_keeps_its_own()
    {
        var random = new GameRandom(5);
        var before = random.State;

        // The refusal must come before anything is stored, so a failed restore leaves the source
        // usable.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.State = 0);
        Assert.Equal(before, random.State);
    }
}
