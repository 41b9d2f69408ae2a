/*
 * Measures model building first and then the running cost of models in a headless world, printing
 * each figure as it goes. Time builds and destroys one model after another, so those leave nothing
 * behind, whereas the pilots and parked vehicles made later stay in the world. The later figures
 * are meant to be read as differences: each stage switches one more kind of component off and
 * times the same number of frames again, so the order of the stages matters.
 */
using System.Diagnostics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// Cost of the vehicle and pilot models: building each kind (the world builds a catalogue of templates and
/// spawns vehicles at run time), and one animation frame of 40 walking pilots, with the bytes it allocates.
/// </summary>
internal static class ModelsBenchmark
{
    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        // Building and destroying every airplane once pays the one-time costs, such as JIT
        // compilation, before the airplane timing begins.
        AirplaneCatalogue.All.ToList().ForEach(r => EngineObject.DestroyImmediate(AirplaneBuilder.Build(r).Root)); // warm up
        Time("airplane", AirplaneCatalogue.All.Count, i => AirplaneBuilder.Build(AirplaneCatalogue.All[i]));
        Time("car", CarCatalogue.All.Count, i => CarBuilder.Build(CarCatalogue.All[i]));
        Time("helicopter", 5, _ => HelicopterBuilder.Build(HelicopterRecord.Default));
        var clockPilots = Stopwatch.StartNew();
        for (int i = 0; i < CharacterCatalogue.Count; i++) EngineObject.DestroyImmediate(CharacterBuilder.Build(CharacterCatalogue.All[i]).Root);
        Console.WriteLine($"pilot: {clockPilots.Elapsed.TotalMilliseconds / CharacterCatalogue.Count:F2} ms per figure");

        var pilots = new List<Animator>();
        for (int i = 0; i < 40; i++)
        {
            var pilot = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[i % CharacterCatalogue.Count]);
            pilot.Animator.SetBool(CharacterAnimation.IsMove, true);
            // The forward value runs from 0.30 for the first pilot to 0.69 for the last, so the 40
            // do not all animate with the same input.
            pilot.Animator.SetFloat(CharacterAnimation.Vertical, 0.3f + 0.01f * i);
            pilots.Add(pilot.Animator);
        }
        host.Run(60);
        const int frames = 600;
        // This counter covers the calling thread only, so allocations made on other threads would
        // not show in the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Run(frames);
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;
        // Integer division rounds down: fewer than 600 bytes over the whole run is reported as 0
        // per frame.
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;
        Console.WriteLine($"40 walking pilots: {perFrame:F3} ms and {allocated} bytes allocated per frame (target below 1 ms)");
        // The pilots stay in the scene with only their animators off, so the drop from the
        // previous figure is the cost of animation.
        pilots.ForEach(a => a.Enabled = false);
        clock.Restart();
        host.Run(frames);
        Console.WriteLine($"the same frames without animation: {clock.Elapsed.TotalMilliseconds / frames:F3} ms");

        // Parked vehicles: kinematic bodies with their triggers and wheel colliders, as the world holds them.
        var parked = AirplaneCatalogue.All.Select(r => AirplaneBuilder.Build(r).Root).Concat(CarCatalogue.All.Select(r => CarBuilder.Build(r).Root)).ToList();
        for (int i = 0; i < parked.Count; i++) parked[i].Transform.Position = new System.Numerics.Vector3(i * 80f, 0f, 300f);
        host.Run(60);
        clock.Restart();
        host.Run(120);
        Console.WriteLine($"27 parked vehicles: {clock.Elapsed.TotalMilliseconds / 120:F3} ms per frame");
        // The switch-offs add up: the wheel colliders remain disabled when the triggers go too.
        // Ten untimed frames after each change keep the cost of the change itself out of the next
        // figure.
        foreach (var w in parked.SelectMany(p => p.GetComponentsInChildren<WheelCollider>())) w.Enabled = false;
        host.Run(10);
        clock.Restart();
        host.Run(120);
        Console.WriteLine($"  without their wheel colliders: {clock.Elapsed.TotalMilliseconds / 120:F3} ms per frame");
        foreach (var c in parked.SelectMany(p => p.GetComponentsInChildren<Collider>()).Where(c => c.IsTrigger)) c.Enabled = false;
        host.Run(10);
        clock.Restart();
        host.Run(120);
        Console.WriteLine($"  and without their triggers: {clock.Elapsed.TotalMilliseconds / 120:F3} ms per frame");
        return 0;
    }

    /// <summary>
    /// Prints the mean time to build and destroy one model, as the clock covers both. Destroying
    /// each model at once keeps the earlier ones from slowing the later builds.
    /// </summary>
    private static void Time(string kind, int count, Func<int, VehicleModel> build)
    {
        int triangles = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            var model = build(i);
            triangles += model.TriangleCount;
            EngineObject.DestroyImmediate(model.Root);
        }
        // The lower bound of 1 guards the integer division, which would throw for a count of zero.
        Console.WriteLine($"{kind}: {clock.Elapsed.TotalMilliseconds / count:F2} ms per model, {triangles / Math.Max(1, count)} triangles on average");
    }
}
