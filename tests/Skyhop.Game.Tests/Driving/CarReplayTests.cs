/*
 * Drives the same scripted run twice in one process and compares the written state byte by byte.
 * DriveOnce replaces or resets the shared state before it builds the world, so nothing from the
 * first run can leak into the second. The checks on the text and the distance guard against two
 * runs that match only because nothing happened.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>A scripted drive through the big city, twice from scratch: the two state dumps are the same bit for bit.</summary>
public class CarReplayTests
{
    /// <summary>
    /// The E press at frame 740 comes after the braking and during the Space hold; it is what
    /// leaves the engine off in the final dump.
    /// </summary>
    private const string Script = """
        { "seed": 7, "frames": 900, "events": [
            { "frame": 5, "key": "W", "frames": 500 },
            { "frame": 150, "key": "LeftShift", "frames": 120 },
            { "frame": 300, "key": "A", "frames": 40 },
            { "frame": 360, "key": "D", "frames": 60 },
            { "frame": 505, "key": "S", "frames": 200 },
            { "frame": 720, "key": "Space", "frames": 100 },
            { "frame": 740, "key": "E" }
        ] }
        """;

    private static (byte[] Dump, string Text) DriveOnce()
    {
        var script = InputScriptReader.Parse(Script, "drive");
        // The order matters: the host is built on Runtime.Current, so the new runtime comes first,
        // and the settings, preferences and random seed must be in place before CarWorld is
        // created.
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        RandomSource.Seed(script.Seed!.Value);
        var host = new HeadlessHost(Runtime.Current, script.FrameTime);
        _ = new CarWorld(Config.CarEnum.Muscle);
        host.Run(script.Frames, script.Apply);
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        var dump = stream.ToArray();
        return (dump, System.Text.Encoding.UTF8.GetString(dump));
    }

    [Fact]
    public void ADrivingRunReplaysBitForBit()
    {
        var first = DriveOnce();
        var second = DriveOnce();
        Assert.Equal(first.Dump, second.Dump);
        // The run really drove: the dump holds the car, moved, with its engine switched off at the end.
        Assert.Contains("\"carName\": \"肌肉车\"", first.Text);
        Assert.Contains("\"engineOn\": false", first.Text);
        Assert.Contains("\"isCrashed\": false", first.Text);
        Assert.Contains("\"Step\": 1", first.Text);
        using var json = System.Text.Json.JsonDocument.Parse(first.Dump);
        // Elements 0 and 2 are x and z. Height is left out, so a car that merely fell would not
        // count as driven.
        var at = json.RootElement.GetProperty("car").GetProperty("position");
        var start = Content.FreeFlightStart.RoadStart(Content.WorldLayout.Default, Content.WorldScene.Build(Content.WorldLayout.Default).Grid).Position;
        float driven = new System.Numerics.Vector2(at[0].GetSingle() - start.X, at[2].GetSingle() - start.Z).Length();
        Assert.True(driven > 100f, $"drove only {driven} m");
    }
}
