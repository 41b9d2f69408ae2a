using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Frame times in the window at 1280 x 720 at medium quality while the game camera follows an airplane over
/// the City airport: a clear noon, heavy rain, and the storm at dusk with its lightning, each measured with
/// the particle clouds and the precipitation and again without them, in alternating rounds of one run. Prints the mean
/// and 95th percentile frame time and the bytes allocated per frame (run it under Xvfb for the software renderer).
/// </summary>
internal static class WeatherWindowBenchmark
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 100;

    // The flight first goes on through all the effects unmeasured: the first clouds, the ground streamed in under
    // the new course and the first draws of each material fell otherwise into the first scenario's figures alone.
    private const int LeadInFrames = 300;

    // With and without alternate in short rounds, so that both see the same stretches of the flight.
    private const int Rounds = 4;

    private sealed record Scenario(string Name, Config.WeatherEnum Weather, float Hour, bool Storm);

    private static readonly Scenario[] Scenarios =
    [
        new("clear noon", Config.WeatherEnum.Sunny, 12f, false),
        new("heavy rain", Config.WeatherEnum.LightRain, 12f, false),
        new("storm with lightning", Config.WeatherEnum.LightRain, 20.16f, true),
    ];

    public static int Run()
    {
        var runtime = new Runtime();
        GameContent.Register();
        RandomSource.Seed(7);
        Config.Quality = 0;
        // The world without the game's start: the benchmark brings its own airplane and camera.
        FreeFlightScene.FreeCamera = true;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightScene.FreeCamera = false;
        runtime.Frame(0f);
        var aircraft = FlightBenchmark.Airborne(Config.AircraftEnum.Cesna);

        Camera.Main?.GameObject.SetActive(false);
        var cameraObject = new GameObject("Game camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        QualityDistances.For(Config.Quality).ApplyTo(camera);
        cameraObject.AddComponent<CameraMove>().ChangeFocusCam(Config.PlayerControlEnum.Airplane, true);

        var director = new GameObject("Benchmark director").AddComponent<Director>();
        director.Aircraft = aircraft;
        director.Weather = GameObject.FindObjectOfType<WeatherChange>();
        director.Clouds = GameObject.FindObjectOfType<CloudManager>();
        director.Storm = director.Weather?.Transform.Parent?.Find(WorldWeather.StormName)?.GameObject;
        if (director.Weather?.mySkySystem is not { } sky || director.Clouds == null || director.Storm == null)
        {
            Console.Error.WriteLine("weather-window: the world has no weather to measure");
            return 1;
        }
        director.Sky = sky;

        runtime.TargetFrameRate = 1000;
        int frames = LeadInFrames + Scenarios.Length * Rounds * 2 * (WarmUpFrames + MeasuredFrames) + 1;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop weather benchmark", Frames = frames });
        if (result != 0) return result;

        Console.WriteLine($"weather in the window at 1280 x 720, medium quality, after {LeadInFrames} frames of lead-in {Rounds} rounds of {MeasuredFrames} frames each way after {WarmUpFrames} of warm-up:");
        for (int i = 0; i < Scenarios.Length; i++)
        {
            var with = director.Figures(i, withEffects: true);
            var without = director.Figures(i, withEffects: false);
            Console.WriteLine($"  {Scenarios[i].Name,-22} with clouds and precipitation: {with}");
            Console.WriteLine($"  {"",-22} without:                         {without}");
            Console.WriteLine($"  {"",-22} cost of clouds and precipitation: {with.Mean - without.Mean:F2} ms per frame (target at most 2)");
        }
        return 0;
    }

    private readonly record struct Figures(double Mean, double P95, double BytesPerFrame)
    {
        public override string ToString() => $"mean {Mean:F2} ms, p95 {P95:F2} ms, {BytesPerFrame:F0} bytes per frame";
    }

    /// <summary>Steps through the scenarios, keeps the airplane flying in lazy turns and times every frame.</summary>
    private sealed class Director : Behaviour
    {
        public AircraftPhysics? Aircraft;
        public WeatherChange? Weather;
        public SkySystem? Sky;
        public CloudManager? Clouds;
        public GameObject? Storm;
        private readonly List<double>[] times = Enumerable.Range(0, Scenarios.Length * 2).Select(_ => new List<double>(Rounds * MeasuredFrames)).ToArray();
        private readonly long[] bytes = new long[Scenarios.Length * 2];
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private long lastTicks;
        private long allocatedAtStart;
        private int frame = -1;
        private int slot;

        public Figures Figures(int scenario, bool withEffects)
        {
            int index = scenario * 2 + (withEffects ? 0 : 1);
            var measured = times[index].Order().ToArray();
            return new Figures(measured.Average(), measured[(int)(measured.Length * 0.95)], bytes[index] / (double)measured.Length);
        }

        protected internal override void Update()
        {
            if (Aircraft != null)
            {
                Aircraft.Thrust = 1f;
                Aircraft.Roll = 0.5f * MathF.Sin(Time.FrameCount / 240f);
                Aircraft.Pitch = -0.1f;
            }
            long now = clock.ElapsedTicks;
            frame++;
            if (frame < LeadInFrames)
            {
                // A few seconds of each scenario with its effects.
                int each = LeadInFrames / Scenarios.Length;
                if (frame % each == 0) Begin(Scenarios[frame / each], withEffects: true);
                return;
            }
            int phaseLength = WarmUpFrames + MeasuredFrames;
            int phase = (frame - LeadInFrames) / phaseLength, inPhase = (frame - LeadInFrames) % phaseLength;
            if (phase >= Scenarios.Length * Rounds * 2) return;
            int scenario = phase / (Rounds * 2);
            bool withEffects = phase % 2 == 0;
            if (inPhase == 0)
            {
                slot = scenario * 2 + (withEffects ? 0 : 1);
                Begin(Scenarios[scenario], withEffects);
            }
            else if (inPhase == WarmUpFrames) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            // Each frame's time is the gap from the one before: the first measured frame has none of its own.
            else if (inPhase > WarmUpFrames) times[slot].Add((now - lastTicks) * 1000.0 / Stopwatch.Frequency);
            if (inPhase == phaseLength - 1) bytes[slot] += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            lastTicks = now;
        }

        private void Begin(Scenario scenario, bool withEffects)
        {
            Weather!.SetSpecificWeather((int)scenario.Weather);
            Weather.SetSpecificTime(scenario.Hour / 24f);
            Weather.StartStopTimeAuto(false);
            Storm!.SetActive(scenario.Storm);
            Clouds!.GameObject.SetActive(withEffects);
            Sky!.Rain!.GameObject.SetActive(withEffects);
            Sky.Snow!.GameObject.SetActive(withEffects);
            // The whole pool at once: the worst case, reached in flight after a cloud lifetime.
            if (withEffects)
                for (int i = 0; i < Clouds.allCloud.Length; i++) Clouds.PlaceCloud();
        }
    }
}
