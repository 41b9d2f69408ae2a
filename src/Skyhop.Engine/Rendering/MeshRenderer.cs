using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? boundsMesh;
    private int boundsVersion = -1;
    private Vector3 localCenter;
    private float localRadius;

    public Mesh? Mesh { get; set; }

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
        var scale = Transform.LossyScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (Transform.TransformPoint(localCenter), localRadius * largest);
    }
}
