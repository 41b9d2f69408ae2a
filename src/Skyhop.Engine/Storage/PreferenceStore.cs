using System.Globalization;
using System.Text.Json;

namespace Skyhop.Engine;

/// <summary>
/// Integer, float and string values under string keys, kept in one JSON file. A commit writes a
/// temporary file, flushes it to the disk and renames it over the old one (keeping that as a backup),
/// so a crash leaves either the old or the new content. A file that cannot be read as a whole is reported
/// and the store starts from the backup, or empty; one bad entry costs only itself. It never stops the game.
/// </summary>
public sealed partial class PreferenceStore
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
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteString("format", FormatName);
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (v.Kind)
            {
                case Kind.Int: writer.WriteNumber("int", v.Int); break;
                case Kind.Float: writer.WriteNumber("float", WritableFloat(key, v.Float)); break;
                default: writer.WriteString("string", v.Text); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// JSON has no infinities and no NaN, and refusing them would fail every later commit: such a value
    /// is saved as the nearest finite number (NaN as 0).
    /// </summary>
    private static float WritableFloat(string key, float value)
    {
        if (float.IsFinite(value)) return value;
        float saved = float.IsNaN(value) ? 0f : Math.Clamp(value, float.MinValue, float.MaxValue);
        Log.Warning($"preference \"{key}\" holds {value}; saved as {saved.ToString(CultureInfo.InvariantCulture)}");
        return saved;
    }
}
