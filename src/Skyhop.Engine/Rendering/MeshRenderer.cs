using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? mesh;
    private Mesh? boundsMesh;
    private int boundsVersion = -1;
    private Vector3 localCenter, localExtent;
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

    /// <summary>
    /// For a mesh that gathers many small separate parts spread over a large area (a runway's edge lights), the
    /// radius of the largest part, 0 for a mesh that is one object: the mesh is left out once its nearest part is
    /// smaller on screen than the camera's smallest drawn size, as each part would be on its own, though its
    /// whole bounds are large.
    /// </summary>
    public float PartRadius { get; set; }

    public override (Vector3 Center, float Radius) WorldBoundingSphere()
    {
        if (Mesh == null) return (Transform.Position, 0f);
        RefreshLocalBounds(Mesh);
        // From the world matrix alone: the draw list asks this of every renderer every frame, and walking up
        // the parents for their scales costs more than the arithmetic.
        var m = Transform.LocalToWorldMatrix;
        float largestSquared = MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
        return (Vector3.Transform(localCenter, m), localRadius * MathF.Sqrt(largestSquared));
    }

    /// <summary>
    /// The distance to the world-space boxes round the mesh's box and, when that is nearer than
    /// <paramref name="within"/>, round its parts: a square of ground under the eye is as near as the ground,
    /// where its sphere would hold the eye, and a road winding over the hills as near as its nearest stretch.
    /// </summary>
    public override float NearestDistance(Vector3 point, float within)
    {
        if (Mesh == null) return Vector3.Distance(point, Transform.Position);
        RefreshLocalBounds(Mesh);
        var m = Transform.LocalToWorldMatrix;
        float whole = BoxDistance(point, m, localCenter, localExtent);
        if (whole >= within || Mesh.TriangleCount <= Mesh.TrianglesPerPart) return whole;
        float nearest = within;
        foreach (var (min, max) in Mesh.PartBounds())
            nearest = MathF.Min(nearest, BoxDistance(point, m, (min + max) * 0.5f, (max - min) * 0.5f));
        return MathF.Max(whole, nearest);
    }

    private static float BoxDistance(Vector3 point, in Matrix4x4 m, Vector3 localCenter, Vector3 localExtent)
    {
        var center = Vector3.Transform(localCenter, m);
        var extent = new Vector3(
            MathF.Abs(m.M11) * localExtent.X + MathF.Abs(m.M21) * localExtent.Y + MathF.Abs(m.M31) * localExtent.Z,
            MathF.Abs(m.M12) * localExtent.X + MathF.Abs(m.M22) * localExtent.Y + MathF.Abs(m.M32) * localExtent.Z,
            MathF.Abs(m.M13) * localExtent.X + MathF.Abs(m.M23) * localExtent.Y + MathF.Abs(m.M33) * localExtent.Z);
        return Vector3.Distance(point, Vector3.Clamp(point, center - extent, center + extent));
    }

    private void RefreshLocalBounds(Mesh current)
    {
        if (ReferenceEquals(boundsMesh, current) && boundsVersion == current.Version) return;
        var (min, max) = current.Bounds();
        localCenter = (min + max) * 0.5f;
        localExtent = (max - min) * 0.5f;
        localRadius = localExtent.Length();
        boundsMesh = current;
        boundsVersion = current.Version;
    }
}
