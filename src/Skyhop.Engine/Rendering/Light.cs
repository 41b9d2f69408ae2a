namespace Skyhop.Engine;

/// <summary>
/// A light: directional (the sun, shining along the object's forward axis), or point and spot lights
/// that fade to nothing at <see cref="Range"/>. The nearest few point and spot lights light each frame.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The full opening of a spot light's cone in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
