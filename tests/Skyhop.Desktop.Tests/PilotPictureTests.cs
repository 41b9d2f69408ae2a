namespace Skyhop.Desktop.Tests;

/// <summary>
/// The start on foot on the City apron: the pilot stands in the middle of the picture seen from behind,
/// the walking pad shows at the lower left, and the get-in button stays hidden while no vehicle is in reach.
/// </summary>
public sealed class PilotPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-pilot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Trousers(Raylib_cs.Color c) => c.B < 90 && c.R < 60 && c.B > c.R;
    private static bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 70;

    [DisplayFact]
    public void The_pilot_stands_in_the_middle_with_the_walking_pad_and_no_get_in_button()
    {
        string file = Path.Combine(folder, "pilot.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-character", "--frames", "120", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        double trousers = picture.Share(0.47, 0.65, 0.53, 0.8, Trousers);
        double knob = picture.Share(0.11, 0.74, 0.15, 0.8, Orange);
        double getIn = picture.Share(0.86, 0.82, 0.96, 0.9, Orange);
        Assert.True(trousers > 0.3, $"the pilot's trousers: {trousers:P1} of the middle");
        Assert.True(knob > 0.8, $"walking pad knob: {knob:P1}");
        Assert.True(getIn < 0.05, $"a get-in button shows with no vehicle in reach: {getIn:P1}");
    }
}
