/*
 * Checks that a settings folder belongs to one open store at a time: a second opening throws and
 * harms nothing, and closing the first store frees the folder.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.SettingsTests;

public sealed class DataFolderLockTests : IDisposable
{
    readonly SettingsFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASecondStoreOnTheFolderIsRefusedAndTheFirstGoesOn()
    {
        using (var first = _folder.Open())
        {
            first.SetInt("coins", 3);
            var refused = Assert.Throws<DataFolderInUseException>(() => _folder.Open());
            Assert.Contains(_folder.Path, refused.Message);

            first.SetInt("coins", 4);
            Assert.Equal(4, first.GetInt("coins"));
        }
        // The refusal must not be mistaken for damage, which would move away a file still in use.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*damaged*"));
        Assert.Empty(_folder.Errors);

        using var next = _folder.Open();
        Assert.Equal(4, next.GetInt("coins"));
    }
}
