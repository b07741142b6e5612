/*
 * Checks SetInts, which writes several ints as one change, in a run that succeeds and in one where
 * the file refuses the second row. The refusal comes from a trigger put into the database with raw
 * SQL while no store is open. What the store answers from memory and what the file holds are
 * checked apart, the file by opening another store.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>Several ints written as one change: the file holds all of them or none.</summary>
public sealed class SettingsTransactionTests : IDisposable
{
    readonly SettingsFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Ints_written_together_all_survive_a_reopen_and_each_is_announced()
    {
        var announced = new List<string>();
        using var store = _folder.Reopened(s =>
        {
            s.SetInt("coins", 10);
            // Listening starts after the first write, so the 10 is not in the list and just the
            // two names from SetInts are expected, in argument order.
            s.Changed += (key, _) => announced.Add(key);
            s.SetInts(("coins", 3), ("owned", 1));
        });
        Assert.Equal(3, store.GetInt("coins"));
        Assert.Equal(1, store.GetInt("owned"));
        Assert.Equal(["coins", "owned"], announced);
    }

    [Fact]
    public void A_write_refused_part_way_leaves_the_file_as_it_was_and_the_run_goes_on_in_memory()
    {
        using (var store = _folder.Open()) store.SetInt("coins", 10);
        // the file refuses the second row, as a disk giving out in the middle would
        SqliteFiles.Execute(_folder.DatabasePath,
            "CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'owned' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        using (var store = _folder.Open())
        {
            // The trigger minds only 'owned', so the row for 'coins' would go in by itself; it
            // must be undone too, leaving 10 in the file while memory says 3.
            store.SetInts(("coins", 3), ("owned", 1));
            Assert.NotNull(store.NotSavedReason);
            Assert.Equal(3, store.GetInt("coins"));
            Assert.Equal(1, store.GetInt("owned"));
        }

        SqliteFiles.Execute(_folder.DatabasePath, "DROP TRIGGER refuse");
        using var reopened = _folder.Open();
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("owned"));
        Assert.Contains(_folder.Errors, e => e.Contains("progress will not be saved"));
    }
}
