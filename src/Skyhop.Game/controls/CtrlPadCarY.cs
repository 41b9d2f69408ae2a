using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The car's gas and reverse zone: the upper half gives +1, the lower half -1, with no ramp.</summary>
public class CtrlPadCarY : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Output: -1, 0 or +1.</summary>
    public float position;
    public int status;
    /// <summary>The marker whose screen y splits the zone into its upper and lower half.</summary>
    public RectTransform? ZeroArea;
    public float zeroPosition;

    protected override void Start() => Reset();

    protected override void OnDisable() => Reset();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        status = 1;
        SetPosition(eventData.Position.Y);
    }

    public void OnDrag(PointerEventData eventData) => SetPosition(eventData.Position.Y);

    public void OnPointerUp(PointerEventData eventData) => Reset();

    /// <summary>What a drag to the screen y does, without touching <see cref="status"/>.</summary>
    public void SetPosition(float y)
    {
        MeasureZero();
        position = y - zeroPosition >= 0f ? 1f : -1f;
    }

    /// <summary>Takes the split line from the marker as it is drawn now, so that the zone follows a resized window.</summary>
    private void MeasureZero()
    {
        if (ZeroArea != null) zeroPosition = ZeroArea.Position.Y;
    }

    public void Reset()
    {
        MeasureZero();
        position = 0f;
        status = 0;
    }
}
