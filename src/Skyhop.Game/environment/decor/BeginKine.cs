using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Holds a loose object still until a vehicle or debris hits it: its kinematic body then becomes dynamic.</summary>
public class BeginKine : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        var body = GetComponent<Rigidbody>();
        if (body == null || !body.IsKinematic) return;
        body.IsKinematic = false;
        // In the step that found the touch the held object was a wall and stopped the hitter dead. Both now
        // move on as after a blow between free bodies: a car that hits a cone barely slows down.
        if (collision.Rigidbody is { IsKinematic: false } hitter)
        {
            var shared = collision.RelativeVelocity * (hitter.Mass / (hitter.Mass + body.Mass));
            hitter.Velocity = shared;
            body.Velocity = shared;
        }
    }
}
