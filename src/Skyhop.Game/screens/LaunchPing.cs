using System.Globalization;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The launch-statistics request and its two-line answer: the advertising provider, then the interstitial pacing.</summary>
public static class LaunchPing
{
    public const long MaxAnswerBytes = 4096;

    public static string Address(Uri endpoint, bool firstLaunch, string productCode)
    {
        var query = "do=" + (firstLaunch ? "new" : "visit") + "&type=" + Uri.EscapeDataString(productCode);
        var builder = new UriBuilder(endpoint);
        builder.Query = string.IsNullOrEmpty(builder.Query) ? query : builder.Query.TrimStart('?') + "&" + query;
        return builder.Uri.AbsoluteUri;
    }

    /// <summary>Applies an answer; returns what was wrong with it (nothing is changed then), or null.</summary>
    public static string? Apply(string answer)
    {
        if (answer.Length == 0) return "empty answer";
        var lines = answer.Split('\n');
        if (!int.TryParse(lines[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int provider))
            return "the advertising provider \"" + lines[0].Trim() + "\" is not a number";
        if (provider != Config.PubProvider)
        {
            Config.PubProvider = provider;
            Preferences.SetInt(Config.Keys.PubProvider, provider);
            Preferences.Commit();
        }
        if (lines.Length > 1 && int.TryParse(lines[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pacing) && pacing is >= 1 and <= 4)
            Config.PubHz = pacing;
        return null;
    }
}
