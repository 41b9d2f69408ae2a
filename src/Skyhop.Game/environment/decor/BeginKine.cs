using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Holds a loose object still until a vehicle or debris hits it: its kinematic body then becomes dynamic.</summary>
public class BeginKine : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        var body = GetComponent<Rigidbody>();
        if (body != null && body.IsKinematic) body.IsKinematic = false;
    }
}
