using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The vertical throttle lever. Above the zero mark a setting stays where the finger leaves it; the reverse
/// part below the mark springs back to zero when released.
/// </summary>
public class CtrlThrottle : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Output in -1..1: positive above the zero mark, negative below.</summary>
    public float positionY;
    /// <summary>1 while touched.</summary>
    public int status;
    /// <summary>The lever's travel.</summary>
    public RectTransform? SliderArea;
    /// <summary>The marker whose vertical screen position is the zero point.</summary>
    public RectTransform? ZeroArea;
    /// <summary>The lever image.</summary>
    public RectTransform? Pad;
    public float SpeedPadTarget = 10f;
    public float zeroPositionY;
    public float positiveSizeY;
    public float negativeSizeY;
    public float targetPadY;

    protected override void Start()
    {
        MeasureTravel();
        targetPadY = zeroPositionY;
        positionY = 0f;
        status = 0;
    }

    /// <summary>
    /// Takes the zero point and the travel from the slider as it is drawn now, so that the lever keeps working
    /// after the window is resized; the lever's target moves with them and keeps the value.
    /// </summary>
    private void MeasureTravel()
    {
        if (SliderArea == null || ZeroArea == null) return;
        var travel = Utils.GetScreenCoordinates(SliderArea);
        float y0 = ZeroArea.Position.Y;
        float negative = y0 - travel.YMin, positive = travel.YMin + travel.Height - y0;
        if (y0 == zeroPositionY && negative == negativeSizeY && positive == positiveSizeY) return;
        zeroPositionY = y0;
        negativeSizeY = negative;
        positiveSizeY = positive;
        targetPadY = LeverY(positionY);
    }

    protected override void OnDisable()
    {
        // The pause, shop and low-frame-rate dialogs hide the controls; the setting must survive them.
        if (Config.Step is PlayStep.Paused or PlayStep.Shop or PlayStep.LowFrameRateDialog) return;
        Reset();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        status = 1;
        SetPosition(eventData.Position.Y);
    }

    public void OnDrag(PointerEventData eventData) => SetPosition(eventData.Position.Y);

    public void OnPointerUp(PointerEventData eventData) => status = 0;

    /// <summary>What a drag to the screen height <paramref name="y"/> does, without touching <see cref="status"/>.</summary>
    public void SetPosition(float y)
    {
        MeasureTravel();
        (positionY, targetPadY) = DragTarget(y, zeroPositionY, positiveSizeY, negativeSizeY);
    }

    /// <summary>The value and lever target of a drag to the screen height <paramref name="y"/>.</summary>
    public static (float Value, float Lever) DragTarget(float y, float zero, float positiveSize, float negativeSize)
    {
        if (y >= zero)
        {
            float a = positiveSize > 0f ? Maths.Clamp01((y - zero) / positiveSize) : 0f;
            return (a, zero + positiveSize * a);
        }
        float b = negativeSize > 0f ? Maths.Clamp01((zero - y) / negativeSize) : 0f;
        return (-b, zero - negativeSize * b);
    }

    /// <summary>The screen height at which the lever reads <paramref name="value"/> (the inverse of a drag).</summary>
    public float ScreenYOf(float value)
    {
        MeasureTravel();
        return LeverY(value);
    }

    private float LeverY(float value)
        => value >= 0f ? zeroPositionY + positiveSizeY * Maths.Clamp01(value) : zeroPositionY - negativeSizeY * Maths.Clamp01(-value);

    public void Reset()
    {
        positionY = 0f;
        status = 0;
        targetPadY = zeroPositionY;
    }

    protected override void Update()
    {
        MeasureTravel();
        if (positionY < 0f && status == 0)
        {
            positionY = 0f;
            targetPadY = zeroPositionY;
        }
        if (Pad == null) return;
        var lever = Pad.Position;
        if (MathF.Abs(lever.Y - targetPadY) <= 0.1f) return;
        float t = Maths.Clamp01(Time.DeltaTime * SpeedPadTarget);
        Pad.Position = new Vector3(lever.X, lever.Y + (targetPadY - lever.Y) * t, 0f);
    }
}
