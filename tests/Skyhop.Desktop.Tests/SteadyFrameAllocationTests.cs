using System.Text.RegularExpressions;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// Steady frames of the window allocate nothing on the game's thread, so the garbage collector never pauses
/// a frame: the airplane parked on the City runway in the chase view, with its control canvas, key hints and
/// texts, measured over the second half of a run of fixed steps (the first half uploads meshes and fills the
/// caches, and the sky's clouds come into view one by one, the last of them some fifteen seconds in). An allocation count is not a timing, so it holds on a loaded machine too.
/// </summary>
public sealed partial class SteadyFrameAllocationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-alloc-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [GeneratedRegex(@"(\d+) bytes allocated on the game's thread")]
    private static partial Regex AllocatedBytes();

    [DisplayFact]
    public void Parked_chase_view_frames_allocate_nothing()
    {
        string file = Path.Combine(folder, "parked.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-aircraft", "Cesna", "--frames", "1500", "--seed", "1", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var match = AllocatedBytes().Match(result.Errors + result.Output);
        Assert.True(match.Success, $"no frame report in the log: {result.Errors}");
        Assert.True(long.Parse(match.Groups[1].Value) == 0, match.Value);
    }

    [DisplayFact]
    public void Main_menu_frames_allocate_nothing()
    {
        // A first run agrees to the consent questions (a replay is not measured: playing it allocates); the next one
        // opens straight on the main screen, its rotors turning.
        string script = Path.Combine(folder, "consent.json"), file = Path.Combine(folder, "menu.png");
        File.WriteAllText(script, """{ "frameTime": 0.02, "frames": 80, "events": [ { "frame": 20, "key": "Enter", "frames": 2 }, { "frame": 60, "key": "Enter", "frames": 2 } ] }""");
        Assert.Equal(0, GameProcess.RunWithDisplay("--input-script", script, "--data-dir", folder).ExitCode);
        var result = GameProcess.RunWithDisplay("--frames", "600", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var match = AllocatedBytes().Match(result.Errors + result.Output);
        Assert.True(match.Success, $"no frame report in the log: {result.Errors}");
        Assert.True(long.Parse(match.Groups[1].Value) == 0, match.Value);
    }
}
