using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>The ground of a terrain: the triangle surface of a <see cref="HeightField"/> in the object's local frame.</summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heightField;
    private int builtVersion = -1;

    public HeightField? HeightField { get => heightField; set { heightField = value; Changed(); } }

    /// <summary>World height of the terrain surface below or above a world point (x, z).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (heightField == null) return Transform.Position.Y;
        var local = Transform.InverseTransformPoint(worldPosition);
        float h = heightField.SampleHeight(local.X, local.Z);
        return Transform.TransformPoint(new Vector3(local.X, h, local.Z)).Y;
    }

    /// <summary>Rebuilds the surface when the heights were edited after creation.</summary>
    public void Refresh()
    {
        if (heightField != null && heightField.Version != builtVersion) Changed();
    }

    internal override void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into)
    {
        if (heightField == null) return;
        builtVersion = heightField.Version;
        var (points, triangles) = heightField.BuildSurface();
        var vertices = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++) vertices[i] = Vector3.Transform(points[i], toBody).ToJ();
        var mesh = new TriangleMesh(vertices, triangles, ignoreDegenerated: true);
        foreach (var shape in TriangleShape.CreateAllShapes(mesh)) into.Add(shape);
    }
}
