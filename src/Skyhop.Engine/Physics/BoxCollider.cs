using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Center"/>, in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    // The shapes last built, taken up again by the next build once they have left the world: a car parked at a
    // road spot is switched on each time the camera comes near, and would otherwise build its boxes anew.
    private BoxShape? builtBox;
    private TransformedShape? builtPlacement;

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
        bool free = builtBox is { RigidBody: null } && builtPlacement is not { RigidBody: not null };
        if (free) builtBox!.Size = edges.ToJ();
        else
        {
            builtBox = new BoxShape(edges.ToJ());
            builtPlacement = null;
        }
        into.Add(Place(builtBox, rotation, at, ref builtPlacement));
    }

    protected internal override void Awake()
    {
        base.Awake();
        // A copy made by instantiation has the original's shapes in these fields: it builds its own.
        builtBox = null;
        builtPlacement = null;
    }
}
