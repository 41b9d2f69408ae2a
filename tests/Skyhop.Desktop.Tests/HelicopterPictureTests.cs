/*
 * Runs the game once in a 1280x720 window with a helicopter start and judges the screenshot that
 * run writes. Colour tests pick out livery and pad-knob pixels, and each must fill a minimum share
 * of a fixed region, so moving the camera or the pads means moving the regions too. The exit code
 * is checked before the picture is loaded, so a failed run reports the game's own errors.
 */
namespace Skyhop.Desktop.Tests;

/// <summary>The helicopter start in a real window: the helicopter in the middle of the chase view, its two pads in the lower corners.</summary>
public sealed class HelicopterPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-helicopter-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Livery(Raylib_cs.Color c) => c.R > 150 && c.G < 70 && c.B < 90;
    private static bool Knob(Raylib_cs.Color c) => c.R > 200 && c.G is > 120 and < 190 && c.B < 80;

    [DisplayFact]
    public void The_helicopter_stands_in_view_with_its_pads_in_the_corners()
    {
        string file = Path.Combine(folder, "helicopter.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-helicopter", "--frames", "40", "--screenshot", file, "--data-dir", folder, "--size", "1280x720");
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        // Regions are left, top, right, bottom as fractions. This one spans 512 by 252 pixels
        // here, so over about 1290 of them must match.
        double helicopter = picture.Share(0.2, 0.5, 0.6, 0.85, Livery);
        double leftPad = picture.Share(0.08, 0.7, 0.17, 0.84, Knob);
        double rightPad = picture.Share(0.83, 0.7, 0.92, 0.84, Knob);
        Assert.True(helicopter > 0.01, $"helicopter livery: {helicopter:P1} of the middle");
        Assert.True(leftPad > 0.3, $"altitude pad knob: {leftPad:P1} of the lower left");
        Assert.True(rightPad > 0.3, $"forward pad knob: {rightPad:P1} of the lower right");
    }
}
