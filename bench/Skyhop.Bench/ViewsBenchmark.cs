using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Whole window frames at 1280 x 720 and medium quality in the views of the world that set the budget (run
/// it under Xvfb for the software renderer of the test machines): the Cesna parked on the City runway in the
/// chase view, and the camera flying a circuit 350 m up round the City airport. Each prints the mean and 95th
/// percentile frame time and the bytes allocated per frame, which steady frames should keep at zero.
/// </summary>
internal static class ViewsBenchmark
{
    private const int WarmUpFrames = 400;
    private const int MeasuredFrames = 800;

    private static readonly (string Name, Action SetUp)[] Views =
    [
        ("parked Cesna, chase view", Parked),
        ("circuit over City", Circuit),
    ];

    public static int Run()
    {
        GameContent.Register();
        Config.Quality = 0;
        foreach (var (name, setUp) in Views)
        {
            var runtime = new Runtime { TargetFrameRate = 1000 };
            RandomSource.Seed(7);
            setUp();
            var report = new FrameReport(WarmUpFrames + MeasuredFrames + 1, WarmUpFrames);
            int code = DesktopHost.Run(runtime, new DesktopHostOptions { Title = "Skyhop views benchmark", Frames = report.Frames, Report = report });
            FreeFlightStart.Aircraft = null;
            if (code != 0) return code;
            Console.WriteLine(Row(name, report));
        }
        return 0;
    }

    internal static string Row(string name, FrameReport report)
        => $"{name,-26} mean {report.MeanMs,6:F2} ms  p95 {report.P95Ms,6:F2} ms ({1000 / report.MeanMs,3:F0} fps)  "
         + $"{(double)report.ThreadBytes / report.MeasuredFrames,6:F0} B/frame game thread, {(double)report.AllThreadsBytes / report.MeasuredFrames,6:F0} all threads  "
         + $"busiest {report.MostDrawCalls} draws / {report.MostTriangles / 1000}k triangles";

    private static void Parked()
    {
        FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna;
        Scenes.LoadScene(SceneNames.FreeFlight);
    }

    private static void Circuit()
    {
        // The free-fly camera, which the circuit moves itself.
        FreeFlightScene.FreeCamera = true;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightScene.FreeCamera = false;
        new GameObject("Benchmark circuit").AddComponent<CityCircuit>();
    }

    /// <summary>Flies the camera round a 3 km circle round the City airport at 2.5 m a frame, 350 m up, looking at its centre.</summary>
    private sealed class CityCircuit : Behaviour
    {
        private const float Radius = 1500f, Step = 2.5f;
        private static readonly Vector3 Centre = new(-600f, 0f, -2700f);
        private int frame;

        protected internal override void LateUpdate()
        {
            var camera = Camera.Main;
            if (camera == null) return;
            float a = frame++ * Step / Radius;
            camera.Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, 350f, MathF.Sin(a) * Radius);
            camera.Transform.LookAt(Centre + new Vector3(0f, 40f, 0f));
        }
    }
}
