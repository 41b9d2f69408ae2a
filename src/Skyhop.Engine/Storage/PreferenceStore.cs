/*
 * Keeps typed settings in a dictionary and copies them to and from disk only at two moments. Open
 * reads the main file through TryRead and falls back to the backup; Commit writes the whole
 * dictionary with WriteJson. Between those, getters and setters touch memory alone, so a change
 * that is not committed is lost at exit. WriteJson and TryRead must agree on the layout, in which
 * each value is an object whose single property names its type.
 */
using System.Text.Json;

namespace Skyhop.Engine;

/// <summary>
/// Integer, float and string values under string keys, kept in one JSON file. A commit writes a
/// temporary file, flushes it to the disk and renames it over the old one (keeping that as a backup),
/// so a crash leaves either the old or the new content. A file that cannot be read is reported and the
/// store starts from the backup, or empty; it never stops the game.
/// </summary>
public sealed class PreferenceStore
{
    private const string FormatName = "skyhop-preferences";
    private const int FormatVersion = 1;

    private enum Kind { Int, Float, String }

    /// <summary>
    /// Kind tells which of the three other slots holds the value. A key has one kind at a time:
    /// setting it as another kind replaces the old value.
    /// </summary>
    private readonly Dictionary<string, (Kind Kind, int Int, float Float, string? Text)> values = new(StringComparer.Ordinal);

    /// <summary>A store that lives in memory only (tests, or before the host chose a data folder).</summary>
    public PreferenceStore()
    {
    }

    private PreferenceStore(string path)
    {
        FilePath = path;
    }

    public string? FilePath { get; }

    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";

    /// <summary>
    /// Lies beside the main file, so that the final step is a rename within one folder and not a
    /// copy between volumes.
    /// </summary>
    private string? TemporaryPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>Opens the store kept in <paramref name="path"/>, reading what it holds.</summary>
    public static PreferenceStore Open(string path)
    {
        var store = new PreferenceStore(path);
        store.LoadFromDisk();
        return store;
    }

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The getters do not convert: after SetInt("volume", 1), GetFloat("volume", 0.5f) returns 0.5,
    /// just as for a missing key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => values[key] = (Kind.Int, value, 0f, null);

    public void SetFloat(string key, float value) => values[key] = (Kind.Float, 0, value, null);

    public void SetString(string key, string value) => values[key] = (Kind.String, 0, 0f, value);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Writes the values to the disk, atomically. A failure is logged and play goes on.</summary>
    public bool Commit()
    {
        // A store in memory has nothing to write, which counts as success.
        if (FilePath == null) return true;
        try
        {
            // The path is made absolute first, because a bare file name has no folder part to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            // Create mode overwrites a temporary file left by an interrupted commit. The block
            // closes the stream before the file is renamed.
            using (var stream = new FileStream(TemporaryPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            // File.Replace needs an existing target, so the first save is a plain move and leaves
            // no backup.
            if (File.Exists(FilePath)) File.Replace(TemporaryPath!, FilePath, BackupPath);
            else File.Move(TemporaryPath!, FilePath);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory, so a later commit can try again.
            Log.Error($"could not save preferences to {FilePath}: {error.Message}");
            return false;
        }
    }

    private void WriteJson(Stream stream)
    {
        // Disposing the writer at the end of this method pushes its buffered text into the stream,
        // which Commit relies on when it then flushes to the disk.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteString("format", FormatName);
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        // Sorted by key, so equal contents give equal files whatever the order of the calls.
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (v.Kind)
            {
                // The type has to be named: a float of 1 is written as 1 and could not be told
                // from an integer. An integer 3 under "lives" becomes "lives": { "int": 3 }.
                case Kind.Int: writer.WriteNumber("int", v.Int); break;
                case Kind.Float: writer.WriteNumber("float", v.Float); break;
                default: writer.WriteString("string", v.Text); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void LoadFromDisk()
    {
        if (TryRead(FilePath!, out string? fault)) return;
        // A missing main file is normal on a first run and gives no warning of its own, but a
        // backup is still used if there is one. When both reads fail, TryRead has left the store
        // empty.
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

    private bool TryRead(string path, out string? fault)
    {
        fault = null;
        // Cleared before any check, so each early return below leaves the store empty and not
        // holding values of an earlier read.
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
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            // The order matters: asking a non-object for a property, or a non-string for its text,
            // would throw.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName
                || !root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                fault = "not a preferences file";
                return false;
            }
            foreach (var entry in entries.EnumerateObject())
            {
                // One bad entry rejects the whole file, so that the backup is tried instead of
                // keeping half the settings.
                if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"value of \"{entry.Name}\" is not an object");
                // GetInt32 throws on a fraction, on a number out of range and on a value that is
                // no number; the catch below turns these into a fault.
                if (entry.Value.TryGetProperty("int", out var i)) SetInt(entry.Name, i.GetInt32());
                else if (entry.Value.TryGetProperty("float", out var f)) SetFloat(entry.Name, f.GetSingle());
                else if (entry.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String) SetString(entry.Name, s.GetString()!);
                else throw new FormatException($"value of \"{entry.Name}\" has no type");
            }
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // Entries before the bad one have been stored already and must go.
            values.Clear();
            fault = error.Message;
            return false;
        }
    }
}
