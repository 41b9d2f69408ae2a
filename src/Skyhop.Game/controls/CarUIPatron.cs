using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Lays the car controls out for the left or the right hand by copying hidden layout templates onto the live zones.</summary>
public class CarUIPatron : Behaviour
{
    public RectTransform? Gaz;
    public RectTransform? Turn;
    public RectTransform? Brake;
    public CtrlPadCarX? ctrlPadX;
    public CtrlPadCarY? ctrlPadY;
    public RectTransform? LeftGaz;
    public RectTransform? LeftTurn;
    public RectTransform? LeftBrake;
    public RectTransform? RightGaz;
    public RectTransform? RightTurn;
    public RectTransform? RightBrake;

    protected override void Awake()
    {
        foreach (var template in new[] { LeftGaz, LeftTurn, LeftBrake, RightGaz, RightTurn, RightBrake })
            template?.GameObject.SetActive(false);
    }

    public void SetLeftMode(bool left)
    {
        Copy(left ? LeftGaz : RightGaz, Gaz);
        Copy(left ? LeftTurn : RightTurn, Turn);
        Copy(left ? LeftBrake : RightBrake, Brake);
        // The zones take their split lines from the moved zero markers.
        ctrlPadX?.Reset();
        ctrlPadY?.Reset();
    }

    private static void Copy(RectTransform? template, RectTransform? live)
    {
        if (template == null || live == null) return;
        live.Pivot = template.Pivot;
        live.LocalPosition = template.LocalPosition;
    }
}
