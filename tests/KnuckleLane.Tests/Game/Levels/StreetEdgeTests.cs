using System.Numerics;

namespace KnuckleLane.Tests.Game.Levels;

/// <summary>The fighting band's edges hold the fighter in, and never hold him fast.</summary>
public sealed class StreetEdgeTests : IDisposable
{
    readonly ShippedLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(3f, 1f, 1f, true)]    // on the near kerb, back in along the diagonal
    [InlineData(3f, 0f, 1f, true)]    // on the near kerb, straight back in
    [InlineData(3f, 1f, 0f, false)]   // on the near kerb, along it
    [InlineData(-3f, 0f, -1f, true)]  // on the far kerb, straight back in
    [InlineData(-3f, 1f, 0f, false)]  // on the far kerb, along it
    public void A_fighter_resting_exactly_on_an_edge_steps_back_in_or_walks_along_it(float z, float ix, float iy, bool backIn)
    {
        var start = _level.Fighter.Transform.Position with { Z = z };
        _level.Teleport(start);

        _level.Stick(new Vector2(ix, iy), 30);

        var at = _level.Fighter.Transform.Position;
        if (backIn) Assert.True(MathF.Abs(at.Z) < 2.9f, $"still on the edge at z {at.Z}");
        else
        {
            Assert.True(MathF.Abs(at.X - start.X) > 0.5f, $"did not walk along the edge (x {start.X} -> {at.X})");
            Assert.InRange(MathF.Abs(at.Z), 2.9f, 3.05f);
        }
    }
}
