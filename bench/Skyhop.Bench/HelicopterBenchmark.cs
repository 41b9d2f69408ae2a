using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// Simulation speed of the FreeFlight world with the helicopter hovering over the City apron without input:
/// headless frames of 1/60 s per second of wall time, on one core.
/// </summary>
internal static class HelicopterBenchmark
{
    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        GameContent.Register();
        RandomSource.Seed(7);
        HelicopterStart.Enabled = true;
        var build = Stopwatch.StartNew();
        Scenes.LoadScene(SceneNames.FreeFlight);
        HelicopterStart.Enabled = false;
        host.Run(1);
        var heli = GameObject.FindObjectOfType<HelicopterPhysics>()!;
        var move = heli.GetComponent<PlayerMoveCopter2>()!;
        // Climb for three seconds, then let go: the hover holds by itself.
        host.Run(180, (_, _) => move.Altitude(1f));
        host.Run(120, (_, _) => move.Altitude(0f));
        Console.WriteLine($"FreeFlight world and helicopter ready in {build.Elapsed.TotalMilliseconds:F0} ms, hovering at {heli.GroundDistance:F0} m");

        const int frames = 6000;
        float startHeight = heli.Transform.Position.Y;
        var clock = Stopwatch.StartNew();
        host.Run(frames);
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"helicopter hover: {frames / seconds:F0} frames per second headless (target at least 2000); " +
                          $"{(heli.IsCrashing ? "crashed" : "hovering")}, height changed by {heli.Transform.Position.Y - startHeight:F2} m over {frames / 60f:F0} s");
        return heli.IsCrashing ? 1 : 0;
    }
}
