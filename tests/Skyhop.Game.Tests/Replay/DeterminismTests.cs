/*
 * Checks that a run is repeatable: the same input script and seed must give the same state
 * snapshot, byte for byte. RunOnce resets the shared state, builds a small physics scene, plays
 * the script through a headless host and returns the snapshot, which the test compares between two
 * runs. A second test covers float values that JSON numbers cannot express.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Replay;

public class DeterminismTests
{
    /// <summary>Pushes its body while a key is held, so the script's input shapes the outcome.</summary>
    private sealed class Pusher : Behaviour
    {
        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // Acceleration mode ignores mass, so the push works the same on the 1200 kg car as on
            // a light body.
            if (Input.GetKey(Key.W)) body.AddForce(new Vector3(0, 0, 30), ForceMode.Acceleration);
            if (Input.GetKey(Key.D)) body.AddTorque(new Vector3(0, 5, 0), ForceMode.Acceleration);
        }
    }

    /// <summary>
    /// W starts at frame 10 and D at frame 40, so they overlap, and both holds run out together: 10
    /// + 60 = 40 + 30 = 70.
    /// </summary>
    private const string Script = """
        { "seed": 99, "frames": 200, "events": [
            { "frame": 10, "key": "W", "frames": 60 },
            { "frame": 40, "key": "D", "frames": 30 },
            { "frame": 120, "key": "Space" }
        ] }
        """;

    /// <summary>
    /// The order matters: Config and RandomSource are static and keep values from an earlier run,
    /// so both are reset before the debris draws its random positions.
    /// </summary>
    private static byte[] RunOnce()
    {
        var script = InputScriptReader.Parse(Script, "test");
        var runtime = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        RandomSource.Seed(script.Seed!.Value);
        var host = new HeadlessHost(runtime, script.FrameTime);

        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        // The box is 1 high, so a centre at -0.5 puts its top at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        for (int i = 0; i < 12; i++)
        {
            var box = new GameObject("debris" + i);
            box.Transform.Position = new Vector3(RandomSource.Range(-3f, 3f), 2f + i * 1.1f, RandomSource.Range(-3f, 3f));
            box.Transform.EulerAngles = new Vector3(RandomSource.Range(0f, 360f), RandomSource.Range(0f, 360f), 0);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(0, 1, -10);
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        car.AddComponent<Rigidbody>().Mass = 1200;
        car.AddComponent<Pusher>();
        Config.MyPlayer = car.AddComponent<CarPhysics>();

        host.Run(script.Frames, script.Apply);
        // Stores the car's final z in thousandths, cut to a whole number, so the snapshot depends
        // on the physics: -3.5 becomes -3500.
        Config.STARS = (int)(car.Transform.Position.Z * 1000);
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        return stream.ToArray();
    }

    [Fact]
    public void TheSameScriptAndSeedGiveTheSameSnapshotBitForBit()
    {
        var first = RunOnce();
        var second = RunOnce();
        Assert.Equal(first, second);
        var text = System.Text.Encoding.UTF8.GetString(first);
        Assert.Contains("\"car\": {", text);
        Assert.Contains("\"Step\": 0", text);
        // A zero here would mean that the car's position never reached the snapshot as a usable
        // result.
        Assert.DoesNotContain("\"STARS\": 0,", text);
    }

    [Fact]
    public void ValuesJsonCannotHoldAreWrittenAsTextSoTheDumpStillComesOut()
    {
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        Config.StatDistance = float.PositiveInfinity;
        Config.StatTimeflight = float.NaN;
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray());
        Assert.Contains("\"StatDistance\": \"Infinity\"", text);
        Assert.Contains("\"StatTimeflight\": \"NaN\"", text);
        // Config is static, so the infinite and NaN values must not stay behind for later tests.
        Config.RestoreInitialValues();
    }
}
