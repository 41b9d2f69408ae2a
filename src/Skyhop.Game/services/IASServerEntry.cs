using System.Text.Json;

namespace Skyhop.Game;

/// <summary>One entry of the server's advert list, as read; <see cref="Read"/> takes only entries of the expected shape.</summary>
public sealed record IASServerEntry(string slotid, int adid, long updatetime, bool active, string adurl, string imgurl, string animated_imgurl)
{
    /// <summary>The entry in <paramref name="item"/>, or null when it is not an object or a field has the wrong type.</summary>
    public static IASServerEntry? Read(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        if (Text(item, "slotid") is not { } slotid || Number(item, "adid") is not { } adid || adid is < int.MinValue or > int.MaxValue) return null;
        if (Number(item, "updatetime") is not { } updatetime || Flag(item, "active") is not { } active) return null;
        if (Text(item, "adurl") is not { } adurl || Text(item, "imgurl") is not { } imgurl) return null;
        string animated = item.TryGetProperty("animated_imgurl", out _) ? Text(item, "animated_imgurl") ?? "" : "";
        return new IASServerEntry(slotid, (int)adid, updatetime, active, adurl, imgurl, animated);
    }

    private static string? Text(JsonElement item, string name)
        => item.TryGetProperty(name, out var v) ? v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Null => "",
            _ => null,
        } : "";

    /// <summary>A whole number, also when the server quotes it.</summary>
    private static long? Number(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number) return v.TryGetInt64(out long n) ? n : null;
        return v.ValueKind == JsonValueKind.String && long.TryParse(v.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long s) ? s : null;
    }

    /// <summary>A flag written as true/false, 1/0 or their quoted forms.</summary>
    private static bool? Flag(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => v.TryGetInt64(out long n) && n is 0 or 1 ? n == 1 : null,
            JsonValueKind.String => v.GetString() switch { "true" or "1" => true, "false" or "0" => false, _ => null },
            _ => null,
        };
    }
}
