using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Something the cameras draw. Enabled renderers on running objects are known to the runtime's
/// <see cref="RenderWorld"/>; the backend asks it what each camera sees.
/// </summary>
public abstract class Renderer : Behaviour
{
    public Material? Material { get; set; }

    /// <summary>Multiplies the material colour for this renderer alone (instances of one mesh keep one batch per colour).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The centre and radius of a sphere around what is drawn, in world space.</summary>
    public abstract (Vector3 Center, float Radius) WorldBoundingSphere();

    /// <summary>
    /// How near to <paramref name="point"/> what is drawn comes, never more than the true distance; by default
    /// from the bounding sphere (negative inside it). Where nothing comes nearer than <paramref name="within"/>,
    /// any value from there up may be given.
    /// </summary>
    public virtual float NearestDistance(Vector3 point, float within)
    {
        var (center, radius) = WorldBoundingSphere();
        return Vector3.Distance(point, center) - radius;
    }

    /// <summary>The row of this renderer in the table of the render world it is registered with; -1 when it is in none.</summary>
    internal int TableIndex = -1;

    internal RendererTable? Table;

    /// <summary>Its row waits to be redone.</summary>
    internal bool BoundsMoved;

    /// <summary>The next renderer on the same transform, which tells them all when it moves.</summary>
    internal Renderer? NextOnTransform;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
