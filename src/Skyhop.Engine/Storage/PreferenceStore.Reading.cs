/*
 * Fills the store's dictionary from its JSON file, falling back to the backup when the main file
 * cannot be read. Each attempt goes through TryRead, which judges the document as a whole and then
 * passes its entries one at a time to the typed readers. Those store through the same setters the
 * game uses, so reading only changes memory; nothing reaches the disk until a commit. Failures are
 * logged here rather than returned to the caller.
 */
using System.Globalization;
using System.Text.Json;

namespace Skyhop.Engine;

public sealed partial class PreferenceStore
{
    /// <summary>How much of a bad value a log line quotes.</summary>
    private const int QuotedValueLength = 40;

    /// <summary>
    /// When neither file exists, as on a first run, the store starts empty without a warning. A
    /// missing main file with a readable backup logs only the restore.
    /// </summary>
    private void LoadFromDisk()
    {
        if (TryRead(FilePath!, out string? fault)) return;
        bool mainExists = File.Exists(FilePath);
        if (mainExists) Log.Warning($"preferences file {FilePath} is unreadable ({fault}); trying its backup");
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath!, out string? backupFault))
            {
                Log.Warning($"preferences restored from the backup {BackupPath}");
                return;
            }
            Log.Warning($"preferences backup {BackupPath} is unreadable too ({backupFault}); starting empty");
        }
        else if (mainExists)
        {
            Log.Warning("no preferences backup; starting empty");
        }
    }

    /// <summary>
    /// Reads one file. Only a file that is not a whole preferences document fails; a bad entry inside
    /// it is dropped or brought into range on its own, so that the player's other progress stays.
    /// </summary>
    private bool TryRead(string path, out string? fault)
    {
        fault = null;
        // Cleared before any check, so a failed attempt leaves nothing behind and the backup never
        // mixes with earlier values.
        values.Clear();
        if (!File.Exists(path))
        {
            fault = "missing";
            return false;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0)
            {
                fault = "empty";
                return false;
            }
            // The elements read below are valid only until the document is disposed, so entries
            // must be copied into the dictionary within this block.
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            // The kind tests come first because TryGetProperty throws on an element that is not an
            // object, and GetString on one that is not a string or null.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName
                || !root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                fault = "not a preferences file";
                return false;
            }
            foreach (var entry in entries.EnumerateObject()) ReadEntry(entry);
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            fault = error.Message;
            return false;
        }
    }

    /// <summary>
    /// The first type name found decides, in the order int, float, string: an entry with a bad
    /// "int" is dropped even if it also has a "float". For a repeated key, the last accepted entry
    /// wins.
    /// </summary>
    private void ReadEntry(JsonProperty entry)
    {
        string key = entry.Name;
        var value = entry.Value;
        if (value.ValueKind != JsonValueKind.Object) Drop(key, value, "is not a typed value");
        else if (value.TryGetProperty("int", out var i)) ReadInt(key, i);
        else if (value.TryGetProperty("float", out var f)) ReadFloat(key, f);
        else if (value.TryGetProperty("string", out var s)) ReadString(key, s);
        else Drop(key, value, "has no type");
    }

    private void ReadInt(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number))
        {
            Drop(key, value, "is not a whole number");
            return;
        }
        if (value.TryGetInt32(out int whole))
        {
            SetInt(key, whole);
            return;
        }
        // A fraction or a number beyond the int range: the nearest int keeps the entry.
        int kept = (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue);
        // For example, 2.5 rounds to the even 2, and 3000000000 is clamped to 2147483647.
        SetInt(key, kept);
        Log.Warning($"preference \"{key}\" = {Quote(value)} does not fit a whole number; kept as {kept.ToString(CultureInfo.InvariantCulture)}");
    }

    private void ReadFloat(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number))
        {
            Drop(key, value, "is not a number");
            return;
        }
        // A number such as 1e39 fits a double but becomes infinity in this cast, so finiteness is
        // tested afterwards.
        float single = (float)number;
        if (float.IsFinite(single))
        {
            SetFloat(key, single);
            return;
        }
        // Beyond the single-precision range the number would read as an infinity.
        float kept = number > 0 ? float.MaxValue : float.MinValue;
        SetFloat(key, kept);
        Log.Warning($"preference \"{key}\" = {Quote(value)} is beyond the float range; kept as {kept.ToString(CultureInfo.InvariantCulture)}");
    }

    private void ReadString(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) SetString(key, value.GetString()!);
        else Drop(key, value, "is not a text");
    }

    private static void Drop(string key, JsonElement value, string reason)
        => Log.Warning($"preference \"{key}\" = {Quote(value)} {reason}; dropped");

    /// <summary>
    /// Uses the raw JSON text, so any kind of value can be quoted, and strings keep their quotation
    /// marks.
    /// </summary>
    private static string Quote(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= QuotedValueLength ? text : text[..QuotedValueLength] + "…";
    }
}
