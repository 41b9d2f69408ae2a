using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Keeps a vehicle level on one axle by pushing down the wheel whose suspension is less compressed.</summary>
public class AntiRollBar : Behaviour
{
    public WheelCollider? WheelL;
    public WheelCollider? WheelR;
    public Rigidbody? carRigidBody;
    public float AntiRoll = 5000f;

    protected override void Start() => carRigidBody = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (WheelL == null || WheelR == null || carRigidBody == null) return;
        bool groundedL = WheelL.GetGroundHit(out var hitL);
        bool groundedR = WheelR.GetGroundHit(out var hitR);
        float travelL = groundedL ? Travel(WheelL, hitL) : 1f;
        float travelR = groundedR ? Travel(WheelR, hitR) : 1f;
        float force = (travelL - travelR) * AntiRoll;
        if (groundedL) carRigidBody.AddForceAtPosition(WheelL.Transform.Up * -force, WheelL.Transform.Position);
        if (groundedR) carRigidBody.AddForceAtPosition(WheelR.Transform.Up * force, WheelR.Transform.Position);
    }

    /// <summary>How far the wheel hangs out of its suspension: 0 fully compressed, 1 fully extended.</summary>
    public static float Travel(WheelCollider wheel, WheelHit hit)
        => (-wheel.Transform.InverseTransformPoint(hit.Point).Y - wheel.Radius) / wheel.SuspensionDistance;
}
