using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The look-around drag area. It only records what the finger does; the input router turns the drag into
/// camera rotation and resets the area once it has seen a release.
/// </summary>
public class CtrlCenterPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public const int Idle = 0;
    public const int JustTouched = 1;
    public const int Dragging = 2;
    /// <summary>Released, and not yet seen by the input router.</summary>
    public const int Released = 5;

    /// <summary>The last pointer position, in screen pixels.</summary>
    public Vector2 position;
    public int status;

    protected override void Start() => Reset();

    protected override void OnDisable() => Reset();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        status = JustTouched;
        SetPosition(new Vector3(eventData.Position, 0f));
    }

    public void OnDrag(PointerEventData eventData)
    {
        status = Dragging;
        SetPosition(new Vector3(eventData.Position, 0f));
    }

    public void OnPointerUp(PointerEventData eventData) => status = Released;

    /// <summary>Stores a pointer position without changing <see cref="status"/>.</summary>
    public void SetPosition(Vector3 screenPoint) => position = new Vector2(screenPoint.X, screenPoint.Y);

    public void Reset()
    {
        status = Idle;
        position = Vector2.Zero;
    }
}
