using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Desktop;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The paint shop. "garage-window": frame times (mean, 95th percentile) and bytes allocated per frame in the
/// Garage window at 1280 x 720 while a brush stroke of 200 stamps runs along the airplane (run it under Xvfb
/// for the software-rendering figure; the frame rate is left uncapped). "garage-bake": the time to bake 1000
/// stamps, and to compose 1000 stamps again from the base (what an undo costs at worst), headless.
/// </summary>
internal static class GarageBenchmark
{
    private const int WarmUpFrames = 90;
    private const int IdleFrames = 200;
    private const int StrokeStamps = 200;

    public static int Window()
    {
        var runtime = new Runtime();
        GameContent.Register();
        var folder = Directory.CreateTempSubdirectory("skyhop-garage-bench-").FullName;
        DataFolder.Path = folder;
        GarageScene.Vehicle = (int)Config.AircraftEnum.Cesna;
        Scenes.LoadScene(SceneNames.Garage);
        runtime.Frame(0f);
        var shop = GameObject.FindObjectOfType<PaintShopPanel>()!;
        var recorder = new GameObject("Frame recorder").AddComponent<FrameRecorder>();
        recorder.From = WarmUpFrames;
        recorder.Count = IdleFrames + StrokeStamps;
        var (from, to) = StrokeEnds(shop);
        const int strokeStart = WarmUpFrames + IdleFrames;

        runtime.TargetFrameRate = 1000;
        int result = DesktopHost.Run(runtime, new DesktopHostOptions
        {
            Title = "Skyhop Garage benchmark",
            Frames = strokeStart + StrokeStamps + 2,
            ScriptedInput = (frame, input) =>
            {
                // The pointer hovers over the tail (showing the cursor) before the stroke runs to the nose.
                float t = Math.Clamp((frame - strokeStart) / (float)(StrokeStamps - 1), 0f, 1f);
                var at = Vector2.Lerp(from, to, t);
                input.PointerPosition = new Vector2(at.X, input.ScreenSize.Y - at.Y);
                input.SetPointer(frame >= strokeStart && frame < strokeStart + StrokeStamps);
            },
        });
        Directory.Delete(folder, recursive: true);
        if (result != 0) return result;
        Report("hovering", recorder, 0, IdleFrames);
        Report($"a stroke of {shop.Painter!.allBrushes.Count} stamps", recorder, IdleFrames, StrokeStamps);
        return 0;
    }

    private static void Report(string what, FrameRecorder recorder, int skip, int count)
    {
        var times = recorder.Milliseconds.Skip(skip).Take(count).Order().ToArray();
        double mean = times.Average(), p95 = times[(int)(times.Length * 0.95)];
        Console.WriteLine($"Garage at 1280 x 720, {what}: mean {mean:F2} ms, p95 {p95:F2} ms per frame ({1000.0 / mean:F0} / {1000.0 / p95:F0} " +
                          $"frames per second; target 60), {recorder.Bytes.Skip(skip).Take(count).Average():F0} bytes allocated per frame");
    }

    // Screen points (origin bottom left) along the middle of the fuselage, from near the tail to near the nose.
    private static (Vector2 From, Vector2 To) StrokeEnds(PaintShopPanel shop)
    {
        var root = shop.Vehicle!.Model.Root.Transform;
        var (min, max) = HangarExhibit.LocalBounds(root.GameObject);
        float y = (min.Y + max.Y) / 2f;
        var camera = Camera.Main!;
        var tail = camera.WorldToScreenPoint(root.TransformPoint(new Vector3(0f, y, min.Z * 0.5f)));
        var nose = camera.WorldToScreenPoint(root.TransformPoint(new Vector3(0f, y, max.Z * 0.5f)));
        return (new Vector2(tail.X, tail.Y), new Vector2(nose.X, nose.Y));
    }

    public static int Bake()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 0.02f);
        GameContent.Register();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var board = new GameObject("Board") { Layer = GarageScene.PaintSurfaceLayer };
        board.Transform.Position = new Vector3(0f, 0f, 5f);
        board.AddComponent<MeshCollider>().Mesh = new Mesh
        {
            Vertices = [new(-2f, -2f, 0f), new(2f, -2f, 0f), new(2f, 2f, 0f), new(-2f, 2f, 0f)],
            TextureCoordinates = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var painter = PainterRig.Build(camera, Texture2D.Filled(LiveryLayout.TextureSize, LiveryLayout.TextureSize, Color.Grey), 1 << GarageScene.PaintSurfaceLayer);
        painter.SetBrushSize(0.025f);
        painter.MAX_BRUSH_COUNT = int.MaxValue;
        var bakes = new List<double>();
        var composes = new List<double>();
        for (int round = 0; round < 6; round++)
        {
            host.Run(1000, (frame, input) =>
            {
                var at = camera.WorldToScreenPoint(new Vector3(MathF.Sin(frame * 0.05f) * 1.8f, MathF.Cos(frame * 0.031f) * 1.8f, 5f));
                input.PointerPosition = new Vector2(at.X, input.ScreenSize.Y - at.Y);
                input.SetPointer(true);
            });
            var clock = Stopwatch.StartNew();
            painter.canvasCam!.Recompose(painter.allBrushes);
            composes.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            painter.SaveTexture(false);
            bakes.Add(clock.Elapsed.TotalMilliseconds);
            host.Run(10, (_, input) => input.SetPointer(false));
        }
        // The first round warms the code up.
        Console.WriteLine($"bake of 1000 stamps: {bakes.Skip(1).Min():F2} to {bakes.Skip(1).Max():F2} ms (target under 100); " +
                          $"composing 1000 stamps from the base: {composes.Skip(1).Min():F1} to {composes.Skip(1).Max():F1} ms");
        return 0;
    }

    /// <summary>Times each frame of the stroke from one update to the next and counts the bytes allocated in it.</summary>
    private sealed class FrameRecorder : Behaviour
    {
        public int From;
        public int Count;
        public readonly List<double> Milliseconds = new();
        public readonly List<long> Bytes = new();
        private readonly Stopwatch clock = new();
        private long allocated;
        private int frame;

        protected internal override void Update()
        {
            frame++;
            if (frame > From && Milliseconds.Count < Count)
            {
                Milliseconds.Add(clock.Elapsed.TotalMilliseconds);
                Bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
            clock.Restart();
            allocated = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}
