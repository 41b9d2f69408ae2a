using System.Text.Json;

namespace Skyhop.Game;

/// <summary>Reads the body of the server's advert list: the entries, or the error text the manager reports.</summary>
public static class IASServerList
{
    /// <summary>Entries beyond this are ignored: a slot holds at most 26 letters, and a list this long is no real list.</summary>
    public const int MaxEntries = 1000;

    public static (List<IASServerEntry>? Entries, string? Error) Parse(string body)
    {
        if (body.Contains("There was an error", StringComparison.Ordinal)) return (null, "IAS JSON download error! Serverside system error!");
        if (string.IsNullOrWhiteSpace(body)) return (null, "IAS JSON download error! Empty JSON!");
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("slots", out var slots)
                || slots.ValueKind != JsonValueKind.Array
                || slots.GetArrayLength() == 0)
                return (null, "IAS temp advert data no slots!");
            var entries = new List<IASServerEntry>();
            foreach (var item in slots.EnumerateArray().Take(MaxEntries))
                if (IASServerEntry.Read(item) is { } entry) entries.Add(entry);
            return (entries, null);
        }
        catch (JsonException error)
        {
            return (null, "IAS JSON data invalid - " + error.Message);
        }
    }
}
