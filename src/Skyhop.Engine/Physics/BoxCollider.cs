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

    internal override void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into)
    {
        Decompose(toBody, out var scale, out var rotation, out _);
        var edges = Vector3.Abs(size * scale);
        edges = Vector3.Max(edges, new Vector3(1e-3f));
        var at = Vector3.Transform(center, toBody);
        into.Add(Place(new BoxShape(edges.ToJ()), rotation, at));
    }
}
