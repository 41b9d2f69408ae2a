/*
 * Follows LocalAnalytics from a log call to its outputs: the JSON-lines log and crash reports in
 * Folder, and batches posted to an HTTP endpoint. The file tests pass ServiceSettings.None and
 * read the files straight after the calls. The upload tests pass an endpoint on the fixture's
 * server with short timings, and wait with RunUntil on the uploader's Delivered or Dropped count,
 * because sending goes on after LogEvent has returned. Consent and the analytics switch are
 * checked as two separate gates in front of the files.
 */
using System.Text.Json;
using Skyhop.Engine;
using Skyhop.Game.Desktop;

namespace Skyhop.Game.Tests.Services;

public class LocalAnalyticsTests : ServiceFixture
{
    private string LogPath => Path.Combine(Folder, LocalAnalytics.LogFileName);

    /// <summary>
    /// Parses each line by itself, so a line that is not a complete JSON document fails the test
    /// that reads it.
    /// </summary>
    private static JsonElement[] Lines(string path) => [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)];

    [Fact]
    public void Events_are_written_as_json_lines_with_the_user_and_their_parameter()
    {
        using var analytics = new LocalAnalytics(ServiceSettings.None);
        analytics.SetUserId("u1");
        analytics.LogEvent("mission_complete", AnalyticsParameter.Text("type", "mission_3"));
        analytics.LogEvent("speed", AnalyticsParameter.Number("value", 2.5));
        analytics.SetUserProperty("games", "2");

        var lines = Lines(LogPath);
        // A user property is written to the same log as the events, as a line of its own under the
        // property's name and in call order.
        Assert.Equal(["mission_complete", "speed", "games"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Equal("u1", l.GetProperty("user").GetString()));
        Assert.Equal("mission_3", lines[0].GetProperty("parameter").GetProperty("value").GetString());
        Assert.Equal(2.5, lines[1].GetProperty("parameter").GetProperty("value").GetDouble());
    }

    [Fact]
    public void The_log_moves_aside_when_it_would_pass_its_size_limit()
    {
        // Each line is 36 characters and a line break, so two fit into 100 bytes and a third does
        // not. The seven lines fall into 0-1, 2-3, 4-5 and 6: the current file ends with 6 and the
        // rotated one with 5.
        var file = new JsonLinesFile("small.jsonl", 100);
        for (int i = 0; i < 7; i++) file.Append($"{{\"n\":{i},\"pad\":\"{new string('x', 20)}\"}}");

        Assert.True(new FileInfo(file.FilePath).Length <= 100);
        Assert.True(new FileInfo(file.RotatedPath).Length <= 100);
        Assert.Equal(6, Lines(file.FilePath)[^1].GetProperty("n").GetInt32());
        // The first number in the current file follows directly on the last one in the rotated
        // file, so no line is lost when the log moves aside.
        Assert.Equal(Lines(file.FilePath)[0].GetProperty("n").GetInt32() - 1, Lines(file.RotatedPath)[^1].GetProperty("n").GetInt32());
    }

    [Fact]
    public void Nothing_is_written_once_the_player_refuses_collection()
    {
        using var analytics = new LocalAnalytics(ServiceSettings.None);
        // Consent is stored after the analytics object was built, so the refusal has to be noticed
        // at each call and not only at construction.
        ConsentDecision.Store(ConsentDecision.Refused);

        analytics.LogEvent("app_open", null);
        analytics.SetUserProperty("p", "v");
        analytics.LogCrashLine("line");
        // A refusal also covers crash reports, even fatal ones: null means that no file was
        // written.
        Assert.Null(analytics.WriteCrashReport(new InvalidOperationException("boom"), fatal: true));
        Assert.Empty(Directory.GetFiles(Folder));

        ConsentDecision.Store(ConsentDecision.Accepted);
        // Consent is given now, so this switch alone has to stop the event. Only the event logged
        // after it is turned back on may reach the log.
        analytics.SetAnalyticsEnabled(false);
        analytics.LogEvent("app_open", null);
        Assert.False(File.Exists(LogPath));
        analytics.SetAnalyticsEnabled(true);
        analytics.LogEvent("app_open", null);
        Assert.Single(Lines(LogPath));
    }

    [Fact]
    public void A_crash_report_holds_the_exception_the_user_the_keys_and_the_last_log_lines()
    {
        using var analytics = new LocalAnalytics(ServiceSettings.None);
        analytics.SetUserId("u7");
        analytics.SetUserProperty("quality", "high");
        analytics.LogCrashLine("loading FreeFlight");

        string path = analytics.WriteCrashReport(new InvalidOperationException("boom"), fatal: true)!;

        Assert.StartsWith("crash-", Path.GetFileName(path));
        var report = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        Assert.True(report.GetProperty("fatal").GetBoolean());
        Assert.Equal("u7", report.GetProperty("user").GetString());
        Assert.Equal("high", report.GetProperty("keys").GetProperty("quality").GetString());
        // Only the end is compared, which leaves room for text in front of the logged line.
        Assert.EndsWith("loading FreeFlight", report.GetProperty("log")[0].GetString());
        Assert.Equal("boom", report.GetProperty("message").GetString());
    }

    /// <summary>
    /// Fails with the same exception in each frame, to check that repeats are folded into one
    /// report.
    /// </summary>
    private sealed class Failing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("the gauge has no needle");
    }

    [Fact]
    public void A_component_that_throws_every_frame_gives_one_non_fatal_report_and_the_game_goes_on()
    {
        using var analytics = new LocalAnalytics(ServiceSettings.None);
        // With rethrowing off, the exception goes to ExceptionCaught instead of ending Host.Run,
        // which is how the remaining frames get to run.
        Runtime.RethrowExceptions = false;
        Runtime.ExceptionCaught += analytics.ReportCaughtException;
        try
        {
            new GameObject("Gauge").AddComponent<Failing>();
            Host.Run(5);
        }
        finally
        {
            // Detached in the finally block, so the handler is gone before analytics is disposed
            // at the end of the method, even if a frame throws.
            Runtime.ExceptionCaught -= analytics.ReportCaughtException;
        }

        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "crash-*.json")));
        Assert.Contains("the gauge has no needle", report);
        Assert.Contains("\"fatal\": false", report);
    }

    [Fact]
    public void Only_the_newest_twenty_crash_reports_are_kept()
    {
        using var analytics = new LocalAnalytics(ServiceSettings.None);
        // ToList makes all 25 reports get written here, once, before the folder is read. The
        // newest are taken to be the last 20 names in ordinal order, so report names must sort in
        // the order of writing.
        var paths = Enumerable.Range(0, 25).Select(i => analytics.WriteCrashReport(new Exception("e" + i), fatal: false)!).ToList();
        Assert.Equal(paths.Order(StringComparer.Ordinal).TakeLast(20), Directory.GetFiles(Folder, "crash-*.json").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Events_reach_the_endpoint_in_batches()
    {
        Server.Serve("/collect", "ok");
        // Five events in batches of two need at least three requests. The flush interval sends a
        // batch that is not full, so a size of 1 is allowed for any of them.
        var tuning = new AnalyticsUploadTuning(BatchSize: 2, FlushInterval: TimeSpan.FromMilliseconds(50), Timeout: TimeSpan.FromSeconds(2), Attempts: 2, RetryDelay: TimeSpan.FromMilliseconds(10), MaxBacklog: 100);
        using var analytics = new LocalAnalytics(new ServiceSettings { AnalyticsEndpoint = Server.BaseAddress + "collect" }, tuning);

        for (int i = 0; i < 5; i++) analytics.LogEvent("e" + i, null);

        Assert.True(RunUntil(() => analytics.Uploader!.Delivered == 5));
        var batches = Server.Requests.Where(r => r.Path == "/collect").Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("events")).ToList();
        Assert.All(batches, b => Assert.InRange(b.GetArrayLength(), 1, 2));
        // Joining the batches in order of arrival must give the events in logging order, with none
        // missing or sent twice.
        Assert.Equal(["e0", "e1", "e2", "e3", "e4"], batches.SelectMany(b => b.EnumerateArray()).Select(e => e.GetProperty("name").GetString()));
        Assert.All(Server.Requests, r => Assert.Equal("POST", r.Method));
    }

    [Theory]
    [InlineData("500")]
    [InlineData("stall")]
    [InlineData("reset")]
    public void A_batch_the_endpoint_refuses_is_retried_then_dropped_with_one_log_line(string failure)
    {
        switch (failure)
        {
            case "500": Server.Serve("/collect", "down", 500); break;
            case "stall": Server.Stall("/collect"); break;
            default: Server.Reset("/collect"); break;
        }
        // The batch size of 10 is never reached, so the 20 ms flush sends the single event. The
        // 300 ms timeout ends each stalled attempt, which keeps three of them to about a second.
        var tuning = new AnalyticsUploadTuning(BatchSize: 10, FlushInterval: TimeSpan.FromMilliseconds(20), Timeout: TimeSpan.FromMilliseconds(300), Attempts: 3, RetryDelay: TimeSpan.FromMilliseconds(10), MaxBacklog: 100);
        using var analytics = new LocalAnalytics(new ServiceSettings { AnalyticsEndpoint = Server.BaseAddress + "collect" }, tuning);

        analytics.LogEvent("lost", null);

        Assert.True(RunUntil(() => analytics.Uploader!.Dropped == 1));
        // Attempts counts the first try as well, so 3 means one send and two retries.
        Assert.Equal(3, Server.CountOf("/collect"));
        Assert.StartsWith("analytics: 1 events dropped after 3 attempts", Assert.Single(Errors));
        // Dropping the upload does not touch the local log: the event is still there.
        Assert.Single(Lines(LogPath));
    }

    [Fact]
    public void An_address_that_is_not_http_turns_the_upload_off_with_one_line()
    {
        // The address is a well-formed URI, so it is the scheme that gets it refused. The
        // constructor logs one line and leaves Uploader null instead of throwing.
        using var analytics = new LocalAnalytics(new ServiceSettings { AnalyticsEndpoint = "file:///etc/passwd" });
        Assert.Null(analytics.Uploader);
        Assert.Single(Errors);
    }
}
