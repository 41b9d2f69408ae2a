using Skyhop.Content;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// The map over the world: the corner map shows the world's picture around the pilot, and the key M brings the whole
/// picture into the middle of the window, north up, with the pilot's marker at the pilot's place and the missions' markers.
/// </summary>
public sealed class MapPictureTests : IDisposable
{
    private const string PressMap = """
        { "frameTime": 0.02, "frames": 60, "events": [ { "frame": 30, "key": "M", "frames": 2 } ] }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-map-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool MapLand(Raylib_cs.Color c) => c.G > c.R + 10 && c.G > c.B + 20 && c.G is > 60 and < 190;
    private static bool Marker(Raylib_cs.Color c) => c.R < 70 && c.G < 80 && c.B < 90;
    private static bool Near(Raylib_cs.Color c, Color32 expected, int tolerance)
        => Math.Abs(c.R - expected.R) <= tolerance && Math.Abs(c.G - expected.G) <= tolerance && Math.Abs(c.B - expected.B) <= tolerance;
    private static bool OpenSea(Raylib_cs.Color c) => Near(c, WorldPalette.DeepSea, 8);
    private static bool Water(Raylib_cs.Color c) => c.B > c.R + 40 && c.B >= c.G;

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    public void The_key_M_enlarges_the_world_picture_in_the_middle_with_the_pilot_and_the_missions(int width, int height)
    {
        string script = Path.Combine(folder, "map.json"), small = Path.Combine(folder, "small.png"), large = Path.Combine(folder, "large.png");
        File.WriteAllText(script, PressMap);
        // The first start paints the picture once the world runs and keeps it; the second reads it back at once.
        var before = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--frames", "300", "--size", $"{width}x{height}", "--screenshot", small, "--data-dir", folder);
        Assert.True(before.ExitCode == 0, $"the game exited with {before.ExitCode}: {before.Errors}");
        var after = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--input-script", script, "--size", $"{width}x{height}", "--screenshot", large, "--data-dir", folder);
        Assert.True(after.ExitCode == 0, $"the game exited with {after.ExitCode}: {after.Errors}");

        var corner = Picture.Load(small);
        double cornerLand = corner.Share(0.86, 0.2, 0.95, 0.33, MapLand);
        Assert.True(cornerLand > 0.3, $"the small map: {cornerLand:P1} of the corner is land");
        Assert.True(corner.Share(0.35, 0.35, 0.65, 0.65, OpenSea) < 0.05, "before M the middle shows the world, not the map");

        var picture = Picture.Load(large);
        // The picture's edge is the open sea all round: its extent on the middle row and column gives the map's square.
        int[] across = [.. Enumerable.Range(0, width).Where(x => OpenSea(picture.At(x, height / 2)))];
        int[] down = [.. Enumerable.Range(0, height).Where(y => OpenSea(picture.At(width / 2, y)))];
        Assert.True(across.Length > 0 && down.Length > 0, "no open sea round the large map");
        (int left, int right, int top, int bottom) = (across[0], across[^1], down[0], down[^1]);
        int side = right - left + 1;
        Assert.True(side > height * 0.5, $"the large map is {side} pixels wide");
        Assert.InRange(bottom - top + 1, side - 3, side + 3);
        Assert.InRange((left + right) / 2, width / 2 - 3, width / 2 + 3);

        // A world place (x east, z north) on the large map.
        (int X, int Y) OnMap(float x, float z) => (left + (int)((x + 5250f) / 10500f * side), top + (int)((5250f - z) / 10500f * side));
        var lake = OnMap(WorldGeography.LakeCentre.X, WorldGeography.LakeCentre.Y);
        Assert.True(Water(picture.At(lake.X, lake.Y)) && !OpenSea(picture.At(lake.X, lake.Y)), $"the lake is {picture.At(lake.X, lake.Y)} at {lake}");
        var island = OnMap(-300f, 1500f);
        Assert.True(MapLand(picture.At(island.X, island.Y)), $"the island's middle is {picture.At(island.X, island.Y)} at {island}");
        double land = picture.Share((double)left / width, (double)top / height, (double)right / width, (double)bottom / height, MapLand);
        double sea = picture.Share((double)left / width, (double)top / height, (double)right / width, (double)bottom / height, Water);
        Assert.True(land > 0.3 && sea > 0.2, $"the large map shows {land:P1} land and {sea:P1} water");

        // The pilot's marker, white, stands at the pilot's place: at the first mission's spot on a first start.
        var pilot = MissionTable.All[0].SpotIn(WorldLayout.Default).PilotSpawn;
        var at = OnMap(pilot.X, pilot.Z);
        int white = 0;
        for (int y = at.Y - 10; y <= at.Y + 10; y++)
            for (int x = at.X - 10; x <= at.X + 10; x++)
                if (picture.At(x, y) is { R: > 230, G: > 230, B: > 230 }) white++;
        Assert.True(white > 10, $"no pilot's marker by {at}");
        double markers = picture.Share(0.3, 0.2, 0.7, 0.8, Marker);
        Assert.True(markers > 0.003, $"the missions' markers: {markers:P2} of the middle");
    }
}
