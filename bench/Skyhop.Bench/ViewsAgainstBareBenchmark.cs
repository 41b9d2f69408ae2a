using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The renderer against a bare raylib loop drawing the same frozen view (see <see cref="BareSceneLoop"/>) in one
/// 1280 x 720 window at medium quality, for the parked and the circuit views: the rounds alternate so that both
/// see the same machine, and the ratio of their median frame times shows what the renderer costs on top of
/// the drawing itself. The engine's frames include the game's frame (without the interface); the collection of
/// the draw list is timed on its own as well. Each view runs in a process of its own.
/// </summary>
internal static class ViewsAgainstBareBenchmark
{
    private const int WarmUpFrames = 300;
    private const int FramesPerRound = 200;
    private const int Rounds = 4;
    private const double TargetRatio = 1.2;
    private static readonly string[] Views = ["parked", "circuit"];

    public static int Run(string[] args)
    {
        foreach (var name in args.Length == 0 ? Views : args)
        {
            var (code, lines) = ViewsBenchmark.Child("view-bare", name);
            foreach (var line in lines) Console.WriteLine(line);
            if (code != 0) Console.WriteLine($"{name}: the run failed (exit {code})");
        }
        return 0;
    }

    public static int RunOne(string[] args)
    {
        if (args.Length != 1) return 2;
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"views-bare: {problem}");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Skyhop renderer against bare raylib");
        Raylib.SetTargetFPS(0);
        try
        {
            GameContent.Register();
            Config.Quality = 0;
            RandomSource.Seed(7);
            var runtime = new Runtime();
            runtime.Clock.SimulatedRealTime = true;
            var world = runtime.GetSystem<RenderWorld>();
            world.ScreenSize = new Vector2(1280f, 720f);
            Screen.SetSize(1280, 720);
            BenchViews.SetUp(args[0])();
            using var renderer = new SceneRenderer();
            void EngineFrame()
            {
                runtime.Frame(1f / 60f);
                Raylib.BeginDrawing();
                renderer.Draw(world, Time.GameTime);
                Raylib.EndDrawing();
            }
            for (int i = 0; i < WarmUpFrames; i++) EngineFrame();
            // The view stands still from here on, so that both loops draw the same picture.
            BenchViews.Frozen = true;
            EngineFrame();
            var camera = Engine.Camera.Main!;
            using var bare = new BareSceneLoop(camera, world);
            var engineMs = new List<double>();
            var bareMs = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                engineMs.Add(Measure(EngineFrame));
                bareMs.Add(Measure(bare.Frame));
            }
            double collect = CollectionMs(world, EngineFrame);
            double e = Median(engineMs), b = Median(bareMs);
            Console.WriteLine($"{args[0]}: renderer {e:F2} ms ({world.Stats.DrawCalls} draws, {world.Stats.Triangles / 1000}k triangles), "
                + $"bare raylib {b:F2} ms ({bare.Draws} draws, {bare.Triangles / 1000}k triangles), ratio {e / b:F2} "
                + $"(target at most {TargetRatio:F1}: {(e / b <= TargetRatio ? "met" : "NOT met")}); draw list {collect:F2} ms a frame in the window");
            Console.WriteLine($"  rounds, renderer: {string.Join(", ", engineMs.Select(v => v.ToString("F2")))}; bare: {string.Join(", ", bareMs.Select(v => v.ToString("F2")))}");
            return 0;
        }
        finally
        {
            GpuTextures.Clear();
            Raylib.CloseWindow();
        }
    }

    private static double Measure(Action frame)
    {
        for (int i = 0; i < 20; i++) frame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return clock.Elapsed.TotalMilliseconds / FramesPerRound;
    }

    /// <summary>
    /// The mean time the renderer's own collection of the draw list takes within each window frame, where the
    /// frame's drawing leaves the caches cold. A second list of the bench's own would miss the batches each
    /// renderer remembers from the renderer's list, and time a slower path than the game ever takes.
    /// </summary>
    private static double CollectionMs(RenderWorld world, Action frame)
    {
        double total = 0;
        for (int i = 0; i < FramesPerRound; i++)
        {
            frame();
            total += world.Stats.DrawListMilliseconds;
        }
        return total / FramesPerRound;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
