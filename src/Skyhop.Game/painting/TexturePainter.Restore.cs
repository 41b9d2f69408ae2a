using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public sealed partial class TexturePainter
{
    /// <summary>
    /// Lays a whole picture (the factory livery) over the canvas as one fill stamp: one stroke, undone like any
    /// other, and counted towards the next bake.
    /// </summary>
    public void RepaintWith(Texture2D picture)
    {
        HaveToSave = true;
        if (saving || brushContainer == null || canvasCam == null) return;
        var stamp = Resources.Load<GameObject>(RepaintEntityName) is { } template ? EngineObject.Instantiate(template) : null;
        if (stamp?.GetComponent<SpriteRenderer>() is not { } sprite) return;
        sprite.Texture = picture;
        sprite.Color = Color.White;
        // The canvas is one unit across the container's origin, where the template's quad of one unit sits.
        float fullCanvas = 2f * canvasCam.orthographicSize;
        stamp.Transform.SetParent(brushContainer.Transform, false);
        stamp.Transform.LocalPosition = Vector3.Zero;
        stamp.Transform.LocalScale = new Vector3(fullCanvas, fullCanvas, 1f);
        allBrushes.Add(new SaveBrushAndNb(stamp.Transform, 1, false));
        nbBrushFromLastClick = 0;
        canvasCam.Stamp(stamp.Transform);
        brushCounter++;
        if (brushCounter >= MAX_BRUSH_COUNT) SaveTexture(false);
    }
}
