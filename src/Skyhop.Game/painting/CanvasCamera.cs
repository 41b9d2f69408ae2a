using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The orthographic camera of the paint shop's canvas. It looks at the stamp container from the front and
/// composes, on the CPU, the base texture with every stamp over it into the canvas texture that the vehicle's
/// material shows; the brush cursor is drawn over that picture but never into the stamped layer, so a bake
/// never catches it. Composing on the CPU gives the same pixels with and without a window, and makes reading
/// the canvas back for a bake a plain copy.
/// </summary>
public sealed class CanvasCamera : Behaviour
{
    /// <summary>Half the height of the view in container units: a stamp at (u − s, v − s) lies at (u, v) of the canvas.</summary>
    public float orthographicSize = 0.5f;

    /// <summary>The canvas the vehicle's material shows: the stamped layer with the cursor over it.</summary>
    public Texture2D? targetTexture;

    /// <summary>Material whose main texture is the baked livery under the stamps.</summary>
    public Material? baseMaterial;

    /// <summary>The brush cursor, a sprite object under the stamp container; drawn while it is active.</summary>
    public SpriteRenderer? cursor;

    private Texture2D? stamped;
    private Texture? composedBase;
    private int composedBaseVersion = -1;
    private bool changed = true;
    private bool cursorWasShown;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale, Texture? Picture, Color Tint) cursorDrawn;
    // The stamped layer under the first stamps that changed last time: how many lie under it, the last of them, and its base.
    private (int Count, Transform? Last, Texture? Base, int BaseVersion, byte[]? Pixels) below;

    /// <summary>The base texture with the stamps over it, without the cursor.</summary>
    public Texture2D? Stamped => stamped;

    /// <summary>Composes one more stamp over the stamped layer.</summary>
    public void Stamp(Transform stamp)
    {
        if (!EnsureBase()) return;
        StampRasterizer.Draw(stamped!, stamp, orthographicSize);
        changed = true;
    }

    /// <summary>
    /// Composes the stamps again in order, oldest first, after a change to those from
    /// <paramref name="unchanged"/> on. The picture under that first changed stamp is kept, so that turning or
    /// resizing the last decal again only redraws from there.
    /// </summary>
    public void Recompose(IReadOnlyList<TexturePainter.SaveBrushAndNb> stamps, int unchanged = 0)
    {
        if (!EnsureBase()) return;
        unchanged = Math.Clamp(unchanged, 0, stamps.Count);
        int first = 0;
        if (unchanged > 0 && below.Count == unchanged && ReferenceEquals(below.Last, stamps[unchanged - 1].tBrush) && ReferenceEquals(below.Base, composedBase) && below.BaseVersion == composedBaseVersion)
        {
            Buffer.BlockCopy(below.Pixels!, 0, stamped!.RawPixels, 0, below.Pixels!.Length);
            first = unchanged;
        }
        else stamped!.SetRawPixels(((Texture2D)composedBase!).RawPixels);
        for (int i = first; i < stamps.Count; i++)
        {
            if (i == unchanged && first == 0 && unchanged > 0) KeepBelow(stamps[i - 1].tBrush, unchanged);
            StampRasterizer.Draw(stamped, stamps[i].tBrush, orthographicSize);
        }
        changed = true;
    }

    private void KeepBelow(Transform last, int count)
    {
        var pixels = below.Pixels is { } kept && kept.Length == stamped!.RawPixels.Length ? kept : new byte[stamped!.RawPixels.Length];
        Buffer.BlockCopy(stamped.RawPixels, 0, pixels, 0, pixels.Length);
        below = (count, last, composedBase, composedBaseVersion, pixels);
    }

    /// <summary>A new texture holding the stamped layer as it is now (the cursor left out).</summary>
    public Texture2D? ReadBack()
    {
        if (!EnsureBase()) return null;
        var copy = new Texture2D(stamped!.Width, stamped.Height) { Name = "Baked livery", FilterMode = stamped.FilterMode };
        copy.SetRawPixels(stamped.RawPixels);
        copy.Apply();
        return copy;
    }

    protected override void LateUpdate() => Present();

    /// <summary>Brings the canvas texture up to date with the stamps and the cursor; uploads only what changed.</summary>
    public void Present()
    {
        if (targetTexture == null || !EnsureBase()) return;
        bool cursorShown = cursor != null && cursor.GameObject.ActiveInHierarchy && cursor.Texture is Texture2D;
        var cursorNow = cursorShown ? (cursor!.Transform.LocalPosition, cursor.Transform.LocalRotation, cursor.Transform.LocalScale, cursor.Texture, cursor.Color) : default;
        // A cursor standing still over an unchanged canvas needs no new picture.
        if (!changed && cursorShown == cursorWasShown && cursorNow == cursorDrawn) return;
        if (targetTexture.Width != stamped!.Width || targetTexture.Height != stamped.Height) targetTexture.Resize(stamped.Width, stamped.Height);
        targetTexture.SetRawPixels(stamped.RawPixels);
        if (cursorShown) StampRasterizer.Draw(targetTexture, cursor!.Transform, orthographicSize);
        targetTexture.Apply();
        changed = false;
        cursorWasShown = cursorShown;
        cursorDrawn = cursorNow;
    }

    // Keeps the stamped layer on the current base texture: a new base (after a bake) starts the layer again.
    private bool EnsureBase()
    {
        if (baseMaterial?.MainTexture is not Texture2D baseTexture) return false;
        if (stamped != null && ReferenceEquals(composedBase, baseTexture) && composedBaseVersion == baseTexture.Version) return true;
        if (stamped == null || stamped.Width != baseTexture.Width || stamped.Height != baseTexture.Height)
            stamped = new Texture2D(baseTexture.Width, baseTexture.Height) { Name = "Stamped canvas" };
        stamped.SetRawPixels(baseTexture.RawPixels);
        composedBase = baseTexture;
        composedBaseVersion = baseTexture.Version;
        changed = true;
        return true;
    }
}
