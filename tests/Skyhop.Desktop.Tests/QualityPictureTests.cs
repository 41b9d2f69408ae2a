namespace Skyhop.Desktop.Tests;

/// <summary>
/// One view over the south coast (the city on the left, woods ahead, the sea below; the sky measured beside the
/// in-game display) at each quality level:
/// whatever a level leaves out or draws coarser, each must still show the same world in the same places.
/// </summary>
public sealed class QualityPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-quality-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Sky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 20 && c.G > 140;
    private static bool Sea(Raylib_cs.Color c) => c.B > c.R + 40 && c.G > c.R + 20 && c.B < 200;
    private static bool Green(Raylib_cs.Color c) => c.G > c.R + 15 && c.G > c.B + 10;
    // Towers are slate and striped grey, neither sky nor grass.
    private static bool Building(Raylib_cs.Color c) => !Sky(c) && !Green(c);

    [DisplayFact]
    public void Every_quality_level_shows_sky_city_woods_and_sea_where_the_others_do()
    {
        var shares = new Dictionary<string, double[]>();
        foreach (var level in new[] { "low", "medium", "high" })
        {
            string file = Path.Combine(folder, $"{level}.png");
            var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--camera-at", "-1600,160,-4500,45,12", "--quality", level,
                "--frames", "30", "--screenshot", file, "--data-dir", folder);
            Assert.True(result.ExitCode == 0, $"{level}: the game exited with {result.ExitCode}: {result.Errors}");
            var picture = Picture.Load(file);
            shares[level] =
            [
                picture.Share(0.78, 0.1, 0.86, 0.28, Sky),
                picture.Share(0.02, 0.25, 0.22, 0.4, Building),
                picture.Share(0.4, 0.33, 0.85, 0.4, Green),
                picture.Share(0.3, 0.75, 1, 1, Sea),
            ];
        }
        string[] names = ["sky", "city", "woods", "sea"];
        double[] least = [0.9, 0.5, 0.5, 0.9];
        string table = string.Join("; ", shares.Select(s => $"{s.Key}: " + string.Join(", ", s.Value.Select((v, i) => $"{names[i]} {v:P0}"))));
        foreach (var (level, values) in shares)
            for (int i = 0; i < names.Length; i++)
            {
                Assert.True(values[i] > least[i], $"{level}: too little {names[i]} ({table})");
                Assert.True(Math.Abs(values[i] - shares["high"][i]) < 0.15, $"{level}: {names[i]} differs from high ({table})");
            }
    }
}
