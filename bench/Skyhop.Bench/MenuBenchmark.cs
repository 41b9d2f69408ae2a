using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The main menu in the window at 1280 x 720 (run it under Xvfb for the software-rendering figure): the time from the
/// start of the process to the first drawn frame of the main screen (target under 1 s), the steady frames of the menu
/// at the frame rate its quality level caps it to (60 at high, 50 at medium; mean, p95 and bytes allocated per frame), and the time from the play button to the
/// world ready with the pilot on foot (target under 1.5 s on top of the menu).
/// </summary>
internal static class MenuBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Window(string[] args)
    {
        DataFolder.Path = Directory.CreateTempSubdirectory("skyhop-menu-bench-").FullName;
        Preferences.Store = PreferenceStore.Open(DataFolder.PreferencesFile);
        ConfigLoader.LoadStoredValues();
        // The high level's cap is the 60 frames per second the menu is to hold.
        if (args.Length > 0 && args[0] == "high") Config.Quality = 1;
        GameContent.Register();
        var runtime = new Runtime { TargetFrameRate = 60 };
        Scenes.LoadScene(SceneNames.Menu);
        var probe = new GameObject("Benchmark probe").AddComponent<MenuProbe>();
        EngineObject.DontDestroyOnLoad(probe.GameObject);
        int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop menu benchmark", Frames = 4000 });
        if (code != 0) return code;
        var times = probe.FrameMilliseconds.Order().ToList();
        if (times.Count == 0 || probe.WorldReadyMs < 0) return 1;
        Console.WriteLine($"process start to the first drawn main screen: {probe.FirstMenuMs:F0} ms (target under 1000 ms)");
        Console.WriteLine($"menu frames: {times.Average():F2} ms mean, {times[(int)(times.Count * 0.95)]:F2} ms p95 ({1000.0 / times.Average():F0} frames per second against the quality level's cap of {runtime.TargetFrameRate}), "
            + $"{probe.AllocatedBytes / times.Count} bytes allocated per frame");
        Console.WriteLine($"play to the world ready with the pilot: {probe.WorldReadyMs:F0} ms (target under 1500 ms)");
        return 0;
    }

    /// <summary>Waits for the main screen, times its steady frames, then presses play and waits for the pilot.</summary>
    private sealed class MenuProbe : Behaviour
    {
        public readonly List<double> FrameMilliseconds = new(MeasuredFrames);
        public long AllocatedBytes;
        public double FirstMenuMs = -1, WorldReadyMs = -1;
        private readonly Stopwatch frameClock = new();
        private readonly Stopwatch playClock = new();
        private long allocatedBefore;
        private int menuFrames;
        private Menu46? menu;

        protected internal override void Update()
        {
            if (playClock.IsRunning)
            {
                if (Scenes.ActiveScene.Name == SceneNames.FreeFlight && Config.MyCharacter != null)
                {
                    WorldReadyMs = playClock.Elapsed.TotalMilliseconds;
                    playClock.Stop();
                    Application.Quit();
                }
                return;
            }
            // The menu is looked up until it is found: a lookup allocates, and would be counted against the menu's frames.
            menu ??= GameObject.FindObjectOfType<Menu46>();
            if (menu is not { activeScreen: Menu46.ScreenType.Menu }) return;
            if (FirstMenuMs < 0) FirstMenuMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (++menuFrames > WarmUpFrames)
            {
                FrameMilliseconds.Add(frameClock.Elapsed.TotalMilliseconds);
                AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            if (FrameMilliseconds.Count == MeasuredFrames)
            {
                playClock.Start();
                menu.OnClickPlay();
                return;
            }
            frameClock.Restart();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}
