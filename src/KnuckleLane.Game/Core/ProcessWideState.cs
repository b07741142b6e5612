namespace KnuckleLane.Game.Core;

/// <summary>
/// The one entry point that clears every process-wide value of the game, as a fresh start has them. Each holder of
/// such values registers its reset from its static constructor, which runs before anything first touches the holder:
/// a holder never touched still has its first values and needs no reset, and no list of holders is kept by hand.
/// A reset puts back its own holder's values as its field initialisers give them and reads no other holder, so the
/// order in which holders were first touched, which is the order their resets run in, does not matter.
/// </summary>
public static class ProcessWideState
{
    static readonly List<Action> Resets = new();

    /// <summary>For a holder's static constructor: <paramref name="reset"/> runs at every <see cref="Reset"/> from now on.</summary>
    public static void Register(Action reset)
    {
        // a holder may first be touched on another thread (the promotion settings are read on one at start)
        lock (Resets) Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        // copied, so that a reset that touches a holder for the first time registers it without waiting on this lock
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
