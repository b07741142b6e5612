using KnuckleLane.Game.Content.Promotion;
using KnuckleLane.Game.Platform;
using StbImageWriteSharp;

namespace KnuckleLane.PromoServer;

/// <summary>
/// Writes the sample feeds: every feed of the promotion servers for this game's package, with pictures drawn by the
/// game's own picture code (marked with a gold corner band), and a country answer naming Norway.
/// </summary>
public static class SampleFeeds
{
    public const int InterstitialCount = 8;
    public const string Folder = "games";

    /// <summary>The game IDs of the list: name part, then the folder part.</summary>
    public static string GameId(PromotedGame g) => Slug(g.Name) + "-" + Folder;

    static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-');

    public static void Write(string root)
    {
        var games = ShippedPromotions.Games;
        foreach (var (folder, w, h) in new[] { ("inst", 640, 360), ("potrait/inst", 360, 640) })
        {
            var dir = Directory.CreateDirectory(Path.Combine(root, folder)).FullName;
            var links = new List<string>();
            for (var n = 1; n <= InterstitialCount; n++)
            {
                var game = games[(n - 1) % games.Length];
                links.Add(game.Link);
                Jpeg(PromotionPictures.Picture(game, w, h, ribbon: true).ToTexture("sample"), Path.Combine(dir, n + ".jpg"));
            }
            File.WriteAllText(Path.Combine(dir, "inst_links.html"), string.Join(",", links));
        }

        var ids = Directory.CreateDirectory(Path.Combine(root, Device.ApplicationId)).FullName;
        File.WriteAllText(Path.Combine(ids, "links.html"), string.Join("\n", games.Select(GameId)) + "\n");
        var files = Directory.CreateDirectory(Path.Combine(root, Folder)).FullName;
        foreach (var g in games)
        {
            File.WriteAllText(Path.Combine(files, Slug(g.Name) + ".html"), g.Link + "\n" + g.Name + "\n");
            var size = PromotionPictures.IconSize;
            Jpeg(PromotionPictures.Picture(g, size, size, ribbon: true).ToTexture("sample"), Path.Combine(files, Slug(g.Name) + ".jpg"));
        }

        var json = Directory.CreateDirectory(Path.Combine(root, "json")).FullName;
        File.WriteAllText(Path.Combine(json, "index.json"),
            "{\"countryCode\":\"NO\",\"country\":\"Norway\",\"city\":\"Bergen\",\"timezone\":\"Europe/Oslo\"}\n");
    }

    static void Jpeg(KnuckleLane.Engine.Texture t, string path)
    {
        // on black, as a JPEG keeps no transparency
        var rgb = new byte[t.Width * t.Height * 3];
        var px = t.Pixels.Span;
        for (var i = 0; i < t.Width * t.Height; i++)
            for (var ch = 0; ch < 3; ch++) rgb[i * 3 + ch] = (byte)(px[i * 4 + ch] * px[i * 4 + 3] / 255);
        using var file = File.Create(path);
        new ImageWriter().WriteJpg(rgb, t.Width, t.Height, ColorComponents.RedGreenBlue, file, 88);
    }
}
