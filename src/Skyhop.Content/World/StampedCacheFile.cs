using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A file of the cache folder that holds something slow to make: a magic line, a format version, a size, the
/// stamp of the build that made it, then the body. A file that is missing, damaged or another build's reads as
/// nothing; a file is written whole or not at all (a temporary file moved into place), so a crash mid-write leaves
/// no half file.
/// </summary>
internal static class StampedCacheFile
{
    /// <summary>The build stamp: the module versions of the assemblies whose code decides what the files hold.</summary>
    public static byte[] Stamp()
    {
        var stamp = new List<byte>();
        foreach (var assembly in new[] { typeof(TerrainGrid).Assembly, typeof(Game.Config).Assembly, typeof(Mesh).Assembly })
            stamp.AddRange(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        return [.. stamp];
    }

    /// <summary>The body <paramref name="readBody"/> makes of <paramref name="file"/> when its header is this build's; else null.</summary>
    public static T? Read<T>(string file, byte[] magic, int version, int size, Func<Stream, T?> readBody) where T : class
    {
        try
        {
            using var stream = new BufferedStream(File.OpenRead(file), 1 << 16);
            using var reader = new BinaryReader(stream);
            if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic)) return null;
            if (reader.ReadInt32() != version || reader.ReadInt32() != size) return null;
            byte[] stamp = Stamp();
            if (!reader.ReadBytes(stamp.Length).AsSpan().SequenceEqual(stamp)) return null;
            var body = readBody(stream);
            // Trailing bytes mean a file written some other way: not trusted.
            return body != null && stream.ReadByte() == -1 ? body : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Writes the header and <paramref name="writeBody"/>'s bytes; a failure costs only a slower next start, and says so once.</summary>
    public static void Write(string file, byte[] magic, int version, int size, Action<Stream> writeBody, string what)
    {
        string temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new BufferedStream(File.Create(temporary), 1 << 16))
            using (var writer = new BinaryWriter(stream))
            {
                writer.Write(magic);
                writer.Write(version);
                writer.Write(size);
                writer.Write(Stamp());
                writer.Flush();
                writeBody(stream);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} could not be kept for the next start in {file}: {e.Message}");
            try { File.Delete(temporary); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { /* the warning has said it all */ }
        }
    }
}
