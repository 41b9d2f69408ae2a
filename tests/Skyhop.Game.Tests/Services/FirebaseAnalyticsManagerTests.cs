/*
 * Checks the analytics layer from start-up to the recorded calls: how names and values are
 * normalised and cut, how calls wait in a queue until the service is ready, and which events are
 * refused. The tests create the manager and decide themselves when, and with what result, the
 * dependency check completes, so the time before readiness can be examined. A recording backend
 * stands at the end of the path, and assertions compare the text it received. The user id and the
 * low-memory report are covered as well.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

public class FirebaseAnalyticsManagerTests : ServiceFixture
{
    /// <summary>
    /// The dependency check is left open here, so calls made after this are queued until the test
    /// sets its result.
    /// </summary>
    private FirebaseManager StartAnalytics(bool debugMode = false)
    {
        var services = new GameObject("services");
        var manager = services.AddComponent<FirebaseManager>();
        manager.debugMode = debugMode;
        return manager;
    }

    private void BecomeReady()
    {
        Analytics.Dependencies.SetResult(0);
        Assert.True(RunUntil(FirebaseManager.IsInitialised));
    }

    /// <summary>
    /// Text is put in lower case, and spaces and brackets become underscores one for one, so a
    /// space followed by a bracket gives two. A dot is replaced in names but kept in values, as the
    /// first two rows show.
    /// </summary>
    [Theory]
    [InlineData("Mission Briefing (Stage 2).final", FirebaseAnalyticsManager.FormatType.EventName, "mission_briefing__stage_2__final")]
    [InlineData("Mission Briefing (Stage 2).final", FirebaseAnalyticsManager.FormatType.EventParameterValue, "mission_briefing__stage_2_.final")]
    [InlineData("Main Menu", FirebaseAnalyticsManager.FormatType.EventParameterValue, "main_menu")]
    [InlineData("A.B", FirebaseAnalyticsManager.FormatType.UserPropertyValue, "a.b")]
    [InlineData("A.B", FirebaseAnalyticsManager.FormatType.UserPropertyName, "a_b")]
    public void Names_and_values_are_normalised(string text, FirebaseAnalyticsManager.FormatType kind, string expected)
        => Assert.Equal(expected, FirebaseAnalyticsManager.FixFormatting(text, kind));

    /// <summary>
    /// The input is 5 characters too long, so it has to be cut. The undefined kind 9 falls back to
    /// 24, the shortest limit.
    /// </summary>
    [Theory]
    [InlineData(FirebaseAnalyticsManager.FormatType.EventName, 40)]
    [InlineData(FirebaseAnalyticsManager.FormatType.EventParameterName, 40)]
    [InlineData(FirebaseAnalyticsManager.FormatType.EventParameterValue, 100)]
    [InlineData(FirebaseAnalyticsManager.FormatType.UserPropertyName, 24)]
    [InlineData(FirebaseAnalyticsManager.FormatType.UserPropertyValue, 36)]
    [InlineData((FirebaseAnalyticsManager.FormatType)9, 24)]
    public void Each_kind_of_text_is_cut_to_its_limit(FirebaseAnalyticsManager.FormatType kind, int limit)
    {
        Assert.Equal(limit, FirebaseAnalyticsManager.GetCharacterLimit(kind));
        Assert.Equal(new string('x', limit), FirebaseAnalyticsManager.FixFormatting(new string('x', limit + 5), kind));
    }

    [Fact]
    public void Calls_before_the_service_is_ready_are_sent_in_order_one_frame_after_it_is()
    {
        StartAnalytics();
        Host.Run(3);
        FirebaseAnalyticsManager.LogScreen("Mission 12");
        FirebaseAnalyticsManager.LogEvent(CorvaneEventCategory.MISSION_COMPLETE, "mission_12");
        FirebaseAnalyticsManager.LogEvent(CorvaneEventCategory.BUTTON_CLICK, 3);
        Host.Run(3);
        Assert.Empty(Analytics.Events);

        Analytics.Dependencies.SetResult(0);
        // RunUntil stops in the frame of the first event, before the queue is sent.
        Assert.True(RunUntil(() => Analytics.Events.Count > 0));
        // The frame the service became ready sends only the launch event; the queue follows one frame later.
        Assert.Equal(["app_open"], Analytics.Events);
        Host.Run(1);
        // An enum category becomes a lower-case event name; a text argument is sent as "type" and
        // a number as "value".
        Assert.Equal(["app_open", "screen_view screen_name=mission_12", "mission_complete type=mission_12", "button_click value=3"], Analytics.Events);
        Assert.Equal([FirebaseManager.instance!.persistantUserId], Analytics.UserIds);

        FirebaseAnalyticsManager.LogCustomEvent("Later Event", "Metric", 1.5f);
        // Once the service is ready an event goes out at once, with no frame run in between.
        Assert.Equal("later_event metric=1.5", Analytics.Events[^1]);
    }

    [Fact]
    public void Events_without_a_name_or_text_parameters_without_a_name_or_value_are_dropped()
    {
        StartAnalytics();
        BecomeReady();
        Host.Run(2);
        // Removes the launch event, so that the list below holds only what these calls send.
        Analytics.Events.Clear();

        FirebaseAnalyticsManager.LogEvent("");
        FirebaseAnalyticsManager.LogEvent("e", "", "v");
        FirebaseAnalyticsManager.LogEvent("e", "d", "");
        FirebaseAnalyticsManager.LogEvent("e", "", 1L);
        FirebaseAnalyticsManager.LogEvent("e", "d", 0L);
        FirebaseAnalyticsManager.LogEvent(new string('e', 45));

        // Only two of the six calls get through: a number of 0 is a real value and is kept, unlike
        // an empty text, and the 45-character name is cut to 40.
        Assert.Equal(["e d=0", new string('e', 40)], Analytics.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reserved_name_is_refused_with_an_error_line_in_debug_mode_only(bool debugMode)
    {
        StartAnalytics(debugMode);
        BecomeReady();
        Host.Run(2);

        // The name is normalised before it is compared, so "First Open" is recognised as
        // first_open. Outside debug mode it is sent like any other event.
        FirebaseAnalyticsManager.LogEvent("First Open");

        Assert.Equal(!debugMode, Analytics.Events.Contains("first_open"));
        Assert.Equal(debugMode ? ["first_open is reserved for internal use and cannot be used as an event name!"] : [], Errors);
    }

    [Fact]
    public void A_failed_start_logs_its_reason_ends_once_and_never_sends_the_queued_calls()
    {
        int done = 0;
        FirebaseManager.OnFirebaseInitialisationDone += () => done++;
        StartAnalytics();
        FirebaseAnalyticsManager.LogEvent("queued");

        Analytics.Dependencies.SetResult(3);
        Assert.True(RunUntil(() => done > 0));
        // A ready service would send its queue after one frame; five frames show that nothing
        // follows a failure. The done event is raised on failure too, so a listener has to ask
        // IsInitialised for the outcome.
        Host.Run(5);

        Assert.Equal(["Google Play Services not installed! Unable to initialise Firebase."], Errors);
        Assert.Equal(1, done);
        Assert.False(FirebaseManager.IsInitialised());
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void The_user_id_is_made_once_and_kept_and_a_changed_one_is_stored()
    {
        var first = StartAnalytics();
        Assert.True(first.isFirstSession);
        Assert.True(Guid.TryParse(first.persistantUserId, out _));
        Assert.Equal(first.persistantUserId, Preferences.GetString(Config.Keys.FirebaseUserId));
        // The first manager has to go before the second starts, as between two launches; the id
        // then comes back from the preferences.
        EngineObject.DestroyImmediate(first.GameObject);

        var second = StartAnalytics();
        Assert.False(second.isFirstSession);
        Assert.Equal(first.persistantUserId, second.persistantUserId);

        BecomeReady();
        FirebaseAnalyticsManager.ChangeUserId("player-2");
        Assert.Equal("player-2", Preferences.GetString(Config.Keys.FirebaseUserId));
        Assert.Equal("player-2", second.persistantUserId);
        // The changed id must reach three places: the preferences, the manager's field and the
        // backend. The path-friendly identifier does not follow it.
        Assert.Equal("player-2", Analytics.UserIds[^1]);
        Assert.Equal("unique_game_id", second.GetPathFriendlyIdentifier());
        // The range fits Unix time in seconds; a value in milliseconds would be about a thousand
        // times too large.
        Assert.InRange(FirebaseManager.GetTimestamp(), 1_700_000_000L, 4_000_000_000L);
    }

    [Fact]
    public void A_low_memory_warning_is_reported_each_time_memory_becomes_low()
    {
        bool low = false;
        var previous = FirebaseAnalyticsManager.IsMemoryLow;
        FirebaseAnalyticsManager.IsMemoryLow = () => low;
        try
        {
            StartAnalytics();
            BecomeReady();
            low = true;
            // The warning is sent on the change to low, not for as long as it lasts: 600 low
            // frames give one event, and the normal spell allows the second.
            Host.Run(600);
            low = false;
            Host.Run(300);
            low = true;
            Host.Run(300);
        }
        finally
        {
            // The probe is static, so it is put back even if the test fails, or later tests would
            // use this one.
            FirebaseAnalyticsManager.IsMemoryLow = previous;
        }
        Assert.Equal(2, Analytics.Events.Count(e => e == "low_memory_warning"));
    }

    [Fact]
    public void A_user_property_name_is_normalised_as_an_event_name_and_its_value_as_a_parameter_name()
    {
        StartAnalytics();
        BecomeReady();
        // Formatted as a parameter name, the value loses its dot as well as its brackets, whereas
        // the UserPropertyValue kind would keep the dot.
        FirebaseAnalyticsManager.SetUserProperty("Games Installed", "Three.Or (More)");
        FirebaseAnalyticsManager.SetUserProperty("count", 12L);
        Assert.Equal(["games_installed=three_or__more_", "count=12"], Analytics.UserProperties);
    }
}
