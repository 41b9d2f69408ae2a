/*
 * Applies the paint shop's settings to the tool state, the cursor and, for decals, a stamp already
 * laid. The mode, size, colour and angle stored here are read when the next stamp is made, so
 * cursor and stamp share the same numbers. Turning or resizing a decal and undoing a stroke edit
 * allBrushes, then have the canvas camera recompose from that list. A bake empties the list, which
 * puts earlier stamps beyond the reach of these methods.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public sealed partial class TexturePainter
{
    public void SetBrushMode(Painter_BrushMode brushMode)
    {
        // Stored before the cursor check, so the tool changes even when there is no cursor to
        // dress.
        mode = brushMode;
        var cursor = CursorSprite();
        if (cursor == null) return;
        switch (brushMode)
        {
            case Painter_BrushMode.PAINT:
                cursor.Texture = cursorPaint;
                SetCursorScale(brushSize);
                brushCursor!.Transform.LocalRotation = Quaternion.Identity;
                break;
            case Painter_BrushMode.DECAL:
                cursor.Texture = cursorDecal;
                // Replaces the paint colour that UpdateBrushCursor leaves on the ring, which would
                // otherwise tint the decal preview.
                cursor.Color = Color.White.WithAlpha(0.8f);
                SetCursorScale(decalSize);
                brushCursor!.Transform.LocalRotation = Maths.FromEuler(0f, 0f, -decalRot);
                break;
            default:
                cursor.Texture = null;
                break;
        }
    }

    public void SetBrushSize(float newBrushSize)
    {
        // Stamps are scaled by the doubled value too: an input of 0.5 gives a brush and a cursor
        // of scale 1.
        brushSize = 2f * newBrushSize;
        SetCursorScale(brushSize);
    }

    public void SetBrushColor(Color c) => brushColor = c;

    public void SetDecalSprite(Texture2D s)
    {
        cursorDecal = s;
        var cursor = CursorSprite();
        if (cursor != null) cursor.Texture = s;
    }

    /// <summary>Turns the cursor and the most recent decal not yet baked.</summary>
    public void SetDecalRotation(float newY)
    {
        decalRot = newY;
        var turn = Maths.FromEuler(0f, 0f, -newY);
        if (brushCursor != null) brushCursor.Transform.LocalRotation = turn;
        if (LastDecal() is { } decal)
        {
            decal.tBrush.LocalRotation = turn;
            // Dabs may lie above the decal, so its own index is passed, not the end of the list.
            canvasCam?.Recompose(allBrushes, allBrushes.LastIndexOf(decal));
        }
    }

    /// <summary>Resizes the cursor and the most recent decal not yet baked.</summary>
    public void SetDecalSize(float newSize)
    {
        decalSize = 0.25f * newSize;
        SetCursorScale(decalSize);
        if (LastDecal() is { } decal)
        {
            decal.tBrush.LocalScale = new Vector3(decalSize, decalSize, 1f);
            canvasCam?.Recompose(allBrushes, allBrushes.LastIndexOf(decal));
        }
    }

    /// <summary>Removes the stamps of the last stroke since the last bake.</summary>
    public void UndoLastBrush()
    {
        if (allBrushes.Count == 0) return;
        // Stamps are numbered from 1 within a stroke, so the last number is also the stroke's
        // length: with 1, 2, 3, 1, 2 the last two go and three stay.
        int n = allBrushes[^1].nbBrushed;
        if (allBrushes.Count < n) return;
        for (int i = allBrushes.Count - n; i < allBrushes.Count; i++) Destroy(allBrushes[i].tBrush.GameObject);
        allBrushes.RemoveRange(allBrushes.Count - n, n);
        brushCounter -= n;
        canvasCam?.Recompose(allBrushes);
    }

    /// <summary>Shows the cursor where a stamp would go, unless the pointer misses the vehicle or a bake is running.</summary>
    internal void UpdateBrushCursor()
    {
        if (saving || brushCursor == null || brushContainer == null || !HitTestUVPosition(out var at))
        {
            SetCursorVisible(false);
            return;
        }
        SetCursorVisible(true);
        // The hit is an offset from the container, as for a stamp's local position; the cursor is
        // placed in world space, so the container's position is added.
        brushCursor.Transform.Position = brushContainer.Transform.Position + at;
        // The brush ring takes the paint's colour, so that it shows on a livery of any colour.
        if (mode == Painter_BrushMode.PAINT && CursorSprite() is { } ring) ring.Color = brushColor.WithAlpha(0.9f);
    }

    internal static bool IsADecal(SaveBrushAndNb brush) => brush.isDecal;

    private SaveBrushAndNb? LastDecal() => allBrushes.FindLast(IsADecal);

    private SpriteRenderer? CursorSprite() => brushCursor?.GetComponent<SpriteRenderer>();

    private void SetCursorScale(float scale)
    {
        if (brushCursor != null) brushCursor.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void SetCursorVisible(bool visible)
    {
        if (brushCursor != null && brushCursor.ActiveSelf != visible) brushCursor.SetActive(visible);
    }
}
