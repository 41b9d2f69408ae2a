/*
 * Tests CorvaneCore and the desktop services behind it: notifications, attaching, vibration, the
 * safe area, packages and memory. The private classes stand in for the toast sink, the plugin
 * host, the system information and the notifier. CorvaneCore and DesktopToasts.Sink are
 * process-wide, so the constructor detaches and Dispose puts things back. Timed tests call
 * StartBridge first and then PassSeconds, which moves the wall clock that the notifications read.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.Services;

public class NativeBridgeTests : GameFixture, IDisposable
{
    private sealed class RecordingToasts : IToastSink
    {
        public List<string> Shown { get; } = new();
        public void showToast(string msg) => Shown.Add(msg);
    }

    private sealed class FlakyHost(params int[] answers) : INativePluginHost
    {
        private int calls;
        /// <summary>
        /// Gives the answers in order and then repeats the last one: with (-7, 0) the first call
        /// returns -7 and later ones 0. It needs at least one answer.
        /// </summary>
        public int Attach() => answers[Math.Min(calls++, answers.Length - 1)];
        public int Calls => calls;
        /// <summary>
        /// With no folders to search, the package list does not depend on what is installed on the
        /// machine.
        /// </summary>
        public IAppInfoPlugin? AppInfo { get; } = new DesktopAppInfo { EntryFolders = [] };
        public ILocalNotificationsPlugin? LocalNotifications => null;
        public ISystemInfoPlugin? SystemInfo { get; init; }
        public IToastsPlugin? Toasts => null;
        public IVibrationPlugin? Vibration => null;
    }

    private sealed class ThreeNumbers : ISystemInfoPlugin
    {
        public long GetMillisecondsSinceBoot() => 0;
        public int GetAPILevel() => 0;
        public bool HasNotchCutout() => false;
        /// <summary>
        /// One number short of a rectangle, to force the fallback to the whole screen.
        /// </summary>
        public int[]? GetSafeZone(bool avoidNavigationBar) => [1, 2, 3];
        public int GetWidth() => 0;
        public int GetHeight() => 0;
        public void OpenSettingsApp() { }
        public int GetDensity() => 0;
        public float GetXDPI() => 0;
        public float GetYDPI() => 0;
        public long GetUsedMemory() => 0;
        public long GetTotalMemory() => 0;
        public long GetMaxMemory() => 0;
        public long GetFreeMemory() => 0;
    }

    private sealed class Notifier(string? failure) : IDesktopNotifier
    {
        public List<DesktopNotification> Sent { get; } = new();
        public void Notify(DesktopNotification notification, Action<string?> done)
        {
            Sent.Add(notification);
            // Reports the outcome before Notify returns, so tests need not wait for it; a null
            // failure means the notification was delivered.
            done(failure);
        }
    }

    /// <summary>
    /// StartBridge hands this over as a function, so changing the field moves time for
    /// notifications that already exist.
    /// </summary>
    private DateTimeOffset wallClock = new(2026, 12, 24, 18, 0, 0, TimeSpan.Zero);
    private readonly Func<IToastSink?> originalSink = DesktopToasts.Sink;
    private GameObject? bridgeObject;

    public NativeBridgeTests() => CorvaneCore.Detach();

    public void Dispose()
    {
        DesktopToasts.Sink = originalSink;
        CorvaneCore.Detach();
        CorvaneCore.PluginHost = null;
        EngineObject.DestroyImmediate(bridgeObject);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Plays a start of the game: the old bridge goes and a new DesktopNotifications is built, so
    /// what survives a second call has come through NotificationStore. The plugin host and the
    /// bridge get the same instance, and one frame is run for the new component.
    /// </summary>
    private DesktopNotifications StartBridge(IDesktopNotifier notifier)
    {
        EngineObject.DestroyImmediate(bridgeObject);
        var notifications = new DesktopNotifications(notifier, () => wallClock);
        CorvaneCore.Detach();
        CorvaneCore.PluginHost = new DesktopPluginHost(notifications);
        bridgeObject = new GameObject("Bridge");
        bridgeObject.AddComponent<NativeBridge>().notifications = notifications;
        Host.Run(1);
        return notifications;
    }

    private void PassSeconds(int seconds)
    {
        // Moves the clock in tenths of a second with five frames after each, so PassSeconds(4) is
        // 40 steps and 200 frames and due times are met gradually, not in one jump.
        for (int i = 0; i < seconds * 10; i++)
        {
            wallClock = wallClock.AddSeconds(0.1);
            Host.Run(5);
        }
    }

    [Fact]
    public void Without_a_session_bus_a_notification_is_kept_said_once_and_shown_as_a_toast_at_the_next_start()
    {
        using var warnings = new WarningRecorder();
        // An address where no bus listens makes delivery fail even on a machine with a desktop
        // session.
        StartBridge(new GdbusNotifier { BusAddress = "unix:path=/nonexistent/skyhop-test-bus" });
        // Without a sink no toast can be shown in this run, so the undelivered notifications have
        // to stay in the store.
        DesktopToasts.Sink = () => null;
        GameNotifications.CreateChannel();
        GameNotifications.Schedule(1, "New vehicle!", "A new fantastic vehicle is available!", 2);
        CorvaneCore.SendNotification(2, "timed_vehicle_unlocks", "Second", "Also kept", 3, "notification_icon_small", "", true);
        PassSeconds(4);
        // The failure is reported in real time, which the test's clock does not move, so this
        // waits up to about five seconds for the first warning.
        for (int wait = 0; wait < 500 && warnings.Lines.Count == 0; wait++)
        {
            Thread.Sleep(10);
            Host.Run(1);
        }
        // Leaves time for a second warning to turn up; both notifications were due within the
        // first four seconds, yet only one warning is allowed.
        PassSeconds(2);

        Assert.Single(warnings.Lines, l => l.StartsWith("Desktop notifications: no notification service", StringComparison.Ordinal));
        Assert.Equal([1, 2], NotificationStore.Load().Select(n => n.Id));

        // The game closes; days later it starts again.
        wallClock = wallClock.AddDays(2);
        var toasts = new RecordingToasts();
        DesktopToasts.Sink = () => toasts;
        // The due times are now days past. This notifier would succeed, but kept notifications are
        // expected as toasts, in the order of their ids, within the one frame that StartBridge
        // runs.
        StartBridge(new Notifier(null));

        Assert.Equal(["<b>New vehicle!</b>\nA new fantastic vehicle is available!", "<b>Second</b>\nAlso kept"], toasts.Shown);
        Assert.Empty(NotificationStore.Load());
    }

    [Fact]
    public void A_notification_due_while_the_game_runs_goes_to_the_desktop_once_and_a_cancelled_one_never()
    {
        var notifier = new Notifier(null);
        StartBridge(notifier);
        CorvaneCore.CreateNotificationChannel("quiet", "new_vehicles", "Quiet", "", true, false, false);
        CorvaneCore.SendNotification(4, "quiet", "Test notification!", "The notification test was a success!", 10, "notification_icon_small", "", true);
        CorvaneCore.SendNotification(5, "quiet", "Cancelled", "never", 10, "notification_icon_small", "", true);
        CorvaneCore.CancelNotification(5);
        // Nine seconds stay short of the delay of ten and the next three go past it, so the check
        // does not hang on the exact frame of delivery.
        PassSeconds(9);
        Assert.Empty(notifier.Sent);
        PassSeconds(3);

        var sent = Assert.Single(notifier.Sent);
        Assert.Equal(new DesktopNotification("Test notification!", "The notification test was a success!", false, true), sent);
        Assert.Empty(NotificationStore.Load());
    }

    [Fact]
    public void Notification_texts_reach_gdbus_as_quoted_strings_in_an_argument_list()
    {
        // The texts go to the program as separate arguments, so $(...) stays as it is. gdbus
        // parses each argument as a typed value, which is why quotes, backslashes and line breaks
        // must be escaped.
        var arguments = GdbusNotifier.Arguments(new DesktopNotification("Say \"hi\" $(rm -rf ~)", "a\\b\nc", true, false));

        Assert.Equal("\"Say \\\"hi\\\" $(rm -rf ~)\"", arguments[11]);
        Assert.Equal("\"a\\\\b\\nc\"", arguments[12]);
        Assert.Equal("org.freedesktop.Notifications.Notify", arguments[7]);
        // The last argument of Notify is the expiry time; -1 leaves it to the notification
        // service.
        Assert.Equal("-1", arguments[^1]);
    }

    [Fact]
    public void A_failed_attach_is_logged_and_tried_again_by_the_next_call()
    {
        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // Keeps the expected error off the console; the finally block turns the output on again
        // for later tests.
        Log.ToConsole = false;
        Log.Written += Record;
        try
        {
            var host = new FlakyHost(-7, 0);
            CorvaneCore.PluginHost = host;
            Assert.Equal("", CorvaneCore.GetPackageList("com."));
            Assert.False(CorvaneCore.isJNISetup);
            Assert.Equal(["Failed to setup the CorvaneCore JNI! Could not attach current thread to Java VM (-7)"], errors);

            CorvaneCore.nextRunIdOffset = 3;
            // This call attaches again, now with success. The offset of 3 is added to a run id of
            // 1 and then used up, so the next call gives 1.
            Assert.Equal(4, CorvaneCore.AppRunId());
            Assert.True(CorvaneCore.isJNISetup);
            Assert.Equal(1, CorvaneCore.AppRunId());
            // One failed and one successful attach: once attached, later calls do not attach
            // again.
            Assert.Equal(2, host.Calls);
        }
        finally
        {
            Log.Written -= Record;
            Log.ToConsole = true;
        }
    }

    /// <summary>
    /// The figures fit strength times 4 and vibration times 255. So 0.625 gives 2.5 and rounds to
    /// 2, 0.875 gives 3.5 and rounds to 4, and 0.5 gives 127.5 and rounds to 128. Results stay
    /// within 1 to 4 and 1 to 255, so zero still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 2, 0.5f, 128)]
    [InlineData(0.875f, 4, 0f, 1)]
    [InlineData(0f, 1, 1f, 255)]
    [InlineData(3f, 4, 2f, 255)]
    public void Haptic_levels_and_vibration_amplitudes_round_halves_to_even_within_their_range(float strength, int level, float vibration, int amplitude)
    {
        Assert.Equal(level, CorvaneCore.HapticLevel(strength));
        Assert.Equal(amplitude, CorvaneCore.VibrationAmplitude(vibration));
    }

    [Fact]
    public void A_safe_area_of_other_than_four_numbers_falls_back_to_the_screen_and_headless_density_is_160()
    {
        CorvaneCore.PluginHost = new FlakyHost(0) { SystemInfo = new ThreeNumbers() };
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), CorvaneCore.GetScreenSafeArea(true));

        // Detaching makes the next call attach to the new host set below.
        CorvaneCore.Detach();
        CorvaneCore.PluginHost = new DesktopPluginHost(new DesktopNotifications(new Notifier(null)));
        Assert.Equal(160, CorvaneCore.GetDensity());
        Assert.Equal(new Rect(0, 0, 1280, 720), CorvaneCore.GetScreenSafeArea(false));
        Assert.True(CorvaneCore.GetUsedMemory() > 0);
        Assert.Equal(160, AdMob_Manager.ScreenDensity);
    }

    [Fact]
    public void Installed_packages_come_from_the_desktop_entries_with_the_prefix_and_memory_from_meminfo()
    {
        string folder = Path.Combine(Path.GetTempPath(), "skyhop-entries-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (string name in new[] { "com.corvane.heli.desktop", "com.corvane.bus.desktop", "org.gnome.Maps.desktop", "com.corvane.notes.txt" })
                File.WriteAllText(Path.Combine(folder, name), "[Desktop Entry]\n");
            string memInfo = Path.Combine(folder, "meminfo");
            File.WriteAllText(memInfo, "MemTotal:       16318412 kB\nMemFree:  100 kB\nMemAvailable:    8000000 kB\n");

            // The second folder does not exist and must be passed over without an error.
            var apps = new DesktopAppInfo { EntryFolders = [folder, Path.Combine(folder, "missing")] };
            // The Maps entry fails on the prefix and the notes file on its extension. The result
            // is sorted: heli was written first but comes after bus.
            Assert.Equal("com.corvane.bus,com.corvane.heli", apps.GetPackageList("com.corvane."));
            var system = new DesktopSystemInfo { MemInfoPath = memInfo };
            // The file counts in units of 1024 bytes, so 16318412 becomes 16710053888 bytes.
            Assert.Equal(16318412L * 1024, system.GetTotalMemory());
            // Free memory comes from the MemAvailable line, not from MemFree, which would give 100
            // kB here.
            Assert.Equal(8000000L * 1024, system.GetFreeMemory());
            // A file that cannot be found gives 0, not an exception.
            Assert.Equal(0L, new DesktopSystemInfo { MemInfoPath = Path.Combine(folder, "none") }.GetTotalMemory());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
