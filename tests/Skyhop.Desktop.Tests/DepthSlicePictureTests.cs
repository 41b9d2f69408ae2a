namespace Skyhop.Desktop.Tests;

/// <summary>
/// The chase view of an airplane on the City runway: the airplane lies in the near depth slice, the runway
/// runs through both and the horizon lies in the far one, so a slice left out, a depth clear that wipes
/// colour, or a sky drawn over the surfaces shows here.
/// </summary>
public sealed class DepthSlicePictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-slices-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The share of the window's height the display's top row covers.</summary>
    private const double BelowDisplay = 0.17;

    private static bool Sky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 20;
    private static bool Livery(Raylib_cs.Color c) => c.R > 150 && c.G < 70 && c.B < 90;
    private static bool Tarmac(Raylib_cs.Color c) => Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 12 && c.R is > 110 and < 200;

    [DisplayFact]
    public void Airplane_runway_and_sky_each_keep_their_place()
    {
        string file = Path.Combine(folder, "chase.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-aircraft", "Cesna", "--frames", "60", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        // The sky under the display's top row.
        double sky = picture.Share(0.2, BelowDisplay, 0.8, 0.25, Sky);
        double airplane = picture.Share(0.3, 0.38, 0.65, 0.66, Livery);
        double runway = picture.Share(0.3, 0.68, 0.6, 0.78, Tarmac);
        Assert.True(sky > 0.9, $"sky: {sky:P1} of the top");
        Assert.True(airplane > 0.03, $"airplane livery: {airplane:P1} of the centre");
        Assert.True(runway > 0.5, $"runway: {runway:P1} below the airplane");
    }
}
