using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The world's start-up and drawing cost. "world-build": building the layout and the FreeFlight scene
/// from nothing (target under 1.5 s) and the resident memory with it loaded (target under 300 MB).
/// "world-frames": frames per second at 1280 x 720 in the window (run under Xvfb here, software
/// rendering) at each quality level, flying a 1 km arc at 150 m/s (a fast airplane) 350 m up round
/// the City airport, the skyline and the coast, with the draw calls and triangles of the busiest
/// frame (targets: 50 fps at medium, under 500 draws and 150k triangles).
/// </summary>
internal static class WorldBenchmark
{
    public static int Build()
    {
        GameContent.Register();
        var clock = Stopwatch.StartNew();
        WorldLayout layout = WorldLayout.Default;
        double layoutMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        MapPicture.Render(layout, MapPicture.DefaultSize, Math.Max(1, Environment.ProcessorCount - 1));
        double pictureMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        // The world alone, toured by the free-fly camera (the mission-world benchmark times the game's own start).
        FreeFlightScene.FreeCamera = true;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightScene.FreeCamera = false;
        host.Run(1);
        double sceneMs = clock.Elapsed.TotalMilliseconds;
        int objects = Scenes.ActiveScene.AllObjects().Count();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long resident = Process.GetCurrentProcess().WorkingSet64;
        Console.WriteLine($"world layout: {layoutMs:F0} ms ({layout.Structures.Count} structures, {layout.Decorations.Count} scenery items, {layout.RoadSpawns.Count} car spots)");
        Console.WriteLine($"map picture ({MapPicture.DefaultSize} px, as the game paints it once the world runs): {pictureMs:F0} ms");
        Console.WriteLine($"FreeFlight scene with first frame: {sceneMs:F0} ms, {objects} objects; start-up in all {layoutMs + sceneMs:F0} ms (target under 1500 ms)");
        Console.WriteLine($"resident memory with the world loaded: {resident / (1024 * 1024)} MB (target under 300 MB)");
        return 0;
    }

    public static int Frames()
    {
        GameContent.Register();
        foreach (int quality in new[] { -1, 0, 1 })
        {
            Config.Quality = quality;
            var runtime = new Runtime { TargetFrameRate = 1000 };
            FreeFlightScene.FreeCamera = true;
            Scenes.LoadScene(SceneNames.FreeFlight);
            FreeFlightScene.FreeCamera = false;
            var probe = new GameObject("Benchmark circuit").AddComponent<CircuitProbe>();
            int code = DesktopHost.Run(runtime, new DesktopHostOptions { Frames = CircuitProbe.Warmup + CircuitProbe.Measured });
            if (code != 0) return code;
            Console.WriteLine($"quality {quality,2}: {probe.FramesPerSecond,5:F1} fps, slowest frame {probe.Slowest * 1000f:F1} ms, "
                + $"busiest frame {probe.MostDraws} draws / {probe.MostTriangles / 1000}k triangles");
        }
        return 0;
    }

    /// <summary>Flies the camera round the circuit and measures each frame after the warm-up.</summary>
    private sealed class CircuitProbe : Behaviour
    {
        // The first pass uploads every mesh the arc shows and switches its ground on; the second pass is measured.
        public const int Warmup = 400;
        public const int Measured = 400;

        private int frame;
        private double measuredSeconds;
        public float Slowest { get; private set; }
        public int MostDraws { get; private set; }
        public int MostTriangles { get; private set; }
        public double FramesPerSecond => (frame - Warmup) / Math.Max(1e-6, measuredSeconds);

        protected internal override void LateUpdate()
        {
            Camera? camera = Camera.Main;
            if (camera == null) return;
            // An arc of a 3 km circle round the City airport at 2.5 m a frame, looking toward its centre.
            const float radius = 1500f, step = 2.5f;
            float a = frame % Measured * step / radius;
            var centre = new Vector3(-600f, 0f, -2700f);
            camera.Transform.Position = centre + new Vector3(MathF.Cos(a) * radius, 350f, MathF.Sin(a) * radius);
            camera.Transform.LookAt(centre + new Vector3(0f, 40f, 0f));
            if (frame >= Warmup)
            {
                float dt = Time.UnscaledDeltaTime;
                measuredSeconds += dt;
                Slowest = MathF.Max(Slowest, dt);
                FrameStats stats = RenderWorld.Current.Stats;
                MostDraws = Math.Max(MostDraws, stats.DrawCalls);
                MostTriangles = Math.Max(MostTriangles, stats.Triangles);
            }
            frame++;
        }
    }
}
