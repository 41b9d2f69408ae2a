namespace Skyhop.Desktop.Tests;

/// <summary>The enlarged map over the world: the key M brings the world's picture into the middle of the window with the missions' markers.</summary>
public sealed class MapPictureTests : IDisposable
{
    private const string PressMap = """
        { "frameTime": 0.02, "frames": 60, "events": [ { "frame": 30, "key": "M", "frames": 2 } ] }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-map-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool MapLand(Raylib_cs.Color c) => c.G > c.R + 20 && c.G > c.B + 30 && c.G is > 90 and < 170 && c.R < 120;
    private static bool Marker(Raylib_cs.Color c) => c.R < 70 && c.G < 80 && c.B < 90;

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    public void The_key_M_enlarges_the_map_in_the_middle_with_the_missions_markers(int width, int height)
    {
        string script = Path.Combine(folder, "map.json"), small = Path.Combine(folder, "small.png"), large = Path.Combine(folder, "large.png");
        File.WriteAllText(script, PressMap);
        var before = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--frames", "30", "--size", $"{width}x{height}", "--screenshot", small, "--data-dir", folder);
        Assert.True(before.ExitCode == 0, $"the game exited with {before.ExitCode}: {before.Errors}");
        var after = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--input-script", script, "--size", $"{width}x{height}", "--screenshot", large, "--data-dir", folder);
        Assert.True(after.ExitCode == 0, $"the game exited with {after.ExitCode}: {after.Errors}");

        double cornerSmall = Picture.Load(small).Share(0.86, 0.2, 0.95, 0.33, MapLand);
        double middleSmall = Picture.Load(small).Share(0.35, 0.35, 0.65, 0.65, MapLand);
        var picture = Picture.Load(large);
        double middle = picture.Share(0.3, 0.2, 0.7, 0.8, MapLand);
        double markers = picture.Share(0.3, 0.2, 0.7, 0.8, Marker);
        Assert.True(cornerSmall > 0.6, $"the small map: {cornerSmall:P1} of the corner");
        Assert.True(middleSmall < 0.2, $"before M the middle shows the world: {middleSmall:P1} map");
        Assert.True(middle > 0.6, $"the large map: {middle:P1} of the middle");
        Assert.True(markers > 0.003, $"the missions' markers: {markers:P2} of the middle");
    }
}
