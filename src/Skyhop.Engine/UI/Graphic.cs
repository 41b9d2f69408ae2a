using System.Numerics;

namespace Skyhop.Engine;

/// <summary>A drawable interface element: an image or a text, with its colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>When true the element catches the pointer (and hides what lies under it from the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a selectable's state lays over the element (pressed, highlighted, disabled); white otherwise.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>The colour to draw with: own colour, tint, and the alpha of the canvas groups above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            float groupAlpha = CanvasGroup.AlphaOf(GameObject);
            return c.WithAlpha(c.A * groupAlpha);
        }
    }

    /// <summary>The screen rectangle drawing is clipped to by the masks above, or null when nothing clips it.</summary>
    public Rect? ClipRect => RectMask.ClipOf(GameObject);

    /// <summary>Whether a screen point hits this element: inside its rectangle and its clip, and not blocked by a group.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        if (!RaycastTarget || !IsActiveAndEnabled) return false;
        if (!RectTransform.ScreenRect.Contains(screenPoint)) return false;
        if (ClipRect is { } clip && !clip.Contains(screenPoint)) return false;
        return CanvasGroup.BlocksRaycastsOf(GameObject);
    }

    protected internal override void Awake() => _ = RectTransform;
}
