using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Lets the second mouse button drag the look-around area from anywhere on the screen, over the other
/// controls too, as a press, drags and a release of the area itself would.
/// </summary>
public class SecondaryLookAround : Behaviour
{
    private readonly PointerEventData data = new();
    private CtrlCenterPad? pad;
    private Vector2 last;

    protected override void Awake() => pad = GameObject.GetComponent<CtrlCenterPad>();

    protected override void Update()
    {
        if (pad == null) return;
        var input = Runtime.Current.Input;
        data.Position = EventSystem.WindowToScreen(input.PointerPosition);
        if (input.SecondaryPressed)
        {
            pad.OnPointerDown(data);
            last = data.Position;
        }
        else if (input.SecondaryHeld && data.Position != last)
        {
            pad.OnDrag(data);
            last = data.Position;
        }
        if (input.SecondaryReleased) pad.OnPointerUp(data);
    }
}
