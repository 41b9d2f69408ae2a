using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Opaque copies of one mesh with one material and colour, drawn as one instanced call.</summary>
public sealed class DrawBatch
{
    internal DrawBatch(Mesh mesh, Material material, Color instanceColor)
    {
        Mesh = mesh;
        Material = material;
        InstanceColor = instanceColor;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    /// <summary>The renderers' own colour; <see cref="Color"/> multiplies the material's in.</summary>
    public Color InstanceColor { get; }

    public Color Color => Material.Color * InstanceColor;

    public List<Matrix4x4> Matrices { get; } = new();
}

/// <summary>One blended mesh or sprite, drawn alone in back-to-front order.</summary>
public readonly record struct BlendedItem(Renderer Renderer, Mesh? Mesh, Material Material, Color Color, Matrix4x4 Matrix, float Distance);

/// <summary>
/// What one camera sees this frame: renderers inside its frustum, its far plane and their layer's cull
/// distance, on a layer it draws. Opaque meshes are grouped into batches by mesh, material and colour (in
/// queue order); blended ones are sorted from far to near so that nearer glass and smoke cover farther.
/// </summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, Material, Color), DrawBatch> batchesByKey = new();
    private readonly List<DrawBatch> batches = new();
    private readonly List<BlendedItem> blended = new();

    public IReadOnlyList<DrawBatch> Opaque => batches;

    public IReadOnlyList<BlendedItem> Blended => blended;

    public int Culled { get; private set; }

    public void Collect(Camera camera, RenderWorld world) => Collect(camera, CameraView.Of(camera, world), world);

    /// <summary>Collects what <paramref name="camera"/> sees from <paramref name="view"/>, its pose as drawn this frame.</summary>
    public void Collect(Camera camera, in CameraView view, RenderWorld world)
    {
        foreach (var batch in batches) batch.Matrices.Clear();
        batches.Clear();
        blended.Clear();
        Culled = 0;

        var frustum = new Frustum(view.ViewProjection);
        var eye = view.Position;
        for (int i = 0; i < world.RendererCount; i++)
        {
            var renderer = world.GetRenderer(i);
            var material = renderer.Material;
            if (material == null) continue;
            int layer = renderer.GameObject.Layer;
            if (!camera.DrawsLayer(layer)) continue;
            Mesh? mesh = null;
            if (renderer is MeshRenderer meshRenderer)
            {
                mesh = meshRenderer.Mesh;
                if (mesh == null || mesh.TriangleCount == 0) continue;
            }
            else if (renderer is SpriteRenderer { Size.X: <= 0f } or SpriteRenderer { Size.Y: <= 0f }) continue;

            var (center, radius) = renderer.WorldBoundingSphere();
            float distance = Vector3.Distance(eye, center);
            if (distance - radius > camera.CullDistance(layer) || !frustum.Intersects(center, radius))
            {
                Culled++;
                continue;
            }

            var matrix = world.DrawMatrix(renderer.Transform);
            var color = material.Color * renderer.Color;
            if (material.IsBlended || mesh == null)
            {
                blended.Add(new BlendedItem(renderer, mesh, material, color, matrix, distance));
                continue;
            }
            var key = (mesh, material, renderer.Color);
            if (!batchesByKey.TryGetValue(key, out var found))
            {
                found = new DrawBatch(mesh, material, renderer.Color);
                batchesByKey[key] = found;
            }
            if (found.Matrices.Count == 0) batches.Add(found);
            found.Matrices.Add(matrix);
        }
        batches.Sort(static (a, b) => a.Material.RenderQueue.CompareTo(b.Material.RenderQueue));
        blended.Sort(static (a, b) =>
        {
            int byQueue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return byQueue != 0 ? byQueue : b.Distance.CompareTo(a.Distance);
        });
        if (batchesByKey.Count > 4 * Math.Max(64, batches.Count)) ForgetUnusedBatches();
    }

    // Keeps the batch cache from growing without bound when meshes and materials come and go.
    private void ForgetUnusedBatches()
    {
        foreach (var key in batchesByKey.Where(kv => kv.Value.Matrices.Count == 0).Select(kv => kv.Key).ToList())
            batchesByKey.Remove(key);
    }
}
