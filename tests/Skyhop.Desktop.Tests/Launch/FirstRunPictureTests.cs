namespace Skyhop.Desktop.Tests.Launch;

/// <summary>What a newcomer sees on the README's run command, which names no scene: the world, an airplane ready to fly and the main keys.</summary>
public sealed class FirstRunPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-first-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Black(Raylib_cs.Color c) => c.R < 25 && c.G < 25 && c.B < 25;
    private static bool Sky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 20;
    private static bool Livery(Raylib_cs.Color c) => c.R > 150 && c.G < 70 && c.B < 90;
    private static bool Lettering(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    [DisplayFact]
    public void A_run_without_options_shows_the_world_an_airplane_and_the_main_keys()
    {
        string file = Path.Combine(folder, "first-run.png");
        // Only what a test needs to see the window: nothing that chooses what is shown.
        var result = GameProcess.RunWithDisplay("--data-dir", folder, "--screenshot", file);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        double black = picture.Share(0, 0, 1, 1, Black);
        double sky = picture.Share(0.65, 0.15, 0.85, 0.3, Sky);
        double airplane = picture.Share(0.25, 0.3, 0.75, 0.7, Livery);
        double keys = picture.Share(0.25, 0.955, 0.75, 0.985, Lettering);
        Assert.True(black < 0.05, $"{black:P1} of the window is black");
        Assert.True(sky > 0.9, $"sky: {sky:P1} of the upper right");
        Assert.True(airplane > 0.02, $"airplane livery: {airplane:P1} of the centre");
        Assert.True(keys > 0.02, $"the keys line: {keys:P1} lettering along the bottom");
    }
}
