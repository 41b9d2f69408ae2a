/*
 * Replays a scripted take-off in the FreeFlight scene and compares the two state dumps as text.
 * Play resets the shared state, loads the scene, runs the script and returns the dump.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Replay;

/// <summary>A scripted take-off in the real world, played twice: the dumps must match to the bit.</summary>
public class FirstFlightReplayTests
{
    /// <summary>
    /// The last key hold ends with the script: 330 + 230 = 560 frames, or 11.2 s.
    /// </summary>
    private const string TakeOff = """
        { "seed": 5, "frameTime": 0.02, "frames": 560, "events": [
            { "frame": 1, "key": "E", "frames": 100 },
            { "frame": 110, "key": "LeftShift", "frames": 120 },
            { "frame": 330, "key": "S", "frames": 230 }
        ] }
        """;

    private static string Play()
    {
        var script = InputScriptReader.Parse(TakeOff, "take-off");
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        // A fresh store keeps preferences saved by an earlier run from influencing this one.
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
        RandomSource.Seed(script.Seed!.Value);
        var host = new HeadlessHost(Runtime.Current, script.FrameTime);
        GameContent.Register();
        FreeFlightStart.Aircraft = Config.AircraftEnum.B600;
        try
        {
            Scenes.LoadScene("FreeFlight");
        }
        finally
        {
            // The choice of aircraft is static, so it is cleared even when loading throws;
            // otherwise a later test would inherit it.
            FreeFlightStart.Aircraft = null;
        }
        host.Run(script.Frames, script.Apply);
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void TheSameTakeOffScriptGivesTheSameDumpTwice()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
        // Two runs in which nothing happened would also match, so these checks prove that the
        // airplane really flew.
        Assert.Contains("\"status\": \"Fly\"", first);
        Assert.Contains("\"engineOn\": true", first);
        Assert.Contains("\"isCrashed\": false", first);
        Assert.Contains("\"Step\": 1,", first);
    }
}
