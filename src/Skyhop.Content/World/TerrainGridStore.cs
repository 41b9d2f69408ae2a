using System.Runtime.CompilerServices;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The terrain grid of a world, sampled once per process and, for the game's own world, kept in a file between
/// runs: sampling the whole terrain takes the better part of a second, reading it back a few milliseconds. The
/// file is stamped with the build of the code that samples the terrain, so any change to that code samples it
/// afresh; a file that is missing, damaged or stamped by another build is sampled again and rewritten.
/// </summary>
public static class TerrainGridStore
{
    public const string FileName = "terrain-grid.bin";

    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "SKYHOP-TERRAIN\n"u8.ToArray();

    private static readonly ConditionalWeakTable<WorldLayout, TerrainGrid> sampled = new();

    /// <summary>The folder of the file kept between runs; null keeps grids in memory only (tests, tools).</summary>
    public static string? Folder { get; set; }

    public static string? FilePath => Folder == null ? null : Path.Combine(Folder, FileName);

    private static Task<TerrainGrid?>? reading;

    /// <summary>
    /// Starts reading the stored grid on a worker thread, and building its drawn squares once read, while the
    /// process lays out the rest of the world; <see cref="For"/> then takes what was read.
    /// </summary>
    public static void ReadAhead()
    {
        if (reading != null || FilePath is not { } file) return;
        reading = Task.Run(() =>
        {
            var grid = Read(file);
            if (grid != null) TerrainSquares.Of(grid);
            return grid;
        });
    }

    /// <summary>The grid of <paramref name="world"/>: the one sampled before in this process, else the stored one, else sampled now.</summary>
    public static TerrainGrid For(WorldLayout world)
        => sampled.GetValue(world, static w => WorldLayout.IsDefault(w) && FilePath is { } file ? StoredOrLoad(w, file) : new TerrainGrid(w));

    private static TerrainGrid StoredOrLoad(WorldLayout world, string file)
    {
        // What was read ahead was read from the file this build would read now.
        var ahead = reading?.Result;
        reading = null;
        return ahead ?? Load(world, file);
    }

    /// <summary>The grid stored in <paramref name="file"/>, else <paramref name="world"/>'s sampled now and stored there.</summary>
    public static TerrainGrid Load(WorldLayout world, string file)
    {
        if (Read(file) is { } stored) return stored;
        var grid = new TerrainGrid(world);
        Write(grid, file);
        return grid;
    }

    /// <summary>The grid stored in <paramref name="file"/> by this build; null when it is missing, damaged or another build's.</summary>
    public static TerrainGrid? Read(string file)
        => StampedCacheFile.Read(file, Magic, FormatVersion, TerrainGrid.Samples, TerrainGrid.ReadSamples);

    internal static void Write(TerrainGrid grid, string file)
        => StampedCacheFile.Write(file, Magic, FormatVersion, TerrainGrid.Samples, grid.WriteSamples, "the terrain");
}
