using System.Text.Json;

namespace KnuckleLane.Package;

/// <summary>
/// The licence of everything a published game ships: each library its dependency file names, from the library's own
/// package where the package carries its licence text, else from our copy of it in packaging/licenses (named for the
/// library, or for the family its name begins with); the assets' licences lie beside the assets and are gathered too.
/// A library with no licence found stops the package.
/// </summary>
static class Licences
{
    public const string Folder = "licenses";

    public static IEnumerable<PackedFile> For(string published, string packaging, string nugetRoot)
    {
        var ours = Path.Combine(packaging, Folder);
        var deps = Directory.GetFiles(published, "*.deps.json").Single();
        using var json = JsonDocument.Parse(File.ReadAllBytes(deps));
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var library in json.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var type = library.Value.GetProperty("type").GetString();
            if (type == "project") continue;
            var (name, version) = Split(library.Name);
            var id = type == "runtimepack" && name.StartsWith("runtimepack.", StringComparison.Ordinal) ? name["runtimepack.".Length..] : name;
            var own = Path.Combine(nugetRoot, id.ToLowerInvariant(), version);
            var texts = Directory.Exists(own)
                ? Directory.GetFiles(own).Where(IsLicenceText).Order(StringComparer.Ordinal).Select(t => (Name: $"{id}-{Path.GetFileName(t)}", File: t)).ToArray()
                : [];
            if (texts.Length == 0 && OurCopy(ours, id) is { } copy) texts = [($"{Path.GetFileNameWithoutExtension(copy)}-LICENSE.txt", copy)];
            if (texts.Length == 0) throw new InvalidOperationException($"no licence found for {id} {version}");
            // a family of libraries shares one text
            foreach (var (inside, file) in texts)
                if (written.Add(inside)) yield return PackedFile.FromDisk($"{Folder}/{inside}", file);
        }
        var assets = Path.Combine(published, "assets");
        foreach (var text in Directory.GetFiles(assets, "*", SearchOption.AllDirectories).Where(IsLicenceText).Order(StringComparer.Ordinal))
            yield return PackedFile.FromDisk($"{Folder}/assets-{Path.GetFileName(Path.GetDirectoryName(text))}-{Path.GetFileName(text)}", text);
    }

    static (string Name, string Version) Split(string key)
    {
        var slash = key.LastIndexOf('/');
        return (key[..slash], key[(slash + 1)..]);
    }

    static bool IsLicenceText(string path)
    {
        var name = Path.GetFileName(path).ToUpperInvariant();
        return name.StartsWith("LICENSE", StringComparison.Ordinal) || name.StartsWith("LICENCE", StringComparison.Ordinal)
            || name.StartsWith("THIRD-PARTY-NOTICES", StringComparison.Ordinal) || name.Contains("-LICENSE", StringComparison.Ordinal);
    }

    static string? OurCopy(string folder, string id)
    {
        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            var family = Path.GetFileNameWithoutExtension(file);
            if (id == family || id.StartsWith(family + ".", StringComparison.Ordinal)) return file;
        }
        return null;
    }
}
