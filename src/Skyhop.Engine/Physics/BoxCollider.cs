using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Center"/>, in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    public Vector3 Size { get => size; set { size = value; Changed(); } }

    /// <summary>
    /// Sizes the box to the meshes drawn by its object and the objects below it, in its object's frame; a box
    /// with nothing to draw keeps its size.
    /// </summary>
    public void FitToMeshes()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null) continue;
            var (low, high) = renderer.Mesh.Bounds();
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var point = Transform.InverseTransformPoint(renderer.Transform.TransformPoint(local));
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        if (min.X > max.X) return;
        center = (min + max) * 0.5f;
        Size = max - min;
    }

    internal override void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into)
    {
        Decompose(toBody, out var scale, out var rotation, out _);
        var edges = Vector3.Abs(size * scale);
        edges = Vector3.Max(edges, new Vector3(1e-3f));
        var at = Vector3.Transform(center, toBody);
        into.Add(Place(new BoxShape(edges.ToJ()), rotation, at));
    }
}
