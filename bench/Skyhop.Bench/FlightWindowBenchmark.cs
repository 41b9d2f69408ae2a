using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Frame time in the window at 1280 x 720 while the game camera follows an airplane flying turns over the
/// City airport (run it under Xvfb for the software-rendering figure). The frame rate is left uncapped.
/// </summary>
internal static class FlightWindowBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        var runtime = new Runtime();
        GameContent.Register();
        RandomSource.Seed(7);
        Scenes.LoadScene(SceneNames.FreeFlight);
        runtime.Frame(0f);
        var aircraft = FlightBenchmark.Airborne(Config.AircraftEnum.Cesna);

        // The world's developer camera gives way to the game's chase camera.
        Camera.Main?.GameObject.SetActive(false);
        var cameraObject = new GameObject("Game camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;
        cameraObject.AddComponent<CameraMove>().ChangeFocusCam(Config.PlayerControlEnum.Airplane, true);
        var pilot = new GameObject("Benchmark pilot").AddComponent<TurningPilot>();
        pilot.Aircraft = aircraft;
        pilot.Measure = WarmUpFrames;

        runtime.TargetFrameRate = 1000;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop flight benchmark", Frames = WarmUpFrames + MeasuredFrames });
        if (result != 0) return result;
        double ms = pilot.Clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        Console.WriteLine($"flight in the window: {ms:F2} ms per frame, {1000.0 / ms:F0} frames per second at 1280 x 720 (target at least 50); " +
                          $"airplane {(aircraft.IsCrashed ? "crashed" : aircraft.Status.ToString())}");
        return 0;
    }

    /// <summary>Flies the airplane in lazy turns and times the frames after the warm-up.</summary>
    private sealed class TurningPilot : Behaviour
    {
        public AircraftPhysics? Aircraft;
        public int Measure;
        public readonly Stopwatch Clock = new();
        private int frame;

        protected internal override void Update()
        {
            if (++frame == Measure) Clock.Start();
            if (Aircraft == null) return;
            Aircraft.Thrust = 1f;
            Aircraft.Roll = 0.5f * MathF.Sin(frame / 240f);
            Aircraft.Pitch = -0.1f;
        }
    }
}
