using System.Diagnostics;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The game's own start to its main menu in the window, as the executable does it (the same start sequence, the
/// platform services with their adverts and consent, the menu scene), each start a fresh process of its own: for a
/// returning player (consent given) the time from the process start to the first drawn frame of the main screen
/// (target under 1 s); for the first launch, to the first drawn frame of the consent question, which the main screen
/// waits behind. Run it under Xvfb where there is no display.
/// </summary>
internal static class MenuStartBenchmark
{
    private const int Rounds = 5;
    private const string OnceName = "menu-start-once";

    public static int Run()
    {
        for (int round = 1; round <= Rounds; round++)
        {
            Console.WriteLine($"start {round}: returning player {Once("later")}; first launch {Once("first")}");
        }
        return 0;
    }

    private static string Once(string kind)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(OnceName);
        start.ArgumentList.Add(kind);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the benchmark could not start itself");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        string? result = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(ResultMark, StringComparison.Ordinal)) result = line[ResultMark.Length..];
        process.WaitForExit();
        return result ?? $"failed (exit {process.ExitCode})";
    }

    private const string ResultMark = "result: ";

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>One start in this process; "first" in an empty data folder, "later" with the consent already given.</summary>
    public static int RunOnce(string[] args)
    {
        bool first = args.Length > 0 && args[0] == "first";
        double entered = SinceProcessStart();
        string folder = Directory.CreateTempSubdirectory("skyhop-menu-start-").FullName;
        try
        {
            if (!first)
            {
                Preferences.Store = PreferenceStore.Open(Path.Combine(folder, "preferences.json"));
                ConsentDecision.Store(ConsentDecision.Accepted);
            }
            var options = CommandLine.Parse(["--data-dir", folder]);
            StartupSequence.Run(options);
            var runtime = new Runtime();
            StartupSequence.Configure(runtime);
            double started = SinceProcessStart();
            PersonalisationManager.OnRequestPersonalisationScreenShow += () => StartProbe.ConsentAsked = true;
            Scenes.LoadScene(options.Scene);
            var probe = new GameObject("Benchmark probe").AddComponent<StartProbe>();
            probe.WaitsForMenu = !first;
            EngineObject.DontDestroyOnLoad(probe.GameObject);
            int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop menu start benchmark", Frames = 2000 });
            if (code != 0 || probe.DrawnMs < 0) return 1;
            Console.WriteLine($"{ResultMark}{probe.DrawnMs,5:F0} ms to the first drawn {(first ? "consent question" : "main screen")} (frame {probe.Frame}; "
                + $"runtime up {entered:F0}, start sequence done {started:F0}, first frame {probe.FirstFrameMs:F0})");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Notes the frame after the one in which the awaited screen first showed: by then that frame is drawn.</summary>
    private sealed class StartProbe : Behaviour
    {
        public static bool ConsentAsked;
        public bool WaitsForMenu;
        public double DrawnMs = -1;
        public int Frame;
        public double FirstFrameMs = -1;
        private bool shown;
        private Menu46? menu;

        protected internal override void Update()
        {
            if (Frame++ == 0) FirstFrameMs = SinceProcessStart();
            if (shown)
            {
                DrawnMs = SinceProcessStart();
                Application.Quit();
                return;
            }
            menu ??= GameObject.FindObjectOfType<Menu46>();
            shown = WaitsForMenu ? menu is { activeScreen: Menu46.ScreenType.Menu } : ConsentAsked;
        }
    }
}
