/*
 * Asserts that two points lie no further apart than a tolerance, 0.001 unless the caller gives
 * another.
 */
using System.Numerics;

namespace KnuckleLane.Tests.Game.Combat;

static class Close
{
    public static void Equal(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
