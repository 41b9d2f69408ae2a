using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>
/// A collider shaped like a mesh. Non-convex meshes are exact triangle surfaces for static and kinematic
/// objects; a moving (dynamic) body cannot carry a hollow surface, so it always gets the convex hull of the
/// vertices, as it does when <see cref="Convex"/> is set.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private bool convex;
    // For each Jitter2 triangle, the index of the mesh triangle it came from (degenerate ones are skipped).
    private int[] triangleOfShape = [];
    private TriangleMesh? builtMesh;

    public Mesh? Mesh { get => mesh; set { mesh = value; Changed(); } }

    public bool Convex { get => convex; set { convex = value; Changed(); } }

    /// <summary>Call after editing the mesh's vertices or triangles in place.</summary>
    public void Refresh() => Changed();

    internal override void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into)
    {
        builtMesh = null;
        triangleOfShape = [];
        if (mesh == null || mesh.Vertices.Length == 0) return;
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(mesh.Vertices[i], toBody).ToJ();

        if (convex || dynamicBody)
        {
            if (vertices.Length >= 4) into.Add(new PointCloudShape(vertices));
            return;
        }

        var kept = new List<int>(mesh.Triangles.Length);
        var keptTriangles = new List<int>(mesh.Triangles.Length / 3);
        var tris = mesh.Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            var a = vertices[tris[t]].ToV();
            var b = vertices[tris[t + 1]].ToV();
            var c = vertices[tris[t + 2]].ToV();
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) continue;
            kept.Add(tris[t]);
            kept.Add(tris[t + 1]);
            kept.Add(tris[t + 2]);
            keptTriangles.Add(t / 3);
        }
        if (kept.Count == 0) return;
        builtMesh = new TriangleMesh(vertices, kept.ToArray(), ignoreDegenerated: false);
        triangleOfShape = keptTriangles.ToArray();
        foreach (var shape in TriangleShape.CreateAllShapes(builtMesh)) into.Add(shape);
    }

    /// <summary>Texture coordinate of a world point on the triangle a ray hit, from the mesh's own coordinates.</summary>
    internal Vector2 TextureCoordAt(RigidBodyShape shape, Vector3 worldPoint)
    {
        if (mesh == null || shape is not TriangleShape triangle || triangle.Index >= triangleOfShape.Length) return Vector2.Zero;
        var uv = mesh.TextureCoordinates;
        int t = triangleOfShape[triangle.Index] * 3;
        if (uv.Length != mesh.Vertices.Length || t + 2 >= mesh.Triangles.Length) return Vector2.Zero;
        triangle.GetWorldVertices(out var ja, out var jb, out var jc);
        var w = Barycentric(worldPoint, ja.ToV(), jb.ToV(), jc.ToV());
        return uv[mesh.Triangles[t]] * w.X + uv[mesh.Triangles[t + 1]] * w.Y + uv[mesh.Triangles[t + 2]] * w.Z;
    }

    internal static Vector3 Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = b - a;
        var v1 = c - a;
        var v2 = p - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        float denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-20f) return new Vector3(1f, 0f, 0f);
        float v = (d11 * d20 - d01 * d21) / denominator;
        float w = (d00 * d21 - d01 * d20) / denominator;
        return new Vector3(1f - v - w, v, w);
    }
}
