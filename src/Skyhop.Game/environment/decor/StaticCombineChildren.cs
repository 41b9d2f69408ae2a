/*
 * On waking, collects the enabled child renderers into one mesh builder per material, then gives
 * each material a new child object that draws the merged mesh. Append copies one child's geometry
 * into its builder, already moved into this object's space. Children moved later do not move their
 * merged copy.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Merges its children's meshes into one mesh per material on this object, so that a cluster of fixed scenery
/// costs one draw; the children's own renderers are switched off.
/// </summary>
public class StaticCombineChildren : Behaviour
{
    protected override void Awake()
    {
        var toLocal = Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var groups = new Dictionary<Material, MeshBuilder>();
        foreach (var child in GetComponentsInChildren<MeshRenderer>())
        {
            // Disabled children stay out, or merging would make them visible.
            if (child.GameObject == GameObject || child.Mesh == null || child.Material == null || !child.Enabled) continue;
            if (!groups.TryGetValue(child.Material, out var builder)) groups[child.Material] = builder = new MeshBuilder($"{Name} combined");
            // Row vectors apply the left matrix first, so the product goes from the child's space
            // to the world, then to this object's space.
            Append(builder, child.Mesh, child.Transform.LocalToWorldMatrix * toLocal);
            child.Enabled = false;
        }
        foreach (var (material, builder) in groups)
        {
            var holder = new GameObject($"{Name} {material.Name}") { Layer = GameObject.Layer };
            holder.Transform.SetParent(Transform, false);
            var view = holder.AddComponent<MeshRenderer>();
            view.Mesh = builder.ToMesh();
            view.Material = material;
        }
    }

    private static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 matrix)
    {
        // Triangle indices count from their own mesh's start: with 24 vertices already in the
        // builder, index 0 becomes 24.
        int first = builder.VertexCount;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            builder.CurrentColor = i < mesh.Colors.Length ? mesh.Colors[i].ToColor() : Color.White;
            var normal = i < mesh.Normals.Length ? Maths.NormalizedOrZero(Vector3.TransformNormal(mesh.Normals[i], matrix)) : Vector3.UnitY;
            builder.Vertex(Vector3.Transform(mesh.Vertices[i], matrix), normal, i < mesh.TextureCoordinates.Length ? mesh.TextureCoordinates[i] : Vector2.Zero);
        }
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3) builder.Triangle(first + t[i], first + t[i + 1], first + t[i + 2]);
    }
}
