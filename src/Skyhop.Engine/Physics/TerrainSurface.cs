using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>
/// The Jitter2 triangle mesh and shapes of one height field's surface, kept so that another height field of
/// the same grid can take them over. Every grid of a given size has the same triangles and neighbours, so
/// only the vertices and the triangle normals differ: rewriting those in place gives the mesh a fresh build
/// would give, without the megabyte of garbage that building a mesh and its shapes leaves each time a
/// streamed ground tile switches on. Jitter2's shapes read the mesh on every use and cache nothing of it.
/// </summary>
internal sealed class TerrainSurface
{
    private TerrainSurface(TriangleMesh mesh, int columns, int rows, bool reusable)
    {
        Mesh = mesh;
        Columns = columns;
        Rows = rows;
        Reusable = reusable;
        Shapes = [.. TriangleShape.CreateAllShapes(mesh)];
        ShapeList = new List<RigidBodyShape>(Shapes.Length);
    }

    public TriangleMesh Mesh { get; }

    public RigidBodyShape[] Shapes { get; }

    /// <summary>An empty list with room for every shape, lent to the collider that holds the surface.</summary>
    public List<RigidBodyShape> ShapeList { get; set; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>False when the build dropped degenerate triangles, so that the mesh no longer matches the grid one to one.</summary>
    public bool Reusable { get; }

    public bool Fits(HeightField field) => Reusable && field.Columns == Columns && field.Rows == Rows;

    public static TerrainSurface Build(HeightField field, in Matrix4x4 toBody)
    {
        var (points, triangles) = field.BuildSurface();
        var vertices = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++) vertices[i] = Vector3.Transform(points[i], toBody).ToJ();
        var mesh = new TriangleMesh(vertices, triangles, ignoreDegenerated: true);
        bool oneToOne = mesh.Vertices.Length == points.Length && mesh.Indices.Length * 3 == triangles.Length;
        return new TerrainSurface(mesh, field.Columns, field.Rows, oneToOne);
    }

    /// <summary>Moves the surface onto another height field of the same grid. Its shapes must be out of the world.</summary>
    public void Reshape(HeightField field, in Matrix4x4 toBody)
    {
        if (!Fits(field)) throw new ArgumentException("the height field's grid differs from the surface's", nameof(field));
        Span<JVector> vertices = MemoryMarshal.CreateSpan(ref Unsafe.AsRef(in MemoryMarshal.GetReference(Mesh.Vertices)), Mesh.Vertices.Length);
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                vertices[row * Columns + column] = Vector3.Transform(field.SurfacePoint(column, row), toBody).ToJ();
        Span<TriangleMesh.Triangle> triangles = MemoryMarshal.CreateSpan(ref Unsafe.AsRef(in MemoryMarshal.GetReference(Mesh.Indices)), Mesh.Indices.Length);
        foreach (ref TriangleMesh.Triangle t in triangles)
        {
            // The same arithmetic as Jitter2's own build, so that a reshaped surface equals a fresh one bit for bit.
            JVector a = vertices[t.IndexA];
            JVector normal = (vertices[t.IndexB] - a) % (vertices[t.IndexC] - a);
            JVector.Normalize(normal, out t.Normal);
        }
    }
}
