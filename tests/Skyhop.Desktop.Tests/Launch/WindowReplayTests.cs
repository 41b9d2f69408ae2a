/*
 * Plays one script twice from the same start, first in a window and then headless, and compares
 * the two state dumps as text. Any difference in the dump fails the test, down to a digit or a
 * space.
 */
namespace Skyhop.Desktop.Tests.Launch;

/// <summary>An input script played in the window is the same run as played headless: a replay to watch.</summary>
public sealed class WindowReplayTests : IDisposable
{
    /// <summary>
    /// E is held for 100 frames from frame 1 and LeftShift for 30 from frame 110, so both are
    /// released before the run ends at frame 150, after 3 seconds of game time.
    /// </summary>
    private const string StartAndThrottle = """
        { "seed": 3, "frameTime": 0.02, "frames": 150, "events": [
          { "frame": 1, "key": "E", "frames": 100 },
          { "frame": 110, "key": "LeftShift", "frames": 30 }
        ] }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void AScriptPlayedInTheWindowEndsInTheStateOfTheHeadlessRun()
    {
        string script = Path.Combine(folder, "script.json");
        File.WriteAllText(script, StartAndThrottle);
        string windowDump = Path.Combine(folder, "window.json"), headlessDump = Path.Combine(folder, "headless.json");

        var window = GameProcess.RunWithDisplay("--start-aircraft", "Cesna", "--data-dir", folder, "--input-script", script, "--dump-state", windowDump);
        Assert.True(window.ExitCode == 0, $"the window run exited with {window.ExitCode}: {window.Errors}");
        var headless = GameProcess.RunWithoutDisplay("--headless", "--start-aircraft", "Cesna", "--data-dir", folder, "--input-script", script, "--dump-state", headlessDump);
        Assert.True(headless.ExitCode == 0, $"the headless run exited with {headless.ExitCode}: {headless.Errors}");

        string dump = File.ReadAllText(windowDump);
        // Equal dumps alone could come from two runs that both ignored the script, so the length
        // and the started engine are checked first.
        Assert.Contains("\"frame\": 150,", dump);
        Assert.Contains("\"engineOn\": true", dump);
        Assert.Equal(File.ReadAllText(headlessDump), dump);
    }
}
