namespace Skyhop.Game.Tests.Replay;

/// <summary>
/// The kept replay of the City ring course, recorded from the autopilot from the game's own start: the pilot
/// walks to mission 2's airplane, picks the mission, flies the course and lands. Played back it wins.
/// </summary>
public class RingCourseReplayTests
{
    [Fact]
    public void The_kept_ring_course_replay_wins_the_mission_with_its_stars()
    {
        string path = Path.Combine(RepositoryRoot(), "docs", "replays", "ring-course.json");
        string dump = ScriptedRun.Dump(File.ReadAllText(path), "ring-course.json", () => () => { });
        Assert.Contains("\"currentMission\": 2", dump);
        Assert.Contains("\"Step\": " + PlayStep.Won, dump);
        Assert.Matches("\"mission_2\": [1-3]", dump);
        Assert.Matches("\"coins\": [1-9]", dump);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Skyhop.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root (Skyhop.sln) is not above " + AppContext.BaseDirectory);
    }
}
