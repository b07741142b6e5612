/*
 * Fills a small disk under an open settings store and checks the store's answers while nothing
 * more can be written, the one notice it gives, and what a second store finds on the same disk.
 * The error list hangs on the log that both stores report to, so it covers the whole test. The
 * first store is closed and the disk freed before the second opens.
 */
using KnuckleLane.Engine;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>A disk that fills during play: what was written stays written, the rest lives on in memory, and it is said once.</summary>
[Trait(Speed.Key, Speed.Slow)]
public sealed class SavingStoppedTests
{
    [SkippableFact]
    public void A_disk_that_fills_keeps_every_acknowledged_write_and_says_once_that_nothing_more_is_saved()
    {
        Skip.IfNot(RestrictedFolders.Available, RestrictedFolders.Unavailable);
        using var disk = new SmallDisk(256);
        using var world = new TestWorld();
        var errors = new List<string>();
        world.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var stopped = new List<string>();

        using (var store = SettingsStore.Open(disk.Path, world.Runtime.Log))
        {
            store.SavingStopped += stopped.Add;
            store.SetInt("coins", 10);
            Assert.Null(store.NotSavedReason);
            // The file holds coins = 10 by now; the 20 set further down lives only in memory, so
            // the reopened store must read 10.
            disk.Fill();
            // Fifty values of 4000 characters give the store many chances to fail, so a notice per
            // failed write would break the Assert.Single checks.
            for (var i = 0; i < 50; i++) store.SetString($"big{i}", new string('x', 4000));
            store.SetInt("coins", 20);

            Assert.Contains("disk is full", Assert.Single(stopped));
            Assert.Equal(stopped[0], store.NotSavedReason);
            Assert.Contains("progress will not be saved", Assert.Single(errors));
            Assert.Equal(20, store.GetInt("coins"));
            Assert.Equal(4000, store.GetString("big49").Length);
        }

        disk.Free();
        using var reopened = SettingsStore.Open(disk.Path, world.Runtime.Log);
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.Single(errors);
        Assert.Null(reopened.NotSavedReason);
    }
}
