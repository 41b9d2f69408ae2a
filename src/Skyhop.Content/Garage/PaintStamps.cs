using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The painter's stamp templates, loaded by name: a soft round brush dab, a decal (its picture set when it is
/// stamped) and a fill that covers the canvas; and the cursor pictures. Sizes are in canvas units, where the
/// whole canvas is one unit across.
/// </summary>
public static class PaintStamps
{
    /// <summary>Width of a brush dab at scale 1: the whole canvas (the brush size slider scales it down).</summary>
    public const float BrushUnit = 1f;

    /// <summary>Width of a decal at scale 1: the whole canvas (the decal size slider scales it down).</summary>
    public const float DecalUnit = 1f;

    /// <summary>Width of a fill stamp at scale 1; the painter stamps it five times larger.</summary>
    public const float RepaintUnit = 1f;

    private static PaintPicture? brush, ring;

    /// <summary>A white dab, opaque in the middle and fading out at the rim.</summary>
    public static Texture2D Brush => (brush ??= new PaintPicture("Brush", 64, p => Color.White.WithAlpha(Maths.Clamp01((1f - p.Length()) * 3f)))).Texture;

    /// <summary>The brush cursor: a ring the size of a dab.</summary>
    public static Texture2D Ring => (ring ??= new PaintPicture("Brush ring", 64, p => p.Length() is > 0.6f and < 1f ? Color.White : Color.Clear)).Texture;

    public static void Register()
    {
        Resources.Register(TexturePainter.BrushEntityName, () => Template("BrushEntity", Brush, BrushUnit));
        Resources.Register(TexturePainter.DecalEntityName, () => Template("DecalEntity", null, DecalUnit));
        Resources.Register(TexturePainter.RepaintEntityName, () => Template("RepaintEntity", null, RepaintUnit));
    }

    /// <summary>A sprite object on the canvas layer, which only the canvas camera looks at.</summary>
    public static GameObject Template(string name, Texture2D? picture, float size)
    {
        var go = new GameObject(name) { Layer = GarageScene.CanvasLayer };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Texture = picture;
        sprite.Size = new Vector2(size, size);
        return go;
    }
}
