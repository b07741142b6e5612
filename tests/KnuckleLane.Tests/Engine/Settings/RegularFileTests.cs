/*
 * Puts a pipe, device, folder, dangling link or nothing at a path, opens it through RegularFile in
 * one of three modes, and checks that the IOException states the expected reason. A second test
 * takes one ordinary file through create, append, create again and a size-limited read. Both work
 * on the name "f" in a temporary folder owned by the test instance, which xUnit builds anew for
 * each case, so no case meets what another left behind.
 */
using KnuckleLane.Engine;
using KnuckleLane.Tests.Desktop;

namespace KnuckleLane.Tests.Engine.SettingsTests;

/// <summary>Whatever sits at a path, opening it returns at once: a regular file, or a refusal saying what is there.</summary>
public sealed class RegularFileTests : IDisposable
{
    readonly TempFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    public enum Opening { Read, Create, Append }

    public static TheoryData<string, Opening, string> Refused => new()
    {
        // what is at the path, how it is opened, the reason given
        { "pipe", Opening.Read, RegularFile.NotRegular },
        { "pipe", Opening.Create, RegularFile.NotRegular },
        { "pipe", Opening.Append, RegularFile.NotRegular },
        { "device", Opening.Read, RegularFile.NotRegular },
        { "device", Opening.Create, RegularFile.NotRegular },
        { "folder", Opening.Read, RegularFile.IsFolder },
        { "folder", Opening.Append, RegularFile.IsFolder },
        { "dangling link", Opening.Create, "which does not exist" },
        { "nothing", Opening.Read, "No such file" },
    };

    [SkippableTheory, MemberData(nameof(Refused))]
    public void What_is_no_regular_file_is_refused_at_once_with_the_reason(string what, Opening opening, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes, devices and links are Linux's here");
        var path = _folder.PathOf("f");
        // "nothing" has no case here, so the path stays empty and the open meets a missing file.
        switch (what)
        {
            case "pipe": RestrictedFolders.Must("mkfifo", path); break;
            case "device": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // The folder "gone" is never made, so the link's target is missing along with its
            // parent.
            case "dangling link": File.CreateSymbolicLink(path, _folder.PathOf("gone/f")); break;
        }

        // Should the open wrongly succeed, Dispose closes the stream before the assertion fails,
        // so the folder can still be cleaned up.
        var refused = Assert.ThrowsAny<IOException>(() => Open(path, opening).Dispose());

        Assert.Contains(reason, refused.Message);
    }

    [Fact]
    public void A_regular_file_is_made_emptied_or_added_to()
    {
        var path = _folder.PathOf("f");
        using (var made = RegularFile.Create(path)) made.Write("one\n"u8);
        using (var added = RegularFile.Append(path)) added.Write("two\n"u8);
        Assert.Equal("one\ntwo\n", File.ReadAllText(path));

        using (var emptied = RegularFile.Create(path)) emptied.Write("three\n"u8);
        Assert.Equal("three\n", File.ReadAllText(path));
        // The limit is inclusive: "three\n" is 6 bytes, so 6 reads it whole and 5 is refused.
        Assert.Equal("three\n"u8.ToArray(), RegularFile.ReadAll(path, 6));
        Assert.Contains("larger than", Assert.Throws<IOException>(() => RegularFile.ReadAll(path, 5)).Message);
    }

    static FileStream Open(string path, Opening opening) => opening switch
    {
        Opening.Read => RegularFile.OpenRead(path),
        Opening.Create => RegularFile.Create(path),
        _ => RegularFile.Append(path),
    };
}
