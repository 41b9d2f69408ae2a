using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// What collecting a camera's draw list costs in the FreeFlight world at medium quality, headless: the mean
/// over the poses of the City circuit (350 m up, looking at the airport) and over poses on the runway, by the
/// squares of ground and, in alternate rounds, by a walk over every renderer, so that both see the same machine.
/// </summary>
internal static class DrawListBenchmark
{
    private const int Poses = 200;
    private const int Rounds = 5;

    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        GameContent.Register();
        // The free-fly camera, which the benchmark moves itself.
        FreeFlightScene.FreeCamera = true;
        Scenes.LoadScene(SceneNames.FreeFlight);
        FreeFlightScene.FreeCamera = false;
        host.Run(2);
        var camera = Camera.Main!;
        var world = RenderWorld.Current;
        var list = new DrawList();
        var centre = new Vector3(-600f, 0f, -2700f);
        foreach (var (name, height, radius) in new[] { ("circuit over City", 350f, 1500f), ("low over the runway", 8f, 300f) })
        {
            double best = double.MaxValue, bestWalk = double.MaxValue;
            long bytes = 0;
            int drawn = 0;
            for (int round = 0; round < 2 * Rounds; round++)
            {
                list.WalkEveryCell = round % 2 == 1;
                var clock = new Stopwatch();
                for (int i = 0; i < Poses; i++)
                {
                    float a = i * MathF.Tau / Poses;
                    camera.Transform.Position = centre + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
                    camera.Transform.LookAt(centre + new Vector3(0f, 40f, 0f));
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    clock.Start();
                    list.Collect(camera, world);
                    clock.Stop();
                    if (round == 2 * Rounds - 2) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    drawn = list.Blended.Count + list.Opaque.Sum(b => b.Matrices.Count);
                }
                double ms = clock.Elapsed.TotalMilliseconds / Poses;
                if (list.WalkEveryCell) bestWalk = Math.Min(bestWalk, ms);
                else best = Math.Min(best, ms);
            }
            Console.WriteLine($"draw list, {name}: {best:F3} ms per collection by squares, {bestWalk:F3} ms walking every renderer (best of {Rounds} rounds of {Poses} poses each), "
                + $"{world.RendererCount} renderers, {drawn} drawn at the last pose, {bytes / Poses} bytes allocated per collection in the last round");
        }
        return 0;
    }
}
