using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyhop.Engine;

/// <summary>Opaque copies of one mesh with one material and colour, drawn as one instanced call.</summary>
public sealed class DrawBatch
{
    internal DrawBatch(DrawList owner, Mesh mesh, Material material, Color instanceColor)
    {
        Owner = owner;
        Assign(mesh, material, instanceColor);
    }

    /// <summary>The draw list the batch belongs to.</summary>
    internal DrawList Owner { get; }

    internal bool Holds(Mesh mesh, Material material, Color instanceColor)
        => ReferenceEquals(Mesh, mesh) && ReferenceEquals(Material, material) && InstanceColor == instanceColor;

    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    /// <summary>The renderers' own colour; <see cref="Color"/> multiplies the material's in.</summary>
    public Color InstanceColor { get; private set; }

    /// <summary>Gives the batch, empty, to another mesh, material and colour, keeping the room its lists have grown.</summary>
    internal void Assign(Mesh mesh, Material material, Color instanceColor)
    {
        Mesh = mesh;
        Material = material;
        InstanceColor = instanceColor;
    }

    public Color Color => Material.Color * InstanceColor;

    // Room for a few instances from the start: a batch taken over by another mesh then seldom has to grow.
    private const int FirstRoom = 16;

    public List<Matrix4x4> Matrices { get; private set; } = new(FirstRoom);

    /// <summary>Per instance, in the order of <see cref="Matrices"/>: the distance from the eye to its bounding sphere's centre and the sphere's radius.</summary>
    public List<(float Distance, float Radius)> Spheres { get; private set; } = new(FirstRoom);

    /// <summary>How many instances the batch holds before its lists must grow.</summary>
    internal int Room => Math.Min(Matrices.Capacity, Spheres.Capacity);

    /// <summary>Moves this batch's instances into the larger, empty lists of <paramref name="unused"/>, which takes these smaller ones.</summary>
    internal void TradeRoomWith(DrawBatch unused)
    {
        unused.Matrices.AddRange(CollectionsMarshal.AsSpan(Matrices));
        unused.Spheres.AddRange(CollectionsMarshal.AsSpan(Spheres));
        Clear();
        (Matrices, unused.Matrices) = (unused.Matrices, Matrices);
        (Spheres, unused.Spheres) = (unused.Spheres, Spheres);
    }

    /// <summary>The distance from the eye to the nearest point of any instance's bounding sphere (negative when the eye is inside one).</summary>
    public float Nearest { get; private set; }

    /// <summary>The smallest box that holds every instance's bounding sphere, in world space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    internal void Add(Matrix4x4 matrix, Vector3 center, float radius, float distance)
    {
        var extent = new Vector3(radius);
        if (Matrices.Count == 0)
        {
            Nearest = distance - radius;
            Bounds = (center - extent, center + extent);
        }
        else
        {
            Nearest = MathF.Min(Nearest, distance - radius);
            Bounds = (Vector3.Min(Bounds.Min, center - extent), Vector3.Max(Bounds.Max, center + extent));
        }
        Matrices.Add(matrix);
        Spheres.Add((distance, radius));
    }

    /// <summary>The draw list's collection count when the batch last held an instance.</summary>
    internal int LastCollected { get; set; }

    internal void Clear()
    {
        Matrices.Clear();
        Spheres.Clear();
    }
}

/// <summary>One blended mesh or sprite, drawn alone in back-to-front order.</summary>
public readonly record struct BlendedItem(Renderer Renderer, Mesh? Mesh, Material Material, Color Color, Matrix4x4 Matrix, Vector3 Center, float Distance, float Radius);

/// <summary>
/// What one camera sees this frame: renderers inside its frustum, its far plane and their layer's cull
/// distance, on a layer it draws, and not smaller on screen than its smallest drawn size; each mesh in the
/// form its distance calls for. Opaque meshes are grouped into batches by mesh, material and colour, in
/// queue order and within a queue from the nearest batch out, so that near surfaces fill the depth buffer
/// first and hidden pixels behind them are rejected before they are shaded; blended ones are sorted from
/// far to near so that nearer glass and smoke cover farther.
/// </summary>
public sealed class DrawList
{
    private const int UnusedAfterCollections = 600;

    // Every batch ever made, each filed under its mesh, material and colour until another key takes it over.
    // A key new to the list takes the batch unused the longest, once it has been unused for a while, and
    // only when there is none is a batch made: there are never more than were in use within that while, and
    // a camera going round, which comes back to what it left, finds its batches where they were.
    private readonly Dictionary<(Mesh, Material, Color), DrawBatch> batchesByKey = new();
    private readonly List<DrawBatch> allBatches = new();
    private readonly List<DrawBatch> batches = new();
    // Room for the clouds, glass and smoke of a busy view, so that a view with more of them than any before does not grow the list mid-play.
    private readonly List<BlendedItem> blended = new(64);
    private int collections;

    // What one collection reads while it walks the renderers.
    private Frustum frustum;
    private Vector3 eye;
    private float smallestRadiusPerMetre, nearest;
    private Camera camera = null!;
    private RenderWorld world = null!;

    /// <summary>Tests every renderer one by one, passing over no square of ground as a whole: the reference the squares are checked against.</summary>
    internal bool WalkEveryCell { get; set; }

    public IReadOnlyList<DrawBatch> Opaque => batches;

    public IReadOnlyList<BlendedItem> Blended => blended;

    public int Culled { get; private set; }

    /// <summary>
    /// The distance from the eye to the nearest of the boxes round what was collected (the far plane when
    /// nothing was): the drawing may move its near plane out to there without cutting anything off.
    /// </summary>
    public float NearestSurface { get; private set; }

    public void Collect(Camera camera, RenderWorld world) => Collect(camera, CameraView.Of(camera, world), world);

    /// <summary>Collects what <paramref name="camera"/> sees from <paramref name="view"/>, its pose as drawn this frame.</summary>
    public void Collect(Camera camera, in CameraView view, RenderWorld world)
    {
        foreach (var batch in batches) batch.Clear();
        batches.Clear();
        blended.Clear();
        Culled = 0;
        frustum = new Frustum(view.ViewProjection);
        eye = view.Position;
        this.camera = camera;
        this.world = world;
        // A sphere of radius r at distance d spans 2r / (2 d tan(fov / 2)) of the view's height.
        smallestRadiusPerMetre = camera.SmallestDrawnSize * MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        nearest = camera.FarClipPlane;
        var table = world.renderers;
        table.RefreshMoved();
        var grid = table.Grid;
        for (int c = 0; c < grid.CellCount; c++)
        {
            ref readonly var cell = ref grid[c];
            if (cell.Count == 0) continue;
            if (c != RendererGrid.LooseCell && !WalkEveryCell && !CellInSight(cell))
            {
                Culled += grid.CountOnLayers(c, camera.CullingMask);
                continue;
            }
            for (int row = cell.First; row >= 0; row = grid.Next(row)) Consider(table, row);
        }
        this.camera = null!;
        this.world = null!;
        NearestSurface = MathF.Max(0f, nearest);
        batches.Sort(static (a, b) =>
        {
            int byQueue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return byQueue != 0 ? byQueue : a.Nearest.CompareTo(b.Nearest);
        });
        blended.Sort(static (a, b) =>
        {
            int byQueue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return byQueue != 0 ? byQueue : b.Distance.CompareTo(a.Distance);
        });
        collections++;
    }

    // Whether any renderer of a square could be drawn: the box round it in view, within the farthest cull
    // distance of its layers, and its largest member not too small on screen at the box's distance.
    private bool CellInSight(in RendererGrid.Cell cell)
    {
        int layers = cell.Layers & camera.CullingMask;
        if (layers == 0) return false;
        float reach = 0f;
        for (int bits = layers; bits != 0; bits &= bits - 1) reach = MathF.Max(reach, camera.CullDistance(System.Numerics.BitOperations.TrailingZeroCount(bits)));
        float distance = Vector3.Distance(eye, Vector3.Clamp(eye, cell.Min, cell.Max));
        if (distance > reach || cell.LargestRadius < smallestRadiusPerMetre * distance) return false;
        var center = (cell.Min + cell.Max) * 0.5f;
        return frustum.Intersects(center, (cell.Max - cell.Min).Length() * 0.5f);
    }

    private void Consider(RendererTable table, int i)
    {
        int layer = table.Layer(i);
        if (!camera.DrawsLayer(layer)) return;
        var sphere = table.Sphere(i);
        var center = new Vector3(sphere.X, sphere.Y, sphere.Z);
        float radius = sphere.W;
        float distance = Vector3.Distance(eye, center);
        if (distance - radius > camera.CullDistance(layer) || radius < smallestRadiusPerMetre * distance || !frustum.Intersects(center, radius))
        {
            Culled++;
            return;
        }

        // Only what is in view is read from the renderer itself.
        var renderer = table[i];
        var material = renderer.Material;
        if (material == null) return;
        Mesh? mesh = null;
        if (renderer is MeshRenderer meshRenderer)
        {
            mesh = meshRenderer.Mesh;
            if (mesh == null || mesh.TriangleCount == 0) return;
            // No part is nearer than the nearest point of the whole sphere.
            if (meshRenderer.PartRadius > 0f && meshRenderer.PartRadius < smallestRadiusPerMetre * (distance - radius))
            {
                Culled++;
                return;
            }
            if (meshRenderer.Detail is { } detail) mesh = detail.At(mesh, distance, camera.DetailScale);
        }
        else if (renderer is SpriteRenderer { Size.X: <= 0f } or SpriteRenderer { Size.Y: <= 0f }) return;

        // The sphere is never nearer than the box inside it, so only a sphere nearer than the nearest box yet needs its box.
        if (distance - radius < nearest) nearest = MathF.Min(nearest, renderer.NearestDistance(eye, nearest));

        var matrix = world.DrawMatrix(renderer.Transform);
        var color = material.Color * renderer.Color;
        if (material.IsBlended || mesh == null)
        {
            blended.Add(new BlendedItem(renderer, mesh, material, color, matrix, center, distance, radius));
            return;
        }
        // The batch a renderer went into last time is nearly always the one it goes into now, and checking it
        // is cheaper than looking the key up.
        var found = table.LastBatch(i);
        if (found == null || found.Owner != this || !found.Holds(mesh, material, renderer.Color))
        {
            found = BatchFor(mesh, material, renderer.Color);
            table.SetLastBatch(i, found);
        }
        if (found.Matrices.Count == 0)
        {
            batches.Add(found);
            found.LastCollected = collections;
        }
        if (found.Matrices.Count == found.Room) MakeRoom(found);
        found.Add(matrix, center, radius, distance);
    }

    private DrawBatch BatchFor(Mesh mesh, Material material, Color color)
    {
        var key = (mesh, material, color);
        if (!batchesByKey.TryGetValue(key, out var found))
        {
            found = LongestUnused();
            if (found != null)
            {
                batchesByKey.Remove((found.Mesh, found.Material, found.InstanceColor));
                found.Assign(mesh, material, color);
            }
            else
            {
                found = new DrawBatch(this, mesh, material, color);
                allBatches.Add(found);
            }
            batchesByKey[key] = found;
        }
        return found;
    }

    private bool Unused(DrawBatch batch) => collections - batch.LastCollected > UnusedAfterCollections;

    private DrawBatch? LongestUnused()
    {
        DrawBatch? oldest = null;
        if (collections <= UnusedAfterCollections) return null;
        foreach (var batch in allBatches)
            if (Unused(batch) && (oldest == null || batch.LastCollected < oldest.LastCollected)) oldest = batch;
        return oldest;
    }

    // A batch taken over from another key may have lists grown for fewer instances than its new mesh has:
    // rather than grow them, it trades them for the roomiest unused batch's.
    private void MakeRoom(DrawBatch full)
    {
        DrawBatch? roomiest = null;
        foreach (var batch in allBatches)
            if (Unused(batch) && batch.Room > (roomiest ?? full).Room) roomiest = batch;
        if (roomiest != null) full.TradeRoomWith(roomiest);
    }
}
