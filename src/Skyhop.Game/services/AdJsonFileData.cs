using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyhop.Game;

/// <summary>
/// The advert list, one slot per banner size in size order, as the manager keeps it and saves it. It is saved
/// as JSON text: a binary object serialiser would turn whatever sits in the preference store into live
/// objects of any type, and the store is a file anyone can edit.
/// </summary>
public sealed class AdJsonFileData
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, NumberHandling = JsonNumberHandling.Strict };

    public List<AdSlotData> slotInts = new();

    public AdSlotData? Slot(IASAdSize size) => slotInts.Find(s => s.slotInt == (int)size);

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The list saved as <paramref name="json"/>; an empty list when the text is missing or cannot be read.</summary>
    public static AdJsonFileData FromJson(string json)
    {
        if (string.IsNullOrEmpty(json)) return new AdJsonFileData();
        try
        {
            var data = JsonSerializer.Deserialize<AdJsonFileData>(json, Options);
            if (data?.slotInts == null || data.slotInts.Any(s => s?.advert == null || s.advert.Any(a => a == null))) return new AdJsonFileData();
            return data;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            return new AdJsonFileData();
        }
    }

    public AdJsonFileData DeepCopy() => FromJson(ToJson());
}
