using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Localization;

/// <summary>A fresh run with the whole game installed, its scenes ready to load; process-wide state cleared around it.</summary>
public abstract class InstalledGame : IDisposable
{
    protected InstalledGame()
    {
        ProcessWideState.Reset();
        GameContent.Install(World.Runtime);
    }

    protected TestWorld World { get; } = new();

    public void Dispose()
    {
        ProcessWideState.Reset();
        World.Dispose();
    }
}
