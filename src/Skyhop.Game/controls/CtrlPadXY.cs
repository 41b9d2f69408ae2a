using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The two-axis joystick (airplane pitch and roll, walking). The touch area is a square as wide as its
/// rectangle; the value reaches the corners while the knob stays on the inscribed circle.
/// </summary>
public class CtrlPadXY : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Output, each component in -1..1, x right and y up; glides towards <see cref="targetPosition"/>.</summary>
    public Vector2 position;
    /// <summary>1 while touched.</summary>
    public int status;
    public RectTransform? SliderArea;
    /// <summary>The knob image that follows the finger.</summary>
    public RectTransform? Pad;
    /// <summary>Smoothing rate per second of value and knob.</summary>
    public float SpeedPadTarget = 15f;
    public bool RotatePad;
    public Vector2 zeroPosition;
    public float sizePadDiv2;
    public Vector2 targetPad;
    public Vector2 targetPosition;

    protected override void Start()
    {
        MeasureArea();
        Reset();
    }

    /// <summary>
    /// Takes the centre and radius from the area as it is drawn now, so that the pad keeps working after the
    /// window is resized; the knob's target moves with them.
    /// </summary>
    private void MeasureArea()
    {
        if (SliderArea == null) return;
        var area = Utils.GetScreenCoordinates(SliderArea);
        // The area is a square of its width: its height does not count.
        var zero = new Vector2(area.XMin + area.Width / 2f, area.YMin + area.Width / 2f);
        float radius = area.Width / 2f;
        if (zero == zeroPosition && radius == sizePadDiv2) return;
        zeroPosition = zero;
        sizePadDiv2 = radius;
        targetPad = DragTarget(zero + radius * targetPosition, zero, radius).Knob;
    }

    protected override void OnDisable() => Reset();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        status = 1;
        SetPosition(new Vector3(eventData.Position, 0f));
    }

    public void OnDrag(PointerEventData eventData) => SetPosition(new Vector3(eventData.Position, 0f));

    public void OnPointerUp(PointerEventData eventData)
    {
        status = 0;
        Reset();
    }

    /// <summary>What a drag to the screen point does, without touching <see cref="status"/>.</summary>
    public void SetPosition(Vector3 screenPoint)
    {
        MeasureArea();
        (targetPosition, targetPad) = DragTarget(new Vector2(screenPoint.X, screenPoint.Y), zeroPosition, sizePadDiv2);
    }

    /// <summary>The value and knob target of a drag to <paramref name="point"/>.</summary>
    public static (Vector2 Value, Vector2 Knob) DragTarget(Vector2 point, Vector2 zero, float radius)
    {
        // A zero-sized area gives no deflection rather than a division by zero.
        if (radius <= 0f) return (Vector2.Zero, zero);
        var v = (point - zero) / radius;
        v = new Vector2(Maths.Clamp(v.X, -1f, 1f), Maths.Clamp(v.Y, -1f, 1f));
        float lengthSquared = v.LengthSquared();
        var knob = lengthSquared > 1f ? zero + radius * (v / MathF.Sqrt(lengthSquared)) : zero + radius * v;
        return (v, knob);
    }

    /// <summary>Lets go: the value glides back to zero from where it is.</summary>
    public void Reset()
    {
        status = 0;
        targetPad = zeroPosition;
        targetPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        MeasureArea();
        if (MathF.Abs(position.X - targetPosition.X) + MathF.Abs(position.Y - targetPosition.Y) <= 0.0001f) return;
        float t = Maths.Clamp01(Time.DeltaTime * SpeedPadTarget);
        position += (targetPosition - position) * t;
        if (Pad == null) return;
        var knob = Pad.Position;
        Pad.Position = new Vector3(knob.X + (targetPad.X - knob.X) * t, knob.Y + (targetPad.Y - knob.Y) * t, 0f);
        if (RotatePad) Pad.Transform.LocalRotation = Maths.FromEuler(position.Y * 30f, 0f, position.X * -25f);
    }
}
