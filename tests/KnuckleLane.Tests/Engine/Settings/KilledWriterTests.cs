using System.Diagnostics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>A real process writing settings is killed; every write it had seen return must be in the file.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class KilledWriterTests : IDisposable
{
    const int AcknowledgedBeforeKill = 300;
    readonly SettingsFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AKilledWriterLosesNoAcknowledgedWrite()
    {
        using var writer = StartWriter(_folder.Path, count: 1_000_000);
        int acknowledged;
        try
        {
            acknowledged = await ReadAcknowledgements(writer, AcknowledgedBeforeKill);
            // The writer is a second game on the folder, so it is refused here.
            Assert.Throws<DataFolderInUseException>(() => _folder.Open());
        }
        finally
        {
            writer.Kill();
            await writer.WaitForExitAsync();
        }

        using var store = _folder.Open();
        for (var i = 0; i <= acknowledged; i++)
        {
            var key = WrittenKeys.Key(i);
            switch (i % 3)
            {
                case 0: Assert.Equal(i, store.GetInt(key, -1)); break;
                case 1: Assert.Equal(i + 0.25f, store.GetFloat(key, -1f)); break;
                default: Assert.Equal($"v{i}", store.GetString(key)); break;
            }
        }
        Assert.Empty(_folder.Errors);
    }

    static Process StartWriter(string dir, int count)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "KnuckleLane.SettingsWriter.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [dll, "write", dir, count.ToString()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    /// <summary>Reads the writer's acknowledged indices until it reaches AT LEAST; returns the last one read.</summary>
    static async Task<int> ReadAcknowledgements(Process writer, int atLeast)
    {
        using var giveUp = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var last = -1;
        while (last < atLeast)
        {
            var line = await writer.StandardOutput.ReadLineAsync(giveUp.Token);
            if (line == null)
                Assert.Fail($"the writer stopped after {last}: {await writer.StandardError.ReadToEndAsync()}");
            last = int.Parse(line);
        }
        return last;
    }
}
