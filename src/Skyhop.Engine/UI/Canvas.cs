using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// A screen-space surface that interface elements are drawn on. A root canvas (one with no canvas above it) fills
/// the window and scales its content from the reference resolution; canvases are drawn in ascending sort order, and
/// the elements of one canvas in hierarchy order, so later siblings are drawn over earlier ones and receive the pointer first.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public int SortOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the window's width to the reference width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>A further factor on the computed scale (screen fitting shrinks a canvas through it).</summary>
    public float ScaleAdjustment { get; set; } = 1f;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit (the root canvas's value for a nested canvas).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return ComputeScale(root.ScaleMode, root.ReferenceResolution, root.MatchWidthOrHeight, Screen.Width, Screen.Height) * root.ScaleAdjustment;
        }
    }

    /// <summary>
    /// The scale for a window: the width and height ratios blended in log space, so that matching halfway between a
    /// window twice as wide and one twice as high gives 1 rather than 1.25.
    /// </summary>
    public static float ComputeScale(CanvasScaleMode mode, Vector2 reference, float match, int width, int height)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, Maths.Lerp(logWidth, logHeight, Maths.Clamp01(match)));
    }

    /// <summary>The running root canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> RootCanvases => Runtime.Current.GetSystem<CanvasRegistry>().Sorted();

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
        // The pointer reaches a canvas only through the event system; make sure there is one.
        Runtime.Current.GetSystem<EventSystem>();
    }

    protected internal override void OnEnable() => Runtime.Current.GetSystem<CanvasRegistry>().Add(this);

    protected internal override void OnDisable() => Runtime.Current.GetSystem<CanvasRegistry>().Remove(this);

    /// <summary>
    /// Appends the canvas's drawable elements in drawing order: depth first in hierarchy order, skipping inactive
    /// objects, disabled components and disabled nested canvases.
    /// </summary>
    public void CollectGraphics(List<Graphic> into) => Collect(Transform, into, isRoot: true);

    private static void Collect(Transform node, List<Graphic> into, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!isRoot && c is Canvas nested && !nested.Enabled) return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into, isRoot: false);
    }
}
