using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyhop.Desktop;

/// <summary>
/// The GPU copies of engine meshes, uploaded on first use and again whenever the mesh's version moves;
/// copies not drawn for a while are freed. raylib indexes with 16 bits, so larger meshes go up unindexed.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// Sweeps run on every 120th frame, so a copy last drawn in frame 0 survives the sweep at 600
    /// (600 is not more than 600) and goes at 720.
    /// </summary>
    private const int ForgetAfterFrames = 600;

    // A struct kept in the dictionary itself, so that a mesh that comes back into view after its copy was
    // freed (every lap of a long circuit) is uploaded again without an allocation.
    private struct Entry
    {
        public Raylib_cs.Mesh Mesh;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Engine.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public Raylib_cs.Mesh Get(Engine.Mesh mesh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, mesh, out bool known);
        if (!known) entry.Version = int.MinValue;
        if (entry.Version != mesh.Version)
        {
            if (entry.Version != int.MinValue) Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Mesh;
    }

    /// <summary>Called once a frame: frees the copies of meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        // Removing while enumerating is allowed for a dictionary and needs no list of the entries to remove.
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsedFrame <= ForgetAfterFrames) continue;
            Raylib.UnloadMesh(entry.Mesh);
            entries.Remove(mesh);
        }
    }

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        bool indexed = source.Vertices.Length <= ushort.MaxValue;
        int[] triangles = source.Triangles;
        int count = indexed ? source.Vertices.Length : triangles.Length;
        var mesh = new Raylib_cs.Mesh(count, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < count; i++)
        {
            int v = indexed ? i : triangles[i];
            positions[i] = source.Vertices[v];
            normals[i] = v < source.Normals.Length ? source.Normals[v] : Vector3.UnitY;
            uvs[i] = v < source.TextureCoordinates.Length ? source.TextureCoordinates[v] : Vector2.Zero;
            colors[i] = v < source.Colors.Length ? ToRaylib(source.Colors[v]) : Raylib_cs.Color.White;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        // The driver keeps its own copy and drawing reads only the buffers, so the staging arrays go at once: kept,
        // they were a second copy of every mesh drawn. The index array stays, as its presence makes raylib draw indexed.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    private static Raylib_cs.Color ToRaylib(Engine.VertexColor c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadMesh(entry.Mesh);
        entries.Clear();
    }
}
