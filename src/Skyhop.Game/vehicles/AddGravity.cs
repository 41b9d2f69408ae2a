using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Pulls its rigid body down harder than the world does, so that a light object falls briskly.</summary>
public class AddGravity : Behaviour
{
    /// <summary>The extra pull, in m/s2.</summary>
    public const float ExtraGravity = 8f;

    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        body.AddForce(-System.Numerics.Vector3.UnitY * ExtraGravity, ForceMode.Acceleration);
    }
}
