using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The frame of a ring: the player's vehicle brushing it is told to the course, which rates a clean flight by it.
/// The frame's triggers stay when the ring is passed and hidden, because a wing tip often brushes the frame in the
/// very step the nose passes the opening; a touch counts while the ring shows and for a moment after.
/// </summary>
public class CheckFrame : Behaviour
{
    public CheckMat? myCheckmat;
    public CheckOne? myRing;

    /// <summary>Seconds after its ring is passed that the frame still counts a touch.</summary>
    public const float Grace = 1f;

    private float lastShown = float.NegativeInfinity;

    protected override void FixedUpdate()
    {
        if (myRing != null && myRing.GameObject.ActiveSelf) lastShown = Time.GameTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle || myRing == null) return;
        if (myRing.GameObject.ActiveSelf || Time.GameTime - lastShown <= Grace) myCheckmat?.FrameEvent.Invoke();
    }
}
