using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Draws a textured quad of <see cref="Size"/> metres in its object's X-Y plane (or always facing the camera
/// when <see cref="Billboard"/> is set): signs, decals, clouds. <see cref="UvRect"/> picks the part of the
/// texture shown (0..1, origin bottom left); <see cref="Pivot"/> is the point of the quad at the object's origin.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Texture? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Billboard { get; set; }

    public override (Vector3 Center, float Radius) WorldBoundingSphere()
    {
        var size = Size * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);
        return (Transform.Position, size.Length());
    }
}
