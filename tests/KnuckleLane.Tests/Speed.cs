namespace KnuckleLane.Tests;

/// <summary>
/// The trait of tests that open a window or start processes: <c>scripts/test --fast</c> leaves them out with the
/// filter <c>Speed!=Slow</c>.
/// </summary>
static class Speed
{
    public const string Key = "Speed";
    public const string Slow = "Slow";
}
