using System.Text.Json;
using Skyhop.Engine;

namespace Skyhop.Game.Desktop;

/// <summary>
/// Addresses and names of the online services, from "services.json" in the data folder. Every address is
/// empty unless set there: without one the game contacts nothing, keeps its analytics in the local log and
/// hides the cross-promotion banners.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public static readonly ServiceSettings None = new();

    /// <summary>Base address of the cross-promotion server (its lists under "ad/", pings under "track/" and "click/").</summary>
    public string CrossPromotionServer { get; init; } = "";

    /// <summary>Where analytics events are posted in batches, as JSON.</summary>
    public string AnalyticsEndpoint { get; init; } = "";

    /// <summary>This game's own package name: the cross-promotion list's entry for it is never shown.</summary>
    public string AppIdentifier { get; init; } = "com.skyhop.flight";

    /// <summary>The store's rating page the quit screen's rating button opens; without it the button is hidden.</summary>
    public string RatingPage { get; init; } = "";

    /// <summary>The maker's social-network page of the menu's button; without it the button is hidden.</summary>
    public string SocialPage { get; init; } = "";

    /// <summary>Where the menu sends its launch ping ("do" = new or visit, "type" = the product code).</summary>
    public string LaunchStatisticsEndpoint { get; init; } = "";

    /// <summary>The product code the launch ping names this game by.</summary>
    public string ProductCode { get; init; } = "skyhop";

    /// <summary>Package name prefixes of the maker's apps, for the installed-app check.</summary>
    public string[] PackagePrefixes { get; init; } = [];

    /// <summary>The settings in the data folder; a missing file gives none, a bad one says why in one line and gives none.</summary>
    public static ServiceSettings Load()
    {
        string path = DataFolder.File(FileName);
        if (!File.Exists(path)) return None;
        try
        {
            var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), options) ?? None;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"{path} could not be read, the online services stay off: {error.Message}");
            return None;
        }
    }

    /// <summary>An absolute http or https address, or null for an empty or unusable setting (said once).</summary>
    public static Uri? WebAddress(string setting, string what)
    {
        if (string.IsNullOrWhiteSpace(setting)) return null;
        if (Uri.TryCreate(setting.Trim(), UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            return address;
        Log.Error($"the {what} address \"{setting}\" is not an http or https address; the service stays off");
        return null;
    }
}
