using Skyhop.Content;

namespace Skyhop.Game.Tests.Replay;

/// <summary>A scripted walk on the City apron to the parked airplane, boarding it and starting its engine, played twice: the dumps match to the bit.</summary>
public class WalkAndBoardReplayTests
{
    // Wait for the camera to swing in behind the pilot, walk to the door, get in, start the engine.
    private const string WalkAndBoard = """
        { "seed": 7, "frameTime": 0.02, "frames": 700, "events": [
            { "frame": 100, "key": "W", "frames": 200 },
            { "frame": 320, "key": "F", "frames": 3 },
            { "frame": 500, "key": "E", "frames": 150 }
        ] }
        """;

    private static string Play() => ScriptedRun.Dump(WalkAndBoard, "walk and board", () =>
    {
        CharacterStart.Enabled = true;
        return () => CharacterStart.Enabled = false;
    });

    [Fact]
    public void The_same_walk_and_board_script_gives_the_same_dump_twice()
    {
        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
        Assert.Contains("\"state\": \"in vehicle\"", first);
        Assert.Contains("\"vehicle\": \"Cesna\"", first);
        Assert.Contains("\"PlayerControl\": \"Airplane\"", first);
        Assert.Contains("\"engineOn\": true", first);
    }
}
