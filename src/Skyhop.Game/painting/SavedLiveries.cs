using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The liveries painted in the paint shop, one file per vehicle in the data folder's "liveries" folder, named
/// after the vehicle's identifier. A vehicle built anywhere (the world, the selection pictures, the hangar)
/// takes its saved livery over the factory one; a file that cannot be used is reported once and ignored.
/// </summary>
public static class SavedLiveries
{
    public const string FolderName = "liveries";

    // Decoded files by path, kept while the file is unchanged, so that building many vehicles reads each once.
    private static readonly Dictionary<string, (DateTime Written, long Length, byte[]? Pixels)> cache = new(StringComparer.Ordinal);

    /// <summary>The file of a vehicle's livery; the identifier is a catalogue key, never text from outside.</summary>
    public static string PathFor(string vehicleKey)
    {
        if (vehicleKey.Length == 0 || !vehicleKey.All(char.IsAsciiLetterOrDigit))
            throw new ArgumentException($"\"{vehicleKey}\" is not a vehicle identifier", nameof(vehicleKey));
        return DataFolder.File(Path.Combine(FolderName, vehicleKey + ".jpg"));
    }

    /// <summary>Paints the saved livery of <paramref name="vehicleKey"/>, when there is a usable one, over <paramref name="factory"/>.</summary>
    public static Texture2D Dress(string vehicleKey, Texture2D factory)
    {
        string path = PathFor(vehicleKey);
        var info = new FileInfo(path);
        if (!info.Exists) return factory;
        if (!cache.TryGetValue(path, out var known) || known.Written != info.LastWriteTimeUtc || known.Length != info.Length)
        {
            var pixels = LiveryFile.Read(path, factory.Width, factory.Height, factory.RawPixels, out var problem);
            if (pixels == null) Log.Warning($"the saved livery \"{path}\" is ignored: {problem}; the vehicle keeps its factory livery");
            known = (info.LastWriteTimeUtc, info.Length, pixels);
            cache[path] = known;
        }
        if (known.Pixels == null) return factory;
        factory.SetRawPixels(known.Pixels);
        factory.Apply();
        return factory;
    }

    /// <summary>Forgets the decoded files (after the data folder changes).</summary>
    public static void Forget() => cache.Clear();
}
