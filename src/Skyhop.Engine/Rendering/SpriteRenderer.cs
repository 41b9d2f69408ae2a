using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Draws a sprite as a quad in its object's X-Y plane, or always facing the camera when <see cref="Billboard"/> is set.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Billboard { get; set; }

    public override (Vector3 Center, float Radius) WorldBoundingSphere()
    {
        if (Sprite == null) return (Transform.Position, 0f);
        var size = Sprite.WorldSize * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);
        return (Transform.Position, size.Length());
    }
}
