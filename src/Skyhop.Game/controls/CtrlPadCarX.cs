using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The car's steering zone: the side of the split line that is held steers that way, building up at 2.2 per
/// second and returning to the centre at 10 per second once released.
/// </summary>
public class CtrlPadCarX : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private const float BuildUpPerSecond = 2.2f;
    private const float ReturnPerSecond = 10f;

    /// <summary>Output in -1..1.</summary>
    public float position;
    /// <summary>-1 or +1: the side held.</summary>
    public float targetPosition;
    public int status;
    /// <summary>The marker whose screen x splits the zone into left and right.</summary>
    public RectTransform? ZeroArea;
    public float zeroPosition;

    protected override void Start() => Reset();

    protected override void OnDisable() => Reset();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        status = 1;
        SetPosition(eventData.Position.X);
    }

    public void OnDrag(PointerEventData eventData) => SetPosition(eventData.Position.X);

    public void OnPointerUp(PointerEventData eventData) => status = 0;

    /// <summary>What a drag to the screen x does, without touching <see cref="status"/>.</summary>
    public void SetPosition(float x)
    {
        MeasureZero();
        targetPosition = x - zeroPosition >= 0f ? 1f : -1f;
        // A change of side starts again from the centre.
        if ((targetPosition < 0f) != (position < 0f)) position = 0f;
    }

    /// <summary>Takes the split line from the marker as it is drawn now, so that the zone follows a resized window.</summary>
    private void MeasureZero()
    {
        if (ZeroArea != null) zeroPosition = ZeroArea.Position.X;
    }

    public void Reset()
    {
        MeasureZero();
        status = 0;
        position = 0f;
        targetPosition = 0f;
    }

    protected override void Update() => position = Step(position, targetPosition, status, Time.DeltaTime);

    /// <summary>One frame of the steering value.</summary>
    public static float Step(float position, float target, int status, float dt)
    {
        if (status == 0)
        {
            if (Maths.Approximately(position, 0f)) return position;
            float s = ReturnPerSecond * dt;
            return s > MathF.Abs(position) ? 0f : position - MathF.Sign(position) * s;
        }
        if (status == 1 && !Maths.Approximately(position, target))
            return Maths.MoveTowards(position, target, BuildUpPerSecond * dt);
        return position;
    }
}
