using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Desktop.Tests.Launch;

/// <summary>The --generate-map developer run: the map picture with a red cross on each of the missions' spots, written into the data folder.</summary>
public sealed class GenerateMapProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-generate-map-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_map_picture_is_written_with_a_red_cross_on_every_missions_spot()
    {
        var result = GameProcess.RunWithoutDisplay("--generate-map", "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Errors}");
        string file = Path.Combine(folder, "Minimap.png");
        Assert.Contains(file, result.Output);

        var picture = PngDecoder.Decode(File.ReadAllBytes(file));
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        Raylib_cs.Color At(int column, int row)
        {
            int o = (row * 512 + column) * 4;
            return new Raylib_cs.Color(picture.Rgba[o], picture.Rgba[o + 1], picture.Rgba[o + 2], picture.Rgba[o + 3]);
        }
        static bool Red(Raylib_cs.Color c) => c is { R: 255, G: 0, B: 0, A: 255 };

        // The pixel from the left and from the bottom of a world coordinate, 512 pixels across the 10 500 m world.
        static int Pixel(float v) => (int)Math.Round(v * 512f / 10500f + 256f, MidpointRounding.ToEven);
        Assert.Equal(18, MissionTable.All.Count);
        foreach (var mission in MissionTable.All)
        {
            var spot = mission.SpotIn(WorldLayout.Default).Position;
            int column = Pixel(spot.X), row = 511 - Pixel(spot.Z);
            foreach (var (dx, dy) in new[] { (0, 0), (-1, 0), (1, 0), (0, -1), (0, 1) })
                Assert.True(Red(At(column + dx, row + dy)), $"mission {mission.Id}'s cross at ({column}, {row}) lacks ({dx}, {dy}): {At(column + dx, row + dy)}");
        }
        // Under the crosses lies the map: the open sea in the corners, land in the island's middle.
        var sea = At(8, 8);
        Assert.True(sea.B > sea.R + 60 && sea.A == 255, $"the north-west corner is {sea}");
        var land = At(Pixel(-300f), 511 - Pixel(1500f));
        Assert.True(land.G > land.B + 20, $"the island's middle is {land}");
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_reported_with_a_non_zero_exit()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Minimap.png"));
        var result = GameProcess.RunWithoutDisplay("--generate-map", "--data-dir", folder);
        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"the map picture could not be written into {folder}", result.Errors);
        Assert.DoesNotContain("written to", result.Output);
        Assert.False(File.Exists(Path.Combine(folder, "Minimap.png.tmp")), "a temporary file was left behind");
    }
}
