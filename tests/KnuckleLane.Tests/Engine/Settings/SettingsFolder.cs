using KnuckleLane.Engine;

// Not "...Engine.Settings": a namespace of that name would hide the Settings facade from every test
// under KnuckleLane.Tests.Engine.
namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>A fresh data folder and a runtime whose log the store reports to; both go away after the test.</summary>
public sealed class SettingsFolder : IDisposable
{
    readonly TestWorld _world = new();

    public SettingsFolder()
    {
        Log.Written += (level, text) => { if (level == LogLevel.Error) Errors.Add(text); };
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("knucklelane-settings-").FullName;
    public string DatabasePath => System.IO.Path.Combine(Path, SettingsStore.FileName);
    public Runtime Runtime => _world.Runtime;
    public Log Log => _world.Runtime.Log;
    public List<string> Errors { get; } = new();

    public SettingsStore Open() => SettingsStore.Open(Path, Log);

    /// <summary>Writes with a store, closes it and hands back a store opened afresh on the same folder.</summary>
    public SettingsStore Reopened(Action<SettingsStore> write)
    {
        using (var store = Open()) write(store);
        return Open();
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
