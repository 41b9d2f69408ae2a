using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>The ground of a terrain: the triangle surface of a <see cref="HeightField"/> in the object's local frame.</summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heightField;
    private int builtVersion = -1;
    private TerrainSurface? surface;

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
        ShapesLeftWorld();
        if (heightField == null) return;
        builtVersion = heightField.Version;
        surface = PhysicsWorld.Current.TerrainSurfaces.Take(heightField, toBody);
        // The world lists this collider's shapes in a list the surface keeps at their number, so that a tile
        // switched on for the first time does not grow a list of its own.
        (shapes, surface.ShapeList) = (surface.ShapeList, shapes);
        into.AddRange(surface.Shapes);
    }

    // The surface goes back to the world's pool, for the next ground tile that switches on.
    internal override void ShapesLeftWorld()
    {
        if (surface == null) return;
        (shapes, surface.ShapeList) = (surface.ShapeList, shapes);
        PhysicsWorld.Current.TerrainSurfaces.Return(surface);
        surface = null;
    }
}
