using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? mesh;
    private Mesh? boundsMesh;
    private int boundsVersion = -1;
    private Vector3 localCenter;
    private float localRadius;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Table?.Moved(this);
        }
    }

    /// <summary>Coarser forms of <see cref="Mesh"/> drawn far away; the bounds stay those of the full mesh.</summary>
    public MeshDetail? Detail { get; set; }

    public override (Vector3 Center, float Radius) WorldBoundingSphere()
    {
        if (Mesh == null) return (Transform.Position, 0f);
        if (!ReferenceEquals(boundsMesh, Mesh) || boundsVersion != Mesh.Version)
        {
            var (min, max) = Mesh.Bounds();
            localCenter = (min + max) * 0.5f;
            localRadius = (max - min).Length() * 0.5f;
            boundsMesh = Mesh;
            boundsVersion = Mesh.Version;
        }
        // From the world matrix alone: the draw list asks this of every renderer every frame, and walking up
        // the parents for their scales costs more than the arithmetic.
        var m = Transform.LocalToWorldMatrix;
        float largestSquared = MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
        return (Vector3.Transform(localCenter, m), localRadius * MathF.Sqrt(largestSquared));
    }
}
