using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Bench;

/// <summary>
/// The views of the world that set the frame budget, each set up in a fresh runtime: the Cesna parked on the
/// City runway in the chase view, and cameras moving through the FreeFlight world as a pilot would see it:
/// rolling along the runway at a chase camera's height, the circuit round the City airport, low over the
/// city and the woods (the densest squares of buildings and trees), and out over the sea.
/// </summary>
internal static class BenchViews
{
    public static readonly (string Name, Action SetUp)[] All =
    [
        ("parked", Parked),
        ("taxiing", () => Fly(new Vector3(-1054f, 30.6f, -1705f), new Vector3(0.806f, 0f, -0.549f), 0.1f, 12.7f)),
        ("circuit", Circuit),
        ("low over the city", () => OverDensest(IsBuilding, 130f)),
        ("low over the woods", () => OverDensest(IsTree, 90f)),
        ("over the sea", () => Fly(new Vector3(-4300f, 120f, -4950f), Vector3.Normalize(new Vector3(1f, 0f, 0.3f)), 2.5f, 6f)),
    ];

    /// <summary>Holds the moving views at their present pose, so that two loops can draw the same picture.</summary>
    public static bool Frozen { get; set; }

    public static Action SetUp(string name)
    {
        var setUp = All.FirstOrDefault(v => v.Name == name).SetUp ?? throw new ArgumentException($"no view named \"{name}\"; views: {string.Join(", ", All.Select(v => v.Name))}");
        return () =>
        {
            setUp();
            new GameObject("Benchmark pace").AddComponent<Uncapped>();
        };
    }

    /// <summary>Keeps the frame rate free after the scene has set the quality level's target, so that frames are timed as fast as they are drawn.</summary>
    private sealed class Uncapped : Behaviour
    {
        protected internal override void LateUpdate() => Time.TargetFrameRate = 1000;
    }

    private static void Parked()
    {
        FreeFlightStart.Aircraft = Config.AircraftEnum.Cesna;
        Scenes.LoadScene(SceneNames.FreeFlight);
    }

    /// <summary>The world's free-fly tour, without the pilot and the missions: the benchmark moves the camera itself.</summary>
    private static void FreeFlyWorld()
    {
        FreeFlightScene.FreeCamera = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightScene.FreeCamera = false;
        }
    }

    private static void Circuit()
    {
        FreeFlyWorld();
        new GameObject("Benchmark circuit").AddComponent<CityCircuit>();
    }

    private static void Fly(Vector3 from, Vector3 direction, float step, float pitchDown)
    {
        FreeFlyWorld();
        var flight = new GameObject("Benchmark flight").AddComponent<StraightFlight>();
        flight.From = from;
        flight.Direction = direction;
        flight.Step = step;
        flight.PitchDown = pitchDown;
    }

    /// <summary>Crosses the 500 m square with the most renderers of a kind, <paramref name="height"/> above their mean height, heading north-east.</summary>
    private static void OverDensest(Func<MeshRenderer, bool> kind, float height)
    {
        FreeFlyWorld();
        var squares = new Dictionary<(int, int), (int Count, float HeightSum)>();
        var world = RenderWorld.Current;
        for (int i = 0; i < world.RendererCount; i++)
        {
            if (world.GetRenderer(i) is not MeshRenderer { Mesh: not null } r || !kind(r)) continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / 500f), (int)MathF.Floor(p.Z / 500f));
            var (count, sum) = squares.GetValueOrDefault(key);
            squares[key] = (count + 1, sum + p.Y);
        }
        var ((x, z), (n, heights)) = squares.MaxBy(s => s.Value.Count);
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var centre = new Vector3(x * 500f + 250f, heights / n + height, z * 500f + 250f);
        // 2 m a frame: the square's centre is passed half-way through a 1 200-frame run.
        var flight = new GameObject("Benchmark flight").AddComponent<StraightFlight>();
        flight.From = centre - direction * 1200f;
        flight.Direction = direction;
        flight.Step = 2f;
        flight.PitchDown = 15f;
    }

    private static bool IsTree(MeshRenderer r) => r.Mesh!.Name.EndsWith("Tree", StringComparison.Ordinal);

    private static bool IsBuilding(MeshRenderer r) => r.GameObject.Layer == DecorationModels.LargeLayer && !IsTree(r);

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
            float a = (Frozen ? frame : frame++) * Step / Radius;
            camera.Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, 350f, MathF.Sin(a) * Radius);
            camera.Transform.LookAt(Centre + new Vector3(0f, 40f, 0f));
        }
    }

    /// <summary>Moves the camera along a level line by a fixed step a frame, looking ahead and down.</summary>
    private sealed class StraightFlight : Behaviour
    {
        public Vector3 From, Direction;
        public float Step, PitchDown;
        private int frame;

        protected internal override void LateUpdate()
        {
            var camera = Camera.Main;
            if (camera == null) return;
            var at = From + Direction * ((Frozen ? frame : frame++) * Step);
            camera.Transform.Position = at;
            camera.Transform.LookAt(at + Direction + new Vector3(0f, -MathF.Tan(PitchDown * Maths.Deg2Rad), 0f));
        }
    }
}
