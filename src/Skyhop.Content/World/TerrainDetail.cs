using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds the full-detail form of the terrain squares near the camera, on worker threads, as the camera comes
/// within <see cref="Reach"/>; until it is there a square draws its half-detail form in its place. Only the few
/// squares round the camera are ever drawn at full detail, and that form holds two thirds of the terrain's
/// triangles: building it for the whole world up front would take most of the start-up and some 50 MB the game
/// never draws. At most <see cref="MostKept"/> squares keep the full form; beyond that the farthest give theirs
/// up. The squares drawn at full detail when the world starts are built at once, so the first frame shows them.
/// The game's thread allocates nothing for it: each square is its own work item. A camera whose finest detail
/// level leaves the full form out (low quality) has none built.
/// </summary>
public sealed class TerrainDetail : Behaviour
{
    /// <summary>Full detail is built this far out, beyond the distance it is drawn within, so that it is there in time.</summary>
    public static float Reach => TerrainChunk.Distances[0] + 450f;

    public const int MostKept = 48;

    private sealed class Square(TerrainGrid grid, TerrainChunk chunk, int x, int z) : IThreadPoolWorkItem
    {
        public readonly TerrainChunk Chunk = chunk;
        public Mesh? Full;
        public bool Requested;
        public float Distance;
        private Mesh? built;

        public Mesh? TakeBuilt() => Interlocked.Exchange(ref built, null);

        public Mesh Build() => TerrainMeshes.Chunk(grid, x, z, TerrainMeshes.Steps[0]);

        public void Execute() => Volatile.Write(ref built, Build());
    }

    private readonly List<Square> squares = new();
    // Meshes given up by far squares, refilled for the next square that comes near: the drawing keeps its
    // batch and table row for a mesh it has seen, so new squares at full detail then cost the game's thread nothing.
    private readonly Stack<Mesh> spare = new(MostKept + 1);
    private int kept;

    /// <summary>Adds a square whose first level is to be its full-detail form, built here.</summary>
    public void Add(TerrainGrid grid, TerrainChunk chunk, int x, int z) => squares.Add(new Square(grid, chunk, x, z));

    /// <summary>Squares drawn at full detail now.</summary>
    public int FullDetailSquares => kept;

    protected override void Start()
    {
        if (!Measure() || !FullFormDrawn) return;
        // Those drawn at full detail on the first frame; the rest within reach follow on worker threads.
        var near = squares.Where(s => s.Distance <= TerrainChunk.Distances[0]).ToArray();
        var meshes = new Mesh[near.Length];
        Parallel.For(0, near.Length, i => meshes[i] = near[i].Build());
        for (int i = 0; i < near.Length; i++) Show(near[i], meshes[i]);
    }

    protected override void Update()
    {
        if (!Measure()) return;
        bool drawn = FullFormDrawn;
        foreach (var square in squares)
        {
            if (square.Requested && square.TakeBuilt() is { } mesh)
            {
                square.Requested = false;
                Show(square, mesh);
            }
            if (drawn && square.Full == null && !square.Requested && square.Distance <= Reach)
            {
                square.Requested = true;
                ThreadPool.UnsafeQueueUserWorkItem(square, preferLocal: false);
            }
        }
        while (kept > MostKept && Farthest() is { } far) Hide(far);
    }

    protected override void OnDestroy()
    {
        // A build still under way finishes on its own and is dropped with the square.
        squares.Clear();
    }

    private static bool FullFormDrawn => Camera.Main is { FinestDetailLevel: 0 };

    /// <summary>Each square's distance from the camera, as the squares measure it to pick their level.</summary>
    private bool Measure()
    {
        if (Camera.Main is not Camera camera) return false;
        Vector3 eye = camera.Transform.Position;
        foreach (var square in squares) square.Distance = TerrainChunk.DistanceTo(square.Chunk.Centre, eye);
        return true;
    }

    private Square? Farthest()
    {
        Square? farthest = null;
        foreach (var square in squares)
            if (square.Full != null && square.Distance > Reach && (farthest == null || square.Distance > farthest.Distance)) farthest = square;
        return farthest;
    }

    private void Show(Square square, Mesh built)
    {
        var mesh = square.Full ?? (spare.Count > 0 ? spare.Pop() : null);
        if (mesh == null) mesh = built;
        else
        {
            mesh.Name = built.Name;
            mesh.Vertices = built.Vertices;
            mesh.Normals = built.Normals;
            mesh.Colors = built.Colors;
            mesh.Triangles = built.Triangles;
            mesh.MarkChanged();
        }
        if (square.Full == null) kept++;
        square.Full = mesh;
        square.Chunk.Levels[0] = mesh;
    }

    private void Hide(Square square)
    {
        spare.Push(square.Full!);
        square.Full = null;
        kept--;
        square.Chunk.Levels[0] = square.Chunk.Levels[1];
    }
}
