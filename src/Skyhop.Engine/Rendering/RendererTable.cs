using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The enabled renderers of a render world, with what a draw list tests of each one first (bounding sphere,
/// layer) kept in flat arrays: walking fourteen thousand renderer objects, their game objects and transforms
/// every frame misses the caches that the software renderer's drawing has just filled with pixels, while the
/// arrays stay small and in order. A renderer's row is brought up to date when its transform or a parent's
/// moves, its layer or mesh changes, or its mesh is edited; sprites, whose size is read as drawn, every frame.
/// The rows are also filed by place in a <see cref="RendererGrid"/>, so that a draw list walks only the squares in view.
/// </summary>
internal sealed class RendererTable
{
    private Renderer[] items = new Renderer[256];
    private Vector4[] spheres = new Vector4[256];
    private int[] layers = new int[256];
    private Mesh?[] meshes = new Mesh?[256];
    private int[] meshVersions = new int[256];
    private bool[] everyFrame = new bool[256];
    private DrawBatch?[] lastBatches = new DrawBatch?[256];
    private readonly List<Renderer> moved = new();
    private int meshEditsSeen;

    public RendererGrid Grid { get; } = new();

    public int Count { get; private set; }

    public Renderer this[int index] => items[index];

    public void Add(Renderer renderer)
    {
        if (renderer.TableIndex >= 0) return;
        if (Count == items.Length) Grow();
        renderer.TableIndex = Count;
        renderer.Table = this;
        items[Count] = renderer;
        Count++;
        renderer.Transform.WatchedBy(renderer);
        Refresh(renderer.TableIndex);
    }

    public void Remove(Renderer renderer)
    {
        int index = renderer.TableIndex;
        if (index < 0 || renderer.Table != this) return;
        int last = Count - 1;
        Grid.Remove(index, last);
        if (index != last)
        {
            items[index] = items[last];
            spheres[index] = spheres[last];
            layers[index] = layers[last];
            meshes[index] = meshes[last];
            meshVersions[index] = meshVersions[last];
            everyFrame[index] = everyFrame[last];
            lastBatches[index] = lastBatches[last];
            items[index].TableIndex = index;
        }
        items[last] = null!;
        meshes[last] = null;
        lastBatches[last] = null;
        Count = last;
        renderer.TableIndex = -1;
        renderer.Table = null;
        renderer.Transform.Unwatch(renderer);
    }

    /// <summary>Called when something a row holds may have changed; the row is redone before the next draw list.</summary>
    public void Moved(Renderer renderer)
    {
        if (renderer.BoundsMoved) return;
        renderer.BoundsMoved = true;
        moved.Add(renderer);
    }

    /// <summary>Brings the rows of the renderers that moved up to date.</summary>
    public void RefreshMoved()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var renderer = moved[i];
            renderer.BoundsMoved = false;
            if (renderer.Table == this) Refresh(renderer.TableIndex);
        }
        moved.Clear();
        // A draw list reads only the rows of the squares it sees, so an edited mesh cannot wait to be noticed there.
        if (meshEditsSeen == Mesh.Edits) return;
        meshEditsSeen = Mesh.Edits;
        for (int i = 0; i < Count; i++)
            if (meshes[i] is { } mesh && mesh.Version != meshVersions[i]) Refresh(i);
    }

    public int Layer(int index) => layers[index];

    /// <summary>The batch a draw list last put the row's renderer in, which it checks before looking one up.</summary>
    public DrawBatch? LastBatch(int index) => lastBatches[index];

    public void SetLastBatch(int index, DrawBatch batch) => lastBatches[index] = batch;

    /// <summary>The bounding sphere of a row (centre and radius in w), redone first for a sprite.</summary>
    public Vector4 Sphere(int index)
    {
        if (everyFrame[index]) Refresh(index);
        return spheres[index];
    }

    private void Refresh(int index)
    {
        var renderer = items[index];
        var (center, radius) = renderer.WorldBoundingSphere();
        spheres[index] = new Vector4(center, radius);
        layers[index] = renderer.GameObject.Layer;
        var mesh = (renderer as MeshRenderer)?.Mesh;
        meshes[index] = mesh;
        meshVersions[index] = mesh?.Version ?? 0;
        everyFrame[index] = renderer is not MeshRenderer;
        Grid.Place(index, spheres[index], layers[index], loose: everyFrame[index]);
    }

    private void Grow()
    {
        int size = items.Length * 2;
        Array.Resize(ref items, size);
        Array.Resize(ref spheres, size);
        Array.Resize(ref layers, size);
        Array.Resize(ref meshes, size);
        Array.Resize(ref meshVersions, size);
        Array.Resize(ref everyFrame, size);
        Array.Resize(ref lastBatches, size);
    }
}
