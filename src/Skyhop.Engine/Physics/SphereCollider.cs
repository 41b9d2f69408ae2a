/*
 * Turns a local centre and radius into one Jitter sphere in the body's frame; setters report
 * through Changed, and BuildShapes reads the stored values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the largest axis of the object's scale applies.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    public float Radius { get => radius; set { radius = value; Changed(); } }

    internal override void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into)
    {
        Decompose(toBody, out var scale, out var rotation, out _);
        // Radius 0.5 under scale (2, -3, 1) gives 0.5 x 3 = 1.5; the floor keeps a zero radius or
        // scale from giving an empty sphere.
        float r = MathF.Max(1e-3f, MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
        into.Add(Place(new SphereShape(r), rotation, Vector3.Transform(center, toBody)));
    }
}
