using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Fits a canvas to the window: when its reference element (<see cref="Etalon"/>, the area its layout needs) is taller
/// than <see cref="maxHeightPourcent"/> of the window or wider than the window, the whole canvas shrinks until it fits,
/// so that no control leaves the screen or runs into another. A resized window is fitted again.
/// </summary>
public class CanvasManagerSize : Behaviour
{
    /// <summary>How much the canvas was shrunk: 1 when the reference fits as it is.</summary>
    public float newScale = 1f;
    /// <summary>The share of the window's height the reference may cover.</summary>
    public float maxHeightPourcent = 1f;
    public RectTransform? Etalon;
    /// <summary>A marker line at the allowed height, red when the canvas had to shrink; shown in debug mode only.</summary>
    public RectTransform? LimitHeight;

    /// <summary>Raised after every fitting, once <see cref="newScale"/> holds the new factor.</summary>
    public event Action? Fitted;

    private Canvas? canvas;
    private int fittedWidth, fittedHeight;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Start()
    {
        Fit();
        // The marker is for the developer; the reference stays, invisible, for the next resize.
        if (!Config.DEBUG && LimitHeight != null)
        {
            Destroy(LimitHeight.GameObject);
            LimitHeight = null;
        }
    }

    protected override void LateUpdate()
    {
        if (Screen.Width != fittedWidth || Screen.Height != fittedHeight) Fit();
    }

    public void Fit()
    {
        Shrink();
        Fitted?.Invoke();
    }

    private void Shrink()
    {
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        if (canvas == null || Etalon == null) return;
        canvas.ScaleAdjustment = 1f;
        newScale = 1f;
        if (LimitHeight != null)
            LimitHeight.AnchoredPosition = new Vector2(LimitHeight.AnchoredPosition.X, fittedHeight / canvas.ScaleFactor * maxHeightPourcent);
        var reference = Utils.GetScreenCoordinates(Etalon);
        float limit = maxHeightPourcent * fittedHeight;
        float shrink = MathF.Max(reference.Height / limit, reference.Width / fittedWidth);
        if (shrink <= 1f) return;
        if (LimitHeight?.GameObject.GetComponent<Image>() is { } marker) marker.Color = Color.Red;
        newScale = shrink;
        canvas.ScaleAdjustment = 1f / newScale;
        if (Config.DEBUG) Utils.Log("Rescale CanvasControl : " + reference.Height + " - " + limit);
    }
}
