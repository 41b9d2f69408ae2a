using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// An on-screen marker for a target: it sits on the target while the target is on screen (with its image
/// hidden), and otherwise sticks to the screen edge nearer the target's side with an arrow pointing there.
/// </summary>
public class ArrestBeacon : Behaviour
{
    /// <summary>Sprite by status: 0 at the left edge, 2 at the right edge.</summary>
    public Sprite?[] alertSpriteStatus = [];
    public RectTransform? thisTransform;
    public Image? alertImage;
    public int alertStatus = OnScreen;
    public Transform? Target;
    public Canvas? canvas;
    public float sizeUI2;
    public Vector3 currentUiPos;

    public const int LeftEdge = 0;
    public const int OnScreen = 1;
    public const int RightEdge = 2;
    /// <summary>The marker's full size in canvas units; half of it keeps it clear of the edge.</summary>
    public const float MarkerSize = 150f;

    protected override void Awake()
    {
        alertImage ??= GetComponent<Image>();
        thisTransform = RectTransform.Of(GameObject);
        canvas ??= thisTransform.Canvas;
        sizeUI2 = (canvas?.ScaleFactor ?? 1f) * MarkerSize * 0.5f;
    }

    public void InitSetTarget(Transform target)
    {
        Target = target;
        alertStatus = -1;
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        if (Target == null || camera == null || thisTransform == null) return;
        var screen = camera.WorldToScreenPoint(Target.Position);
        bool inFront = screen.Z > 0f;
        float width = Screen.Width;
        if (inFront && screen.X > 0f && screen.X < width)
        {
            currentUiPos = new Vector3(screen.X, screen.Y, 0f);
            if (alertStatus != OnScreen)
            {
                alertStatus = OnScreen;
                if (alertImage != null) alertImage.Enabled = false;
            }
        }
        else
        {
            bool leftHalf = screen.X < width * 0.5f;
            bool left = leftHalf == inFront;
            currentUiPos.X = left ? sizeUI2 : width - sizeUI2;
            if (left && alertStatus != LeftEdge) Show(LeftEdge);
            else if (!left && alertStatus != RightEdge) Show(RightEdge);
            currentUiPos.Y += (Screen.Height * 0.5f - currentUiPos.Y) * Maths.Clamp01(3f * Time.DeltaTime);
        }
        thisTransform.Position = currentUiPos;
    }

    private void Show(int status)
    {
        alertStatus = status;
        if (alertImage == null) return;
        alertImage.Enabled = true;
        if (status < alertSpriteStatus.Length) alertImage.Sprite = alertSpriteStatus[status];
    }
}
