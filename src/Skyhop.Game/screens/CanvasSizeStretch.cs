using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Widens an element by the factor its canvas was shrunk by, so that a strip laid out across the screen still spans
/// the same screen width after the fitting. A canvas shrunk for a narrow window gets no wider than its parent, so the
/// strip never leaves the screen. It follows every refit of the canvas, a resized window's included.
/// </summary>
public class CanvasSizeStretch : Behaviour
{
    public bool StretchW;
    /// <summary>The height keeps its size: the fitting shrinks the canvas for the height's sake.</summary>
    public bool StretchH;
    public CanvasManagerSize? myCanvasSize;

    private RectTransform? rect;
    private float baseWidth;

    protected override void Start()
    {
        rect = RectTransform.Of(GameObject);
        baseWidth = rect.SizeDelta.X;
        if (myCanvasSize == null) return;
        myCanvasSize.Fitted += Apply;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (myCanvasSize != null) myCanvasSize.Fitted -= Apply;
    }

    private void Apply()
    {
        if (!StretchW || rect == null || myCanvasSize == null) return;
        float width = baseWidth * myCanvasSize.newScale;
        if (rect.ParentRect is { } parent) width = MathF.Min(width, MathF.Max(baseWidth, parent.LocalRect.Width));
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
