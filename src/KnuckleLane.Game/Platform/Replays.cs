namespace KnuckleLane.Game.Platform;

/// <summary>The host's shelf of levels played: whether the level just ended was kept, and watching it.</summary>
public interface IReplayShelf
{
    bool HasLast { get; }
    void WatchLast();
}

/// <summary>The process-wide shelf; keeps nothing until the host sets its own.</summary>
public static class Replays
{
    public static IReplayShelf Shelf { get; set; } = new NoReplays();

    static Replays() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => Shelf = new NoReplays();

    sealed class NoReplays : IReplayShelf
    {
        public bool HasLast => false;
        public void WatchLast() { }
    }
}
