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

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
