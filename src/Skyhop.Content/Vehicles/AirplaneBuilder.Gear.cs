/*
 * Builds the landing gear and the anchor points of the three wheel colliders. LandingGear first
 * settles where the wheels touch the ground, at y = 0 in the model, then has Leg build a strut and
 * wheel for each point if the airplane has wheels at all. The collider anchors are added in either
 * case, because Physics later fetches them by name and fits the wheels there.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

public static partial class AirplaneBuilder
{
    private static void LandingGear(VehicleModel model, Transform main, AirplaneShape s)
    {
        var gear = model.Add(PartNames.Gear, main, Vector3.Zero);
        float r = AirplaneGeometry.WheelRadius(s);
        float bottom = AirplaneGeometry.FuselageBottom(s);
        float zMain = AirplaneGeometry.MainGearStation(s);
        float track = AirplaneGeometry.MainGearTrack(s);
        // Floats rule wheels out even if the record says the gear retracts; a boat hull keeps them
        // only when it does.
        bool wheels = s.Water == WaterGear.None || (s.Water == WaterGear.Hull && s.RetractableGear);

        // Contact points of the three wheels (the nose or tail wheel first), used by the wheel colliders too.
        float zFront = s.Gear == GearLayout.TailWheel ? -s.Length / 2f + s.Length * 0.06f : AirplaneGeometry.NoseGearStation(s);
        // A tail wheel is 45 percent of a main wheel but at least 0.12, a nose wheel 85 percent: r
        // = 0.3 gives 0.135 or 0.255.
        float frontRadius = s.Gear == GearLayout.TailWheel ? Math.Max(0.12f, r * 0.45f) : r * 0.85f;
        if (s.Water is WaterGear.TwinFloats or WaterGear.CentralFloat)
        {
            // Floats ride on the water: the probe points sit under their bottoms.
            zFront = AirplaneGeometry.WingZ(s) + s.Length * 0.3f;
            zMain = AirplaneGeometry.WingZ(s) - s.Length * 0.12f;
            // The 0.13 of the span is also where WaterGearShapes puts the twin floats, so the two
            // have to change together. A central float gets a wider track than its own body.
            track = s.Water == WaterGear.TwinFloats ? s.WingSpan * 0.13f : s.WingSpan * 0.3f;
        }
        // The model is built level, so a tail wheel hangs above the ground until the airplane
        // rests about 10 degrees nose-up. With 5 units between the wheels it sits about 0.87 high.
        float tailWheelHeight = s.Gear == GearLayout.TailWheel ? (zMain - zFront) * MathF.Sin(10f * MathF.PI / 180f) : 0f;

        if (wheels)
        {
            // A retracting nose leg pivots inside the fuselage so that it folds away into it.
            float frontAttachY = s.Gear == GearLayout.TailWheel ? AirplaneGeometry.CentreY(s) - s.FuselageHeight * 0.05f
                : s.RetractableGear ? bottom + s.FuselageHeight * 0.3f : bottom + 0.05f;
            Leg(model, gear.Transform, PartNames.GearFront, new Vector3(0f, frontAttachY, zFront), new Vector3(0f, tailWheelHeight, zFront), frontRadius, steerable: true, twin: AirplaneGeometry.IsLarge(s));
            float attachY = s.Wing == WingMount.Low ? AirplaneGeometry.WingY(s) : s.RetractableGear ? bottom + s.FuselageHeight * 0.3f : bottom + 0.1f;
            // A low wing carries the leg straight above its wheel; otherwise the leg starts near
            // the fuselage side and slopes out to the track.
            float attachX = s.Wing == WingMount.Low ? track : s.FuselageWidth * 0.4f;
            Leg(model, gear.Transform, PartNames.GearLeft, new Vector3(-attachX, attachY, zMain), new Vector3(-track, 0f, zMain), r, steerable: false, twin: AirplaneGeometry.IsLarge(s));
            Leg(model, gear.Transform, PartNames.GearRight, new Vector3(attachX, attachY, zMain), new Vector3(track, 0f, zMain), r, steerable: false, twin: AirplaneGeometry.IsLarge(s));
            // Only retractable gear gets an animator; fixed legs stay in the pose that Leg gives
            // them.
            if (s.RetractableGear)
            {
                var animator = gear.AddComponent<Animator>();
                animator.Controller = GearAnimation.Controller;
                animator.Play(GearAnimation.State, 1f);
            }
        }

        var root = model.Root.Transform;
        // Without wheels the probes use a radius of 0.3, the same figure Physics picks for these
        // airplanes. The anchors hang under the root, so PivotAtMainGear does not move them.
        float colliderRadius = wheels ? r : 0.3f;
        model.Add(PartNames.WheelColliderFront, root, new Vector3(0f, (wheels ? frontRadius : colliderRadius), zFront));
        model.Add(PartNames.WheelColliderLeft, root, new Vector3(-track, colliderRadius, zMain));
        model.Add(PartNames.WheelColliderRight, root, new Vector3(track, colliderRadius, zMain));
    }

    /// <summary>A gear leg pivoting at its attachment, with its wheel (the nose wheel under a steerable object).</summary>
    private static void Leg(VehicleModel model, Transform gear, string name, Vector3 attach, Vector3 contact, float radius, bool steerable, bool twin)
    {
        var leg = model.Add(name, gear, attach);
        model.Gears.Add(leg.Transform);
        model.DetachDetails.Add(leg.Transform);
        // The hub is one radius above the contact point, measured from the attachment: attached at
        // height 1.2 with radius 0.3 and the ground straight below, it lies at y = -0.9.
        var hub = contact + new Vector3(0f, radius, 0f) - attach;
        var strut = new ShapeBuilder();
        strut.Swatch(LiveryLayout.Metal);
        strut.Cylinder(Vector3.Zero, hub + new Vector3(0f, radius * 0.3f, 0f), Math.Max(0.05f, radius * 0.22f), 6);
        model.AddMesh(leg, strut.ToMesh(name));

        var wheelParent = leg.Transform;
        var wheelOffset = hub;
        if (steerable)
        {
            // The steered wheel is its own object at the hub, so it turns about the hub and not
            // about the top of the leg. Its mesh is then drawn around zero instead of the hub
            // offset.
            wheelParent = model.Add(PartNames.ModeleWheelF, leg.Transform, hub).Transform;
            wheelOffset = Vector3.Zero;
        }
        var wheel = new ShapeBuilder();
        wheel.Swatch(LiveryLayout.Tyre);
        float width = radius * 0.7f;
        // Twin tyres sit 0.75 of a width either side of the hub, which leaves half a width between
        // them.
        float[] offsets = twin ? [-width * 0.75f, width * 0.75f] : [0f];
        foreach (float dx in offsets)
            wheel.Cylinder(wheelOffset + new Vector3(dx - width / 2f, 0f, 0f), wheelOffset + new Vector3(dx + width / 2f, 0f, 0f), radius, 10);
        wheel.Swatch(LiveryLayout.Metal);
        // The metal hubs are 10 percent wider than the tyres; otherwise they would be hidden
        // inside them.
        foreach (float dx in offsets)
            wheel.Cylinder(wheelOffset + new Vector3(dx - width * 0.55f, 0f, 0f), wheelOffset + new Vector3(dx + width * 0.55f, 0f, 0f), radius * 0.45f, 8);
        var wheelObject = steerable ? wheelParent.GameObject : leg;
        if (steerable) model.AddMesh(wheelObject, wheel.ToMesh(name + ".Wheel"));
        else
        {
            // The holder sits at the leg's origin because the vertices already contain the hub
            // offset.
            var holder = model.Add(name + "Wheel", leg.Transform, Vector3.Zero);
            model.AddMesh(holder, wheel.ToMesh(name + ".Wheel"));
        }
    }
}
