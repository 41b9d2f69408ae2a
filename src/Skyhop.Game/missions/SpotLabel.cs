using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Keeps a mission spot's floating label over a point above the spot: it follows the point on screen, hides
/// while the point is behind the camera, and shrinks with distance so that far labels do not crowd the view.
/// </summary>
public class SpotLabel : Behaviour
{
    /// <summary>The world point the label floats over.</summary>
    public Vector3 Anchor;
    /// <summary>Metres within which the label keeps its full size; beyond, it shrinks down to <see cref="MinScale"/>.</summary>
    public float FullSizeWithin = 30f;
    public float MinScale = 0.45f;
    /// <summary>Canvas units at the top of the screen kept clear for the display's counters.</summary>
    public float TopMargin = 130f;

    private CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var rect = RectTransform.Of(GameObject);
        var screen = camera.WorldToScreenPoint(Anchor);
        bool inFront = screen.Z > 0f;
        if (group != null) group.Alpha = inFront ? 1f : 0f;
        if (!inFront) return;
        float size = Math.Clamp(FullSizeWithin / MathF.Max(screen.Z, 1f), MinScale, 1f);
        rect.Transform.LocalScale = new Vector3(size, size, 1f);
        // The card hangs above its point; it never rises into the counters at the top.
        float unit = rect.Canvas?.ScaleFactor ?? 1f;
        float highest = Screen.Height - (TopMargin + rect.SizeDelta.Y * (1f - rect.Pivot.Y) * size) * unit;
        rect.Position = new Vector3(screen.X, MathF.Min(screen.Y, highest), 0f);
    }
}
