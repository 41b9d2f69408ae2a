namespace Skyhop.Engine;

/// <summary>
/// A glow billboard at the object's position (runway lights, beacons, the sun's glare), drawn additively
/// and hidden behind nearer geometry. Its apparent size is a share of the view height, scaled by brightness.
/// </summary>
public sealed class LensFlare : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>0 hides it; 1 is a glow of <see cref="ScreenSize"/> of the view height.</summary>
    public float Brightness { get; set; } = 1f;

    public float ScreenSize { get; set; } = 0.06f;

    /// <summary>Beyond this distance in metres the glow is not drawn.</summary>
    public float FadeDistance { get; set; } = 3000f;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
