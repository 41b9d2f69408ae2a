using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The physical side of a built vehicle: its rigid body, solid colliders, boarding triggers and wheel colliders.</summary>
public static class VehicleBodies
{
    /// <summary>
    /// A rigid body on the root with its centre of mass at the COM anchor. Parked vehicles are kinematic and
    /// inert; the vehicle's component releases the body when the player takes control.
    /// </summary>
    public static Rigidbody AddRigidbody(VehicleModel model, float mass)
    {
        var body = model.Root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        if (model.TryPart(PartNames.COM) is { } com) body.CenterOfMass = com.LocalPosition;
        return body;
    }

    public static BoxCollider AddBox(VehicleModel model, string name, Vector3 centre, Vector3 size)
    {
        var holder = model.TryPart(PartNames.Colliders) ?? model.Add(PartNames.Colliders, model.Root.Transform, Vector3.Zero).Transform;
        var go = model.Add(name, holder, Vector3.Zero);
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        return box;
    }

    /// <summary>Makes an anchor a trigger of the boarding object (tagged for the pilot's interaction search).</summary>
    public static Collider AddTrigger(Transform anchor, Vector3 size)
    {
        anchor.GameObject.Tag = PartNames.InteractionTag;
        anchor.GameObject.Layer = 0;
        var box = anchor.GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// A wheel collider at a hub anchor whose spring carries its share of the mass at half travel, damped
    /// enough not to bounce.
    /// </summary>
    public static WheelCollider AddWheel(Transform anchor, float radius, float travel, float massShare)
    {
        var wheel = anchor.GameObject.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = travel;
        float spring = massShare * 9.81f / (0.5f * travel);
        float damper = 2f * MathF.Sqrt(spring * massShare) * 0.6f;
        wheel.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
        wheel.Mass = Math.Clamp(massShare * 0.02f, 10f, 400f);
        // The anchor is the hub at rest: the suspension's top sits half its travel higher.
        wheel.Center = new Vector3(0f, travel * 0.5f, 0f);
        return wheel;
    }

    /// <summary>A glow at an anchor, dark until its lights are switched on.</summary>
    public static LensFlare AddFlare(Transform anchor, Color colour, float size = 0.05f)
    {
        var flare = anchor.GameObject.AddComponent<LensFlare>();
        flare.Color = colour;
        flare.Brightness = 0f;
        flare.ScreenSize = size;
        return flare;
    }
}
