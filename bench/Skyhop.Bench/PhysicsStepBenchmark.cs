/*
 * Builds a fixed physics scene and reports the mean time of a host frame, each of which advances
 * the world by 0.02 s. Run creates the runtime and host, lets Build fill the world, and runs
 * untimed frames before the measured ones. Build must fill the height field before it places
 * anything, because buildings, vehicles and debris take their height from the terrain collider.
 */
using System.Diagnostics;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// Cost of one 0.02 s physics step in a world shaped like the game's: a 10.5 km terrain surface, 300 static
/// boxes, an airplane on three wheels, a car on four and 20 loose debris boxes, stepped single-threaded.
/// </summary>
internal static class PhysicsStepBenchmark
{
    public static int Run()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 0.02f);
        var build = Stopwatch.StartNew();
        Build();
        host.Run(1);
        Console.WriteLine($"world built and first step in {build.Elapsed.TotalMilliseconds:F0} ms ({PhysicsWorld.Current.BodyCount} bodies)");

        // Two simulated seconds pass untimed, so that the vehicles and debris, which start above
        // the ground, have time to drop before measuring.
        host.Run(100);
        const int steps = 1000;
        var clock = Stopwatch.StartNew();
        host.Run(steps);
        double perStep = clock.Elapsed.TotalMilliseconds / steps;
        Console.WriteLine($"physics step: {perStep:F3} ms per 0.02 s step (target below 1 ms)");
        return 0;
    }

    private static void Build()
    {
        // The fixed seed gives the same building positions on each run, which keeps results
        // comparable.
        RandomSource.Seed(7);
        var terrain = new GameObject("Terrain") { Layer = 9 };
        // 257 samples a side make 256 cells of about 41 m, spanning -5250 to 5250 on both axes.
        var field = new HeightField(257, 257, 10500f / 256f, new Vector2(-5250f, -5250f));
        // Heights stay between 20 and 100, as the product of sine and cosine lies within -1 and 1.
        field.Fill((x, z) => 40f * MathF.Sin(x / 900f) * MathF.Cos(z / 700f) + 60f);
        terrain.AddComponent<TerrainCollider>().HeightField = field;
        var ground = terrain.GetComponent<TerrainCollider>()!;

        for (int i = 0; i < 300; i++)
        {
            var building = new GameObject("Building") { Layer = 11 };
            float x = RandomSource.Range(-5000f, 5000f), z = RandomSource.Range(-5000f, 5000f);
            // The offset of 5 is half the box height, which puts the base level with the terrain
            // at the box's centre.
            building.Transform.Position = new Vector3(x, ground.SampleHeight(new Vector3(x, 0f, z)) + 5f, z);
            building.AddComponent<BoxCollider>().Size = new Vector3(12f, 10f, 12f);
        }

        Vehicle("Airplane", new Vector3(0f, 0f, 0f), ground, 1200f, [(-1.5f, -0.5f), (1.5f, -0.5f), (0f, 3f)]);
        Vehicle("Car", new Vector3(20f, 0f, 0f), ground, 1000f, [(-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f)]);

        for (int i = 0; i < 20; i++)
        {
            var debris = new GameObject("Debris") { Layer = 8 };
            // Integer division makes four rows of five: box 7 lands at x = 43, z = 1.5. Each box
            // also starts 0.3 higher than the one before.
            float x = 40f + (i % 5) * 1.5f, z = (i / 5) * 1.5f;
            debris.Transform.Position = new Vector3(x, ground.SampleHeight(new Vector3(x, 0f, z)) + 2f + i * 0.3f, z);
            debris.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.4f, 0.8f);
            debris.AddComponent<Rigidbody>().Mass = 25f;
        }
    }

    /// <summary>
    /// Builds one rigid body on the root, with the shell and wheels as children so that their
    /// colliders move with it. The Y of the given position is ignored and replaced by the terrain
    /// height plus 1.2. That is more than wheel radius and suspension together (0.35 + 0.25 = 0.6),
    /// so the vehicle starts off the ground.
    /// </summary>
    private static void Vehicle(string name, Vector3 at, TerrainCollider ground, float mass, (float X, float Z)[] wheels)
    {
        var root = new GameObject(name);
        root.Transform.Position = at with { Y = ground.SampleHeight(at) + 1.2f };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        var shell = new GameObject("Body");
        shell.Transform.SetParent(root.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        shell.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.8f, 4f);
        foreach (var (x, z) in wheels)
        {
            var w = new GameObject("Wheel");
            w.Transform.SetParent(root.Transform, false);
            w.Transform.LocalPosition = new Vector3(x, 0f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.SuspensionDistance = 0.25f;
            wheel.MotorTorque = 100f;
        }
    }
}
