using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The map screen's picture of the game's own world, made once per process on a worker thread and kept in the cache
/// folder between runs: painting it takes the better part of a second, reading it back a few milliseconds. The file is stamped with the build of the code that paints it, as the terrain's is; one that
/// is missing, damaged or another build's is painted afresh and rewritten.
/// </summary>
public static class MapPictureStore
{
    public const string FileName = "map-picture.bin";

    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "SKYHOP-MAP\n"u8.ToArray();

    private static readonly Lock gate = new();
    private static readonly ManualResetEventSlim paintingAllowed = new(false);
    private static Task<byte[]>? making;
    private static Sprite? sprite;
    private static bool failureTold;

    /// <summary>The folder of the file kept between runs; null keeps the picture in memory only (tests, tools).</summary>
    public static string? Folder { get; set; }

    public static string? FilePath => Folder == null ? null : Path.Combine(Folder, FileName);

    /// <summary>Starts reading or painting the picture on a worker thread, once per process (a scene may be built off the main thread).</summary>
    public static void Prepare()
    {
        lock (gate)
        {
            if (making != null) return;
            var done = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
            // A thread of its own, not the pool's: the world's start keeps the pool's threads to itself.
            var worker = new Thread(() =>
            {
                try { done.SetResult(Make()); }
                catch (Exception e) { done.SetException(e); }
            }) { IsBackground = true, Name = "Map picture", Priority = ThreadPriority.BelowNormal };
            worker.Start();
            making = done.Task;
        }
    }

    /// <summary>Lets the picture be painted when none was stored: the map calls it once the world runs.</summary>
    public static void AllowPainting() => paintingAllowed.Set();

    /// <summary>
    /// The stored picture, else one painted once the world's start is over, so that painting takes nothing from it (the
    /// map shows the open sea until then; only a first start, or the first after an update, waits for it).
    /// </summary>
    private static byte[] Make()
    {
        string? file = FilePath;
        if (file != null && Read(file) is { } stored) return stored;
        paintingAllowed.Wait();
        return file != null ? Load(WorldLayout.Default, file) : Paint(WorldLayout.Default);
    }

    /// <summary>
    /// The picture as an interface sprite once it is ready (the map shows its plain background until then). A picture
    /// that could not be made is reported once; the map then stays plain.
    /// </summary>
    public static bool TryGet(out Sprite picture)
    {
        Prepare();
        if (sprite == null && making!.IsCompletedSuccessfully)
            sprite = Sprite.FromPixels(MapPicture.DefaultSize, MapPicture.DefaultSize, making.Result);
        if (making!.IsFaulted && !failureTold)
        {
            failureTold = true;
            Log.Error($"the map picture could not be made: {making.Exception?.GetBaseException().Message}");
        }
        picture = sprite!;
        return sprite != null;
    }

    /// <summary>The picture stored in <paramref name="file"/>, else <paramref name="world"/>'s painted now and stored there.</summary>
    public static byte[] Load(WorldLayout world, string file)
    {
        if (Read(file) is { } stored) return stored;
        byte[] rgba = Paint(world);
        Write(rgba, file);
        return rgba;
    }

    /// <summary>Painting runs beside the game's frames: it leaves one core to them.</summary>
    private static byte[] Paint(WorldLayout world) => MapPicture.Render(world, MapPicture.DefaultSize, Math.Max(1, Environment.ProcessorCount - 1));

    /// <summary>The picture stored in <paramref name="file"/> by this build; null when it is missing, damaged or another build's.</summary>
    public static byte[]? Read(string file)
        => StampedCacheFile.Read(file, Magic, FormatVersion, MapPicture.DefaultSize, ReadPixels);

    private static byte[]? ReadPixels(Stream stream)
    {
        int length = MapPicture.DefaultSize * MapPicture.DefaultSize * 4;
        byte[] rgba = new byte[length];
        // A short file means a file written some other way: not trusted.
        return stream.ReadAtLeast(rgba, length, throwOnEndOfStream: false) == length ? rgba : null;
    }

    internal static void Write(byte[] rgba, string file)
        => StampedCacheFile.Write(file, Magic, FormatVersion, MapPicture.DefaultSize, stream => stream.Write(rgba), "the map picture");
}
