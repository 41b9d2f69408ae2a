/*
 * Checks the file cache of the terrain grid by writing real files into a temporary folder. The
 * first test lets Load sample the land and store it, then compares that with what Read returns. It
 * goes on to damage the stored bytes in several ways through Set and Flip, and last makes Load
 * recover from a damaged file. The second test gives Load a path it cannot write and listens to
 * the log.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>
/// The terrain kept between runs: what is read back is the terrain sampling gives, and a file that is damaged
/// or another build's is never trusted but sampled afresh and written again.
/// </summary>
public sealed class TerrainGridStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a folder of its own
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-terrain-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Compares with exact equality, floats included, because storing a height must not change a
    /// single bit of it.
    /// </summary>
    private static void AssertSame(TerrainGrid expected, TerrainGrid actual)
    {
        for (int row = 0; row < TerrainGrid.Samples; row++)
            for (int column = 0; column < TerrainGrid.Samples; column++)
                if (expected.Height(column, row) != actual.Height(column, row) || expected.Kind(column, row) != actual.Kind(column, row)
                    || expected.Colour(column, row) != actual.Colour(column, row))
                    Assert.Fail($"sample {column},{row} differs");
    }

    [Fact]
    public void A_stored_grid_reads_back_as_sampled_and_a_damaged_file_is_sampled_again()
    {
        string file = Path.Combine(folder, "cache", TerrainGridStore.FileName);
        var sampled = new TerrainGrid(WorldLayout.Default);
        TerrainGridStore.Load(WorldLayout.Default, file);
        AssertSame(sampled, TerrainGridStore.Read(file)!);

        byte[] good = File.ReadAllBytes(file);
        // The header is 15 bytes of name, the format and the sample count, then the stamp of 48 bytes.
        const int stampAt = 15 + 4 + 4, samplesAt = stampAt + 48;
        // Heights come first, one float per sample, so the kinds start at 71 + Samples × Samples ×
        // 4.
        int kindsAt = samplesAt + TerrainGrid.Samples * TerrainGrid.Samples * sizeof(float);
        // Each case spoils one thing in an otherwise good file, so a case that slips through names
        // the check that missed it. The offsets follow the layout above and must move with it.
        var damaged = new (string Case, byte[] Bytes)[]
        {
            ("empty", []),
            ("cut short", good[..^1]),
            ("a byte too many", [.. good, 0]),
            ("another build's stamp", Flip(good, stampAt + 5)),
            ("another format", Flip(good, 15)),
            ("an unknown ground kind", Flip(good, kindsAt + 4 * 1000)),
            ("a height that is not a number", Set(good, samplesAt + 4 * 77, [0x00, 0x00, 0xC0, 0x7F])),
        };
        foreach (var (name, bytes) in damaged)
        {
            File.WriteAllBytes(file, bytes);
            Assert.True(TerrainGridStore.Read(file) == null, $"a file {name} was trusted");
        }

        // Here Load, not Read, meets the bad stamp. The rewritten file must equal the first one
        // byte for byte, so writing has to be deterministic.
        File.WriteAllBytes(file, Flip(good, stampAt));
        AssertSame(sampled, TerrainGridStore.Load(WorldLayout.Default, file));
        Assert.Equal(good, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_place_that_cannot_be_written_leaves_a_warning_and_the_sampled_grid()
    {
        // A plain file stands where the path needs a folder, so the write fails.
        string blocked = Path.Combine(folder, "a file");
        File.WriteAllText(blocked, "not a folder");
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.Written += Listen;
        try
        {
            var grid = TerrainGridStore.Load(WorldLayout.Default, Path.Combine(blocked, TerrainGridStore.FileName));
            Assert.Equal(new TerrainGrid(WorldLayout.Default).Height(400, 300), grid.Height(400, 300));
        }
        finally
        {
            // The log event outlives the test, so the listener has to come off even when an
            // assertion fails.
            Log.Written -= Listen;
        }
        Assert.Contains(warnings, w => w.Contains("terrain could not be kept"));
    }

    /// <summary>
    /// XOR with 0xFF inverts all eight bits, so the byte is sure to differ from what it was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at) => Set(bytes, at, [(byte)(bytes[at] ^ 0xFF)]);

    private static byte[] Set(byte[] bytes, int at, byte[] value)
    {
        // Works on a copy, since the good bytes are the base of each later case.
        var copy = (byte[])bytes.Clone();
        value.CopyTo(copy, at);
        return copy;
    }
}
