using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds the full- and half-detail forms of the terrain squares near the camera, on worker threads, as the camera
/// comes within each form's reach (<see cref="ReachOf"/>); until a form is there the next coarser one stands in for
/// it. Only the few squares round the camera are ever drawn at these forms, and they hold most of the terrain's
/// triangles: building them for the whole world up front would take much of the start-up and tens of megabytes the
/// game never draws. At most <see cref="MostKeptOf"/> squares keep each form; beyond that the farthest give theirs
/// up. The forms drawn when the world starts are built at once, so the first frame shows them. The game's thread
/// allocates nothing for it: each form of each square is its own work item. A camera whose finest detail level
/// leaves a form out (low quality leaves out the full one) has none of it built.
/// </summary>
public sealed class TerrainDetail : Behaviour
{
    /// <summary>The finest levels of <see cref="TerrainChunk.Levels"/>, built here by distance: full and half detail.</summary>
    public const int BuiltLevels = 2;

    /// <summary>Full detail is built this far out.</summary>
    public static float Reach => ReachOf(0);

    /// <summary>Squares keeping their full-detail form at most.</summary>
    public const int MostKept = 48;

    /// <summary>A form is built this far out, beyond the distance it is drawn within, so that it is there in time.</summary>
    public static float ReachOf(int level) => TerrainChunk.Distances[level] + 450f;

    /// <summary>
    /// Squares keeping a form at most: well above those within its reach at once (some 40 for the half-detail form),
    /// so that squares just left behind keep theirs.
    /// </summary>
    public static int MostKeptOf(int level) => level == 0 ? MostKept : 80;

    private sealed class Form(TerrainGrid grid, int x, int z, int level) : IThreadPoolWorkItem
    {
        public readonly int Level = level;
        public Mesh? Mesh;
        public bool Requested;
        private Mesh? built;

        public Mesh? TakeBuilt() => Interlocked.Exchange(ref built, null);

        public Mesh Build() => TerrainMeshes.Chunk(grid, x, z, TerrainMeshes.Steps[Level]);

        public void Execute() => Volatile.Write(ref built, Build());
    }

    private sealed class Square(TerrainGrid grid, TerrainChunk chunk, int x, int z)
    {
        public readonly TerrainChunk Chunk = chunk;
        public readonly Form[] Forms = [.. Enumerable.Range(0, BuiltLevels).Select(level => new Form(grid, x, z, level))];
        public float Distance;

        /// <summary>Each level built here shows its own form when it has one and the next coarser level's otherwise.</summary>
        public void ShowLevels()
        {
            for (int level = BuiltLevels - 1; level >= 0; level--) Chunk.Levels[level] = Forms[level].Mesh ?? Chunk.Levels[level + 1];
        }
    }

    private readonly List<Square> squares = new();
    // Meshes given up by far squares, refilled for the next square that comes near: the drawing keeps its
    // batch and table row for a mesh it has seen, so new squares at finer detail then cost the game's thread nothing.
    private readonly Stack<Mesh> spare = new(MostKept + 1);
    private readonly int[] kept = new int[BuiltLevels];

    /// <summary>Adds a square whose finest levels are built here; until then its coarser forms stand in for them.</summary>
    public void Add(TerrainGrid grid, TerrainChunk chunk, int x, int z)
    {
        var square = new Square(grid, chunk, x, z);
        square.ShowLevels();
        squares.Add(square);
    }

    /// <summary>Squares drawn at full detail now.</summary>
    public int FullDetailSquares => kept[0];

    /// <summary>Squares holding their form of a level now.</summary>
    public int SquaresKeeping(int level) => kept[level];

    protected override void Start()
    {
        if (!Measure()) return;
        // Those drawn on the first frame; the rest within reach follow on worker threads.
        var near = squares.SelectMany(s => s.Forms.Where(f => Drawn(f.Level) && s.Distance <= TerrainChunk.Distances[f.Level]).Select(f => (Square: s, Form: f))).ToArray();
        var meshes = new Mesh[near.Length];
        Parallel.For(0, near.Length, i => meshes[i] = near[i].Form.Build());
        for (int i = 0; i < near.Length; i++) Show(near[i].Square, near[i].Form, meshes[i]);
    }

    protected override void Update()
    {
        if (!Measure()) return;
        for (int level = 0; level < BuiltLevels; level++)
        {
            bool drawn = Drawn(level);
            float reach = ReachOf(level);
            foreach (var square in squares)
            {
                var form = square.Forms[level];
                if (form.Requested && form.TakeBuilt() is { } mesh)
                {
                    form.Requested = false;
                    Show(square, form, mesh);
                }
                if (drawn && form.Mesh == null && !form.Requested && square.Distance <= reach)
                {
                    form.Requested = true;
                    ThreadPool.UnsafeQueueUserWorkItem(form, preferLocal: false);
                }
            }
            while (kept[level] > MostKeptOf(level) && Farthest(level) is { } far) Hide(far, level);
        }
    }

    protected override void OnDestroy()
    {
        // A build still under way finishes on its own and is dropped with the square.
        squares.Clear();
    }

    /// <summary>Whether the main camera draws a level at all: its finest detail level may leave the finer ones out.</summary>
    private static bool Drawn(int level) => Camera.Main is { } camera && camera.FinestDetailLevel <= level;

    /// <summary>Each square's distance from the camera, as the squares measure it to pick their level.</summary>
    private bool Measure()
    {
        if (Camera.Main is not Camera camera) return false;
        Vector3 eye = camera.Transform.Position;
        foreach (var square in squares) square.Distance = TerrainChunk.DistanceTo(square.Chunk.Centre, eye);
        return true;
    }

    private Square? Farthest(int level)
    {
        Square? farthest = null;
        float reach = ReachOf(level);
        foreach (var square in squares)
            if (square.Forms[level].Mesh != null && square.Distance > reach && (farthest == null || square.Distance > farthest.Distance)) farthest = square;
        return farthest;
    }

    private void Show(Square square, Form form, Mesh built)
    {
        var mesh = form.Mesh ?? (spare.Count > 0 ? spare.Pop() : null);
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
        if (form.Mesh == null) kept[form.Level]++;
        form.Mesh = mesh;
        square.ShowLevels();
    }

    private void Hide(Square square, int level)
    {
        var form = square.Forms[level];
        spare.Push(form.Mesh!);
        form.Mesh = null;
        kept[level]--;
        square.ShowLevels();
    }
}
