/*
 * Runs one keyboard script through ScriptedRun twice and compares the dumps as text, so state left
 * over from the first run shows up as a difference.
 */
using Skyhop.Content;

namespace Skyhop.Game.Tests.Replay;

/// <summary>A scripted take-off in the real world, played twice: the dumps must match to the bit.</summary>
public class FirstFlightReplayTests
{
    /// <summary>
    /// At 0.02 s a frame, E is held for 2 s, which covers the starter's 1.4 s or so.
    /// </summary>
    private const string TakeOff = """
        { "seed": 5, "frameTime": 0.02, "frames": 560, "events": [
            { "frame": 1, "key": "E", "frames": 100 },
            { "frame": 110, "key": "LeftShift", "frames": 120 },
            { "frame": 330, "key": "S", "frames": 230 }
        ] }
        """;

    private static string Play() => ScriptedRun.Dump(TakeOff, "take-off", () =>
    {
        FreeFlightStart.Aircraft = Config.AircraftEnum.B600;
        return () => FreeFlightStart.Aircraft = null;
    });

    [Fact]
    public void TheSameTakeOffScriptGivesTheSameDumpTwice()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
        // Two identical failures would also match, so the dump must show a real flight.
        Assert.Contains("\"status\": \"Fly\"", first);
        Assert.Contains("\"engineOn\": true", first);
        Assert.Contains("\"isCrashed\": false", first);
        Assert.Contains("\"Step\": 1,", first);
    }
}
