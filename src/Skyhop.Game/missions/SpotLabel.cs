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
    public float FullSizeWithin = 60f;
    public float MinScale = 0.45f;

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
        rect.Position = new Vector3(screen.X, screen.Y, 0f);
        float size = Math.Clamp(FullSizeWithin / MathF.Max(screen.Z, 1f), MinScale, 1f);
        rect.Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
