using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CarPhysics
{
    /// <summary>The driver's door parent; the door is gone when it has no child.</summary>
    public Transform? DoorLeft;

    /// <summary>The smoothed steering value, which the seated pilot's hands follow.</summary>
    public float currentSteer;

    /// <summary>True when the driver's door has broken off (or the car never had one).</summary>
    public bool isDoorLeftDestroyed() => DoorLeft == null || DoorLeft.ChildCount == 0;
}
