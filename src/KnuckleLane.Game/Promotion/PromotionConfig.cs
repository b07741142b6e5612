using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Promotion;

/// <summary>
/// Where the promotion feeds and the country come from, which account asks, and the pages the promotions link
/// to, the game's own links and the desktop's advertising layer. Shipped in assets/config/promotion.json (naming no host, so a plain run asks nothing of any server);
/// a promotion.json in the data folder overrides it, and a promotion root given at launch overrides both.
/// </summary>
public sealed record PromotionConfig
{
    public const string FileName = DataFolder.PromotionFileName;

    [JsonPropertyName("primary_host")] public string PrimaryHost { get; init; } = "";
    [JsonPropertyName("regional_host")] public string RegionalHost { get; init; } = "";
    [JsonPropertyName("geolocation_address")] public string GeolocationAddress { get; init; } = "";
    /// <summary>One root standing in for both promotion servers, with the country lookup at root + "json/".</summary>
    [JsonPropertyName("promo_root")] public string PromoRoot { get; init; } = "";
    [JsonPropertyName("account")] public int Account { get; init; }
    [JsonPropertyName("account_nature")] public string AccountNature { get; init; } = nameof(PromotionFeeds.AccountNature.local_account);
    [JsonPropertyName("screen_type")] public string ScreenType { get; init; } = nameof(PromotionFeeds.ScreenOrientation.landscape);
    [JsonPropertyName("timeout_seconds")] public double TimeoutSeconds { get; init; } = 5;
    /// <summary>The publisher's page of games, opened when there is no promoted game to open.</summary>
    [JsonPropertyName("more_games_address")] public string MoreGamesAddress { get; init; } = "https://games.ironpier.example/";
    /// <summary>A store's page of one game: this address followed by the game's package identifier.</summary>
    [JsonPropertyName("app_details_address")] public string AppDetailsAddress { get; init; } = "https://games.ironpier.example/details?id=";
    [JsonPropertyName("privacy_address")] public string PrivacyAddress { get; init; } = "https://games.ironpier.example/privacy";
    /// <summary>The publisher's social page.</summary>
    [JsonPropertyName("social_address")] public string SocialAddress { get; init; } = "https://games.ironpier.example/community";
    /// <summary>The game's full title, as sharing names it.</summary>
    [JsonPropertyName("game_title")] public string GameTitle { get; init; } = "KnuckleLane: Street Brawler";
    /// <summary>The desktop's advertising layer: "demo" (our own visible advertisements) or "none".</summary>
    [JsonPropertyName("ads")] public string Ads { get; init; } = "demo";

    /// <summary>The configuration in force; a fresh start has the shipped one's defaults (no host).</summary>
    public static PromotionConfig Current { get; set; } = new();

    static PromotionConfig() => Core.ProcessWideState.Register(Reset);

    internal static void Reset() => Current = new();

    /// <summary>Far beyond any real configuration; a link to a device or a huge file is refused at this size.</summary>
    public const int MaxBytes = 64 << 10;

    /// <summary>
    /// The shipped file over the built-in defaults, then the data folder's file over that, key by key, then
    /// <paramref name="promoRoot"/> over both. A file that is missing is skipped; one that is damaged (no regular
    /// file, larger than <see cref="MaxBytes"/>, no JSON object, a key holding a value of another kind) is reported
    /// in one line and skipped whole, so what lies under it holds. Reads nothing of the game, so it may run on another core.
    /// </summary>
    public static PromotionConfig Load(string shippedFile, string dataFolderFile, string? promoRoot, Action<string> reportError)
    {
        var config = new PromotionConfig();
        config = Over(config, shippedFile, reportError) ?? config;
        config = Over(config, dataFolderFile, reportError) ?? config;
        if (!string.IsNullOrEmpty(promoRoot)) config = config with { PromoRoot = promoRoot };
        return config;
    }

    /// <summary>Puts a configuration in force, with its time-out on every download.</summary>
    public static void Apply(Runtime runtime, PromotionConfig config)
    {
        Current = config;
        runtime.Downloads.Limits = runtime.Downloads.Limits with { TimeoutSeconds = Math.Clamp(config.TimeoutSeconds, 0.05, 30) };
    }

    /// <summary>The keys PATH gives laid over <paramref name="under"/>; null when it is missing or damaged (reported).</summary>
    static PromotionConfig? Over(PromotionConfig under, string path, Action<string> reportError)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            var file = JsonNode.Parse(RegularFile.ReadAll(path, MaxBytes)) as JsonObject ?? throw new JsonException("it holds no JSON object");
            var merged = JsonSerializer.SerializeToNode(under, PromotionConfigJson.Default.PromotionConfig)!.AsObject();
            foreach (var (key, value) in file)
            {
                // a key of a later build means nothing here; a known one must hold what it always holds
                if (merged[key] is not { } shipped) continue;
                if (value?.GetValueKind() != shipped.GetValueKind())
                    throw new JsonException($"\"{key}\" holds {value?.GetValueKind().ToString().ToLowerInvariant() ?? "null"}, not {shipped.GetValueKind().ToString().ToLowerInvariant()}");
                merged[key] = value.DeepClone();
            }
            return merged.Deserialize(PromotionConfigJson.Default.PromotionConfig);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            reportError($"promotion settings in \"{path}\" are damaged and were not read ({e.Message}); the ones under them hold");
            return null;
        }
    }

    /// <summary>An absolute http or https address ending in "/", or null: the form a promotion root must have.</summary>
    public static string? RootAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        var s = uri.AbsoluteUri;
        return s.EndsWith('/') ? s : s + "/";
    }

    string? Root => RootAddress(PromoRoot);

    /// <summary>
    /// The primary promotion server's root, or null when none is configured. A bare host is asked over https; a
    /// host given as a whole root keeps the scheme it names (a local server's "http://").
    /// </summary>
    public string? PrimaryRoot => Root ?? HostRoot(PrimaryHost);
    public string? RegionalRoot => Root ?? HostRoot(RegionalHost);

    /// <summary>The country lookup's address, or null: the configured one (over https unless it names its scheme).</summary>
    public string? CountryAddress
    {
        get
        {
            if (Root is { } root) return root + "json/";
            var address = GeolocationAddress.Trim();
            if (address.Length == 0) return null;
            if (!address.Contains("://", StringComparison.Ordinal)) address = "https://" + address;
            return RootAddress(address) is null ? null : address;
        }
    }

    static string? HostRoot(string host)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        host = host.Trim();
        return RootAddress(host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host + "/");
    }

    public PromotionFeeds.AccountNature Nature =>
        Enum.TryParse<PromotionFeeds.AccountNature>(AccountNature, out var n) && Enum.IsDefined(n) ? n : PromotionFeeds.AccountNature.local_account;

    public PromotionFeeds.ScreenOrientation Screen =>
        Enum.TryParse<PromotionFeeds.ScreenOrientation>(ScreenType, out var s) && Enum.IsDefined(s) ? s : PromotionFeeds.ScreenOrientation.landscape;
}

/// <summary>The configuration's reader, generated at build: reading it by reflection cost a tenth of a second at start.</summary>
[JsonSerializable(typeof(PromotionConfig))]
sealed partial class PromotionConfigJson : JsonSerializerContext;
