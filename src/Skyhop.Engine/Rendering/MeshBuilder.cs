using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Collects vertices and triangles (clockwise seen from the front) and makes a mesh of them.</summary>
public sealed class MeshBuilder(string name = "Mesh")
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    /// <summary>Colour given to the vertices added from now on.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(CurrentColor);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Four corners in clockwise order seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int i = Vertex(a, normal, new Vector2(0f, 0f));
        Vertex(b, normal, new Vector2(0f, 1f));
        Vertex(c, normal, new Vector2(1f, 1f));
        Vertex(d, normal, new Vector2(1f, 0f));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    public Mesh ToMesh() => new()
    {
        Name = name,
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        TextureCoordinates = uvs.ToArray(),
        Colors = VertexColor.From(colors),
        Triangles = triangles.ToArray(),
    };
}
