/*
 * Turns a car record into a tree of game objects with meshes, colliders, triggers and effects.
 * Build first merges body, cabin, lamps and bumpers into one mesh, then adds the separate parts
 * and anchors, and only then calls Physics and the effects, which look those parts up by name.
 * Lengths are in metres, with y = 0 on the ground, +z towards the nose and negative x on the left,
 * the driver's side. The steps share the VehicleModel and partly build on each other's results, so
 * their order in Build matters.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds a low-poly car from its record: body and glass house in one mesh, then the parts that move or break
/// away on their own objects: four wheels, the steering wheel, the driver's door under its hinge (with the door
/// animator), breakable side parts, and the anchors of the seat, lights, exhaust, speed trail and boarding path.
/// </summary>
public static class CarBuilder
{
    /// <summary>The livery the car leaves the factory in, before the paint shop.</summary>
    // The stripe runs along the flanks below the shoulder line, so that bonnet and boot lid keep the body colour.
    public static Texture2D FactoryLivery(CarRecord record) => LiveryPainter.Paint(record.Livery, windowRow: false, belly: 0.12f, stripeFrom: 0.34f, stripeTo: 0.39f);

    /// <summary>
    /// Returns a finished model. The order has three fixed points: Door before SideParts, which
    /// numbers its parts after the door; Interior before Interaction, which reads the seat's
    /// position; and Anchors and Interaction before Physics and the effects, which fetch their
    /// parts by name.
    /// </summary>
    public static VehicleModel Build(CarRecord record)
    {
        var s = record.Shape;
        var root = new GameObject(record.Key) { Layer = AirplaneBuilder.VehicleLayer };
        var model = new VehicleModel(root, Game.SavedLiveries.Dress(record.Key, FactoryLivery(record)));
        // Visible parts hang under this object, while wheel colliders, anchors and the boarding
        // object hang directly under the root. It sits at zero offset, so positions under either
        // parent can be used as the same car coordinates.
        var main = model.Add(PartNames.MainModel, root.Transform, Vector3.Zero).Transform;
        var body = model.Add(PartNames.Body, main, Vector3.Zero);
        var b = new ShapeBuilder();
        float L = s.Length, hw = s.Width / 2f;
        float floor = s.GroundClearance, shoulder = s.ShoulderHeight;
        // The cabin limits are stored as fractions of the length counted from the tail. With a
        // length of 4 and a CabinBack of 0.2, zBack is -2 + 0.8 = -1.2.
        float zBack = -L / 2f + L * s.CabinBack, zFront = -L / 2f + L * s.CabinFront;

        // The region covers the full length and height of the car, not just the next box. Cabin
        // and Door set the same length and height again, so the livery runs on across the separate
        // pieces.
        b.SideRegion(LiveryLayout.Body, new Vector3(-hw, floor, -L / 2f), new Vector3(hw, s.Height, L / 2f));
        LowerBody(b, s);
        Cabin(b, s, zBack, zFront);
        b.Swatch(LiveryLayout.LightWhite);
        // Each lamp is 0.06 deep and centred 0.02 behind the front plane, so 0.01 stands proud and
        // the faces do not coincide.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(side * hw * 0.7f, shoulder - 0.14f, L / 2f - 0.02f), new Vector3(hw * 0.42f, 0.12f, 0.06f));
        b.Swatch(LiveryLayout.LightRed);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(side * hw * 0.75f, shoulder - 0.1f, -L / 2f + 0.02f), new Vector3(hw * 0.34f, 0.12f, 0.06f));
        b.Swatch(LiveryLayout.Dark);
        // Centred on the end planes, so half of the 0.12 depth sticks out at the nose and, in the
        // next line, at the tail.
        b.Box(new Vector3(0f, floor + 0.12f, L / 2f), new Vector3(s.Width * 0.98f, 0.18f, 0.12f));
        b.Box(new Vector3(0f, floor + 0.12f, -L / 2f), new Vector3(s.Width * 0.98f, 0.18f, 0.12f));
        // The mesh is taken only now because everything added to b so far belongs to this one
        // object.
        model.AddMesh(body, b.ToMesh(record.Key + ".Body"));
        model.MainObjects.Add(body.Transform);

        Wheels(model, main, root.Transform, s);
        // Puts the door into DestructLeft as its first entry, which SideParts relies on.
        Door(model, main, s, zBack, zFront);
        SideParts(model, main, s);
        Interior(model, main, s, zBack, zFront);
        Anchors(model, root.Transform, s);
        if (s.Emergency) LightBar(model, main, s, zBack, zFront);
        Interaction(model, root.Transform, s, zBack, zFront);
        Physics(model, record);
        VehicleEffects.Smoke(model.Part(PartNames.ExhaustSmoke), 0.25f);
        VehicleEffects.Flame(model.Part(PartNames.ExhaustFlame), 0.5f, 0.07f);
        VehicleEffects.SpeedTrail(model.Part(PartNames.SpeedTrail), s.Width);
        VehicleEffects.Burst(model.Part(PartNames.BigExplosionEffect), new Color(1f, 0.45f, 0.1f, 0.9f), 1.5f, 80, 8f, 1.4f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.LittleExplosionEffect), new Color(1f, 0.55f, 0.15f, 0.9f), 0.8f, 30, 4f, 1f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.DestructEffect), new Color(1f, 0.8f, 0.35f, 1f), 0.06f, 24, 5f, 0.5f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.CarSplash), new Color(0.9f, 0.95f, 1f, 0.8f), 1.2f, 60, 7f, 1.4f);
        return model;
    }

    /// <summary>
    /// Adds the rigid body, colliders, triggers and light flares to parts that already exist; apart
    /// from the two box colliders it looks each one up by name.
    /// </summary>
    private static void Physics(VehicleModel model, CarRecord record)
    {
        var s = record.Shape;
        VehicleBodies.AddRigidbody(model, record.Kit.Mass);
        float lower = s.ShoulderHeight - s.GroundClearance;
        // The raised centre and reduced height keep the top level with the shoulder but lift the
        // underside 0.1 above the visible floor. With a clearance of 0.2 and a shoulder at 0.9,
        // the box runs from 0.3 to 0.9.
        VehicleBodies.AddBox(model, "BodyCollider", new Vector3(0f, s.GroundClearance + lower / 2f + 0.05f, 0f), new Vector3(s.Width, lower - 0.1f, s.Length));
        float zBack = -s.Length / 2f + s.Length * s.CabinBack, zFront = -s.Length / 2f + s.Length * s.CabinFront;
        // Starts at the shoulder, where the body collider ends, so the two boxes meet without a
        // gap.
        VehicleBodies.AddBox(model, "CabinCollider", new Vector3(0f, (s.ShoulderHeight + s.Height) / 2f, (zBack + zFront) / 2f), new Vector3(s.Width * 0.9f, s.Height - s.ShoulderHeight, zFront - zBack));
        // Travel follows wheel size within limits: a radius of 0.33 gives about 0.2, while radii
        // below 0.25 or above 0.5 stop at 0.15 and 0.3.
        float travel = Math.Clamp(s.WheelRadius * 0.6f, 0.15f, 0.3f);
        foreach (var corner in PartNames.WheelCorners)
        {
            VehicleBodies.AddWheel(model.Part(PartNames.WheelCollider(corner)), s.WheelRadius, travel, record.Kit.Mass / 4f);
        }
        // The extra 5 m is shared between opposite sides, so the zone reaches 2.5 m beyond the car
        // all round.
        VehicleBodies.AddTrigger(model.Part(PartNames.Interaction), new Vector3(s.Width + 5f, 2.4f, s.Length + 5f));
        var entry = model.Part(PartNames.InteractionStart);
        // Both limits are x offsets from the entry point, which lies at the seat. Subtracting its
        // x turns a point 0.9 outside the left flank into such an offset. For a width of 1.8 the
        // seat is at -0.396, so outside is -1.404 and the trigger is 1.604 wide.
        float inside = 0.2f, outside = -s.Width / 2f - 0.9f - entry.LocalPosition.X;
        var entryTrigger = (BoxCollider)VehicleBodies.AddTrigger(entry, new Vector3(inside - outside, 2f, 1f));
        // The box is lopsided about the entry point, so its centre has to move, here to x = -0.602
        // for a 1.8 wide car. The entry point is at ground level, so a centre 1 m up makes the 2 m
        // box stand on the ground.
        entryTrigger.Center = new Vector3((inside + outside) / 2f, 1f, 0f);
        VehicleBodies.AddTrigger(model.Part(PartNames.InteractionSmallTrigger), new Vector3(1.8f, 2.2f, 1.6f));
        foreach (var check in (ReadOnlySpan<string>)[PartNames.CheckFL, PartNames.CheckFR, PartNames.CheckBL, PartNames.CheckBR])
            VehicleBodies.AddTrigger(model.Part(check), new Vector3(0.9f, 2f, 0.9f));
        VehicleBodies.AddFlare(model.Part(PartNames.HeadlightL), new Color(1f, 0.97f, 0.85f), 0.04f);
        VehicleBodies.AddFlare(model.Part(PartNames.HeadlightR), new Color(1f, 0.97f, 0.85f), 0.04f);
        VehicleBodies.AddFlare(model.Part(PartNames.BrakeLightL), new Color(1f, 0.1f, 0.05f), 0.03f);
        VehicleBodies.AddFlare(model.Part(PartNames.BrakeLightR), new Color(1f, 0.1f, 0.05f), 0.03f);
    }

    /// <summary>
    /// Splits the length into nose, core and tail. The bonnet and boot fractions are the shares
    /// taken by the two ends, and the core gets the rest.
    /// </summary>
    private static void LowerBody(ShapeBuilder b, CarShape s)
    {
        float L = s.Length, hw = s.Width / 2f, floor = s.GroundClearance, shoulder = s.ShoulderHeight;
        float mid = (floor + shoulder) / 2f, height = shoulder - floor;
        float bonnet = s.Style switch { CarStyle.Van => 0.12f, CarStyle.Muscle => 0.34f, CarStyle.Sports => 0.3f, _ => 0.26f };
        // A pickup gets no boot, so its core box runs right to the tail and carries the bed on
        // top.
        float boot = s.Style switch { CarStyle.Van => 0.04f, CarStyle.Pickup => 0f, _ => 0.18f };
        // Main box, with a sloping nose and tail so that it does not read as a brick.
        float coreBack = -L / 2f + L * boot, coreFront = L / 2f - L * bonnet;
        // With a length of 4 and the default shares of 0.26 and 0.18, the core runs from -1.28 to
        // 0.96.
        b.Box(new Vector3(0f, mid, (coreBack + coreFront) / 2f), new Vector3(s.Width, height, coreFront - coreBack));
        float noseDrop = s.Style is CarStyle.Sports or CarStyle.Muscle ? 0.72f : 0.86f;
        // Lowering the centre by half of the lost height keeps the nose's underside level with the
        // core's. With a body height of 0.7 and a noseDrop of 0.72, the nose is 0.504 high and the
        // whole step of 0.196 appears at the top.
        b.TaperedBox(new Vector3(0f, mid - height * (1f - noseDrop) / 2f, coreFront + L * bonnet / 2f), new Vector3(s.Width, height * noseDrop, L * bonnet), new Vector2(0.97f, 0.82f));
        if (s.Style == CarStyle.Pickup)
        {
            // The open bed behind the cab: floor and three walls.
            float bedFront = -L / 2f + L * s.CabinBack;
            float wall = 0.07f, top = shoulder + 0.05f;
            // The bed reaches from the tail at -L/2 to bedFront, so half their sum is its middle
            // and bedFront + L/2 its length. The floor's upper face is level with the shoulder.
            b.Box(new Vector3(0f, shoulder - 0.02f, (bedFront - L / 2f) / 2f), new Vector3(s.Width, 0.04f, bedFront + L / 2f));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(side * (hw - wall / 2f), (shoulder + top) / 2f + 0.1f, (bedFront - L / 2f) / 2f), new Vector3(wall, top - shoulder + 0.2f, bedFront + L / 2f));
            // Like the side walls, it rises from the shoulder to 0.25 above it. The cab closes the
            // fourth side.
            b.Box(new Vector3(0f, (shoulder + top) / 2f + 0.1f, -L / 2f + wall / 2f), new Vector3(s.Width, top - shoulder + 0.2f, wall));
        }
        else if (boot > 0f)
        {
            // Fills the gap from the core to the tail plane at full body height. The check on boot
            // avoids a box of zero length.
            b.TaperedBox(new Vector3(0f, mid, coreBack - L * boot / 2f), new Vector3(s.Width, height, L * boot), Vector2.One);
        }
        if (s.Style == CarStyle.OffRoad)
        {
            b.Swatch(LiveryLayout.Tyre);
            b.Cylinder(new Vector3(0f, mid + 0.1f, -L / 2f - 0.02f), new Vector3(0f, mid + 0.1f, -L / 2f - 0.3f), s.WheelRadius, 10);
            // The tyre swatch would otherwise stay in force, so the body region is set again
            // before the builder goes back to the caller.
            b.SideRegion(LiveryLayout.Body, new Vector3(-hw, floor, -L / 2f), new Vector3(hw, s.Height, L / 2f));
        }
    }

    private static void Cabin(ShapeBuilder b, CarShape s, float zBack, float zFront)
    {
        float hw = s.Width / 2f, shoulder = s.ShoulderHeight, roof = s.Height;
        // The glass stops 0.06 below the roof height while the roof slab reaches down 0.065, so
        // they overlap slightly and leave no slit.
        float glassHeight = roof - shoulder - 0.06f;
        b.Swatch(LiveryLayout.Glass);
        // A larger value means a more upright windscreen; it acts only through roofFront below.
        float slope = s.Style == CarStyle.Van ? 0.85f : s.Style == CarStyle.Sports ? 0.45f : 0.62f;
        b.TaperedBox(new Vector3(0f, shoulder + glassHeight / 2f, (zBack + zFront) / 2f), new Vector3(s.Width * 0.92f, glassHeight, zFront - zBack), new Vector2(0.94f, 1f));
        // The roof sits on the glass house, shorter at the windscreen's slope.
        b.SideRegion(LiveryLayout.Body, new Vector3(-hw, s.GroundClearance, -s.Length / 2f), new Vector3(hw, s.Height, s.Length / 2f));
        // Moves the roof's front edge back from the foot of the windscreen. For a cabin 2 m long
        // that is 0.165 for a van and 0.605 for a sports car.
        float roofFront = zFront - (zFront - zBack) * (1f - slope) * 0.55f;
        // Vans, off-roaders and pickups keep the roof to the very back of the cabin; other styles
        // stop 12% short of it.
        float roofBack = s.Style is CarStyle.Van or CarStyle.OffRoad or CarStyle.Pickup ? zBack : zBack + (zFront - zBack) * 0.12f;
        b.Box(new Vector3(0f, roof - 0.03f, (roofBack + roofFront) / 2f), new Vector3(s.Width * 0.9f, 0.07f, roofFront - roofBack));
        // Pillars between the windows.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // At a width of 1.8 the pillar's outer face is at 0.84 and the foot of the glass at
            // 0.828, so the pillar shows.
            b.Box(new Vector3(side * hw * 0.9f, shoulder + glassHeight / 2f, zBack + 0.05f), new Vector3(0.06f, glassHeight, 0.1f));
            b.Box(new Vector3(side * hw * 0.9f, shoulder + glassHeight / 2f, (zBack + zFront) / 2f), new Vector3(0.065f, glassHeight, 0.08f));
        }
        if (s.Style == CarStyle.Muscle)
        {
            b.Swatch(LiveryLayout.Stripe);
            // Runs from the cabin to the nose and stops 0.025 short of each end.
            b.Box(new Vector3(0f, shoulder + 0.005f, zFront + (s.Length / 2f - zFront) / 2f), new Vector3(0.45f, 0.02f, s.Length / 2f - zFront - 0.05f));
        }
    }

    private static void Wheels(VehicleModel model, Transform main, Transform root, CarShape s)
    {
        // Narrow tyres are held at 0.2: a radius of 0.3 would give 0.195, while 0.4 gives 0.26.
        float r = s.WheelRadius, width = Math.Max(0.2f, r * 0.65f);
        foreach (var corner in PartNames.WheelCorners)
        {
            // The corner's first letter chooses front or back and its second left or right.
            // Setting the centre 0.45 of a tyre width inside the flank leaves 0.05 of it outside,
            // or 1 cm for a 0.2 tyre.
            float x = (corner[1] == 'L' ? -1f : 1f) * (s.Width / 2f - width * 0.45f);
            float z = (corner[0] == 'F' ? 1f : -1f) * s.WheelBase / 2f;
            // A height equal to the radius rests the tyre on the ground at y = 0.
            var at = new Vector3(x, r, z);
            var wheel = model.Add(PartNames.Wheel(corner), main, at);
            var m = new ShapeBuilder();
            m.Swatch(LiveryLayout.Tyre);
            // The axle lies along x through the object's origin, so turning the object spins the
            // wheel in place.
            m.Cylinder(new Vector3(-width / 2f, 0f, 0f), new Vector3(width / 2f, 0f, 0f), r, 12);
            m.Swatch(LiveryLayout.Chrome);
            // The sign of x puts the hub disc on the outward face only, 0.005 proud of the tyre.
            float outside = Math.Sign(x) * (width / 2f + 0.005f);
            m.Cylinder(new Vector3(outside - Math.Sign(x) * 0.02f, 0f, 0f), new Vector3(outside, 0f, 0f), r * 0.6f, 8);
            model.AddMesh(wheel, m.ToMesh(PartNames.Wheel(corner)));
            // The collider starts at the same point as the visible wheel but under the root, so it
            // does not move when the visible wheel is turned.
            model.Add(PartNames.WheelCollider(corner), root, at);
        }
    }

    private static void Door(VehicleModel model, Transform main, CarShape s, float zBack, float zFront)
    {
        float hw = s.Width / 2f;
        float doorFront = zFront - 0.05f;
        // Two-door styles take 90% of the cabin, others 55%, up to 1.3 m. A 2 m cabin gives 1.1
        // for a saloon-like style, and 1.8 cut to 1.3 for a sports car.
        float doorLength = Math.Min((zFront - zBack) * (s.Style is CarStyle.Sports or CarStyle.Muscle ? 0.9f : 0.55f), 1.3f);
        // The hinge stands at the door's front edge, just outside the flank, and the panel reaches
        // back from it along -z. Rotating the hinge therefore swings the door from its front edge.
        var hinge = model.Add(PartNames.DoorLeft, main, new Vector3(-hw - 0.015f, 0f, doorFront));
        var door = model.Add(PartNames.Door, hinge.Transform, Vector3.Zero);
        var m = new ShapeBuilder();
        // These are the car's own length and height limits, shifted by the hinge's z, so stripe
        // and belly line up with the body while the door is shut.
        m.SideRegion(LiveryLayout.Body, new Vector3(-0.02f, s.GroundClearance, -doorFront - s.Length / 2f), new Vector3(0.02f, s.Height, s.Length / 2f - doorFront));
        float bottom = s.GroundClearance + 0.08f, top = s.ShoulderHeight;
        m.Box(new Vector3(0f, (bottom + top) / 2f, -doorLength / 2f), new Vector3(0.04f, top - bottom, doorLength));
        m.Swatch(LiveryLayout.Chrome);
        m.Box(new Vector3(-0.03f, top - 0.12f, -doorLength + 0.2f), new Vector3(0.03f, 0.04f, 0.14f));
        model.AddMesh(door, m.ToMesh(PartNames.Door));
        // The door itself is listed as breakable, while the animator sits on the hinge above it.
        model.DestructLeft.Add(door.Transform);
        var animator = hinge.AddComponent<Animator>();
        animator.Controller = DoorAnimation.Controller;
    }

    /// <summary>Mirrors and bumper corners that break off in side impacts; the driver's door is the first left part.</summary>
    private static void SideParts(VehicleModel model, Transform main, CarShape s)
    {
        float hw = s.Width / 2f, L = s.Length;
        float zMirror = -L / 2f + L * s.CabinFront - 0.12f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var list = side < 0f ? model.DestructLeft : model.DestructRight;
            string Name(int i) => side < 0f ? PartNames.DestructLeft(i) : PartNames.DestructRight(i);
            // Mirror, front bumper corner and rear bumper corner, mirrored by side. This order
            // fixes their numbers.
            var parts = new (Vector3 At, Vector3 Size, UvRect Colour)[]
            {
                (new Vector3(side * (hw + 0.1f), s.ShoulderHeight + 0.08f, zMirror), new Vector3(0.18f, 0.12f, 0.08f), LiveryLayout.Base),
                (new Vector3(side * (hw - 0.12f), s.GroundClearance + 0.14f, L / 2f - 0.1f), new Vector3(0.3f, 0.2f, 0.16f), LiveryLayout.Dark),
                (new Vector3(side * (hw - 0.12f), s.GroundClearance + 0.14f, -L / 2f + 0.1f), new Vector3(0.3f, 0.2f, 0.16f), LiveryLayout.Dark),
            };
            // Taken before the loop because the list grows inside it; list.Count + i would skip
            // numbers. The left side starts at 1, after the door, and the right at 0.
            int start = list.Count;
            for (int i = 0; i < parts.Length; i++)
            {
                var part = model.Add(Name(start + i), main, parts[i].At);
                var m = new ShapeBuilder();
                m.Swatch(parts[i].Colour);
                // The box is centred on the part's own origin, so a loose part turns about its
                // middle.
                m.Box(Vector3.Zero, parts[i].Size);
                model.AddMesh(part, m.ToMesh(part.Name));
                list.Add(part.Transform);
            }
        }
    }

    private static void Interior(VehicleModel model, Transform main, CarShape s, float zBack, float zFront)
    {
        float seatX = -s.Width * 0.22f;
        float seatY = s.GroundClearance + 0.32f;
        // Counted from the back of the cabin. In a 2 m cabin the seat is 0.84 from the rear wall,
        // or 1.5 in a van, whose cabin also holds the load space.
        float seatZ = zBack + (zFront - zBack) * (s.Style == CarStyle.Van ? 0.75f : 0.42f);
        var seat = model.Add(PartNames.Seat, main, new Vector3(seatX, seatY, seatZ));
        var m = new ShapeBuilder();
        m.Swatch(LiveryLayout.Interior);
        // The cushion's top is 0.08 + 0.06 = 0.14 above the seat's origin. Interaction uses the
        // same 0.14 for SteerAltitude, so change both together.
        m.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.5f, 0.12f, 0.5f));
        m.Box(new Vector3(0f, 0.4f, -0.26f), new Vector3(0.5f, 0.6f, 0.1f));
        model.AddMesh(seat, m.ToMesh(PartNames.Seat));

        // The steering wheel spins about its own z axis, the column, tilted up towards the driver.
        var steer = model.Add(PartNames.SteerModel, main, new Vector3(seatX, s.ShoulderHeight - 0.02f, seatZ + 0.55f), new Vector3(-25f, 180f, 0f));
        var w = new ShapeBuilder();
        w.Swatch(LiveryLayout.Dark);
        for (int i = 0; i < 8; i++)
        {
            // Eight boxes 45 degrees apart form the rim. At a radius of 0.17 each has about 0.134
            // of arc to cover, so a length of 0.14 closes the ring.
            float a = MathF.PI * 2f * i / 8f;
            w.Placement = Matrix4x4.CreateRotationZ(a);
            w.Box(new Vector3(0.17f, 0f, 0f), new Vector3(0.035f, 0.14f, 0.035f));
        }
        // Without this reset the cross spoke would keep the last box's rotation of 315 degrees.
        w.Placement = Matrix4x4.Identity;
        w.Box(Vector3.Zero, new Vector3(0.3f, 0.04f, 0.03f));
        model.AddMesh(steer, w.ToMesh(PartNames.SteerModel));
    }

    /// <summary>A light bar across the roof with a red, a white and a blue glow on each half.</summary>
    private static void LightBar(VehicleModel model, Transform main, CarShape s, float zBack, float zFront)
    {
        float z = (zBack + zFront) / 2f;
        var bar = model.Add(PartNames.LightBar, main, new Vector3(0f, s.Height + 0.06f, z));
        var m = new ShapeBuilder();
        m.Swatch(LiveryLayout.Dark);
        m.Box(Vector3.Zero, new Vector3(s.Width * 0.7f, 0.1f, 0.26f));
        m.Swatch(LiveryLayout.LightRed);
        m.Box(new Vector3(-s.Width * 0.2f, 0.06f, 0f), new Vector3(s.Width * 0.26f, 0.08f, 0.22f));
        m.Swatch(LiveryLayout.LightWhite);
        m.Box(new Vector3(s.Width * 0.2f, 0.06f, 0f), new Vector3(s.Width * 0.26f, 0.08f, 0.22f));
        model.AddMesh(bar, m.ToMesh(PartNames.LightBar));
        var colours = new (string Name, Color Colour, float X)[] { ("Red", new Color(1f, 0.1f, 0.08f), -0.3f), ("White", new Color(1f, 1f, 1f), 0f), ("Blue", new Color(0.15f, 0.35f, 1f), 0.3f) };
        // The second pass negates x and moves the glows from the front edge to the rear one, so
        // red is on the viewer's same hand from ahead and from behind. Six beacons result.
        for (int side = 0; side < 2; side++)
            foreach (var (name, colour, x) in colours)
            {
                var anchor = model.Add(PartNames.Beacon(name, side), bar.Transform, new Vector3((side == 0 ? x : -x) * s.Width, 0.1f, side == 0 ? 0.12f : -0.12f));
                VehicleBodies.AddFlare(anchor.Transform, colour, 0.035f);
            }
    }

    private static void Anchors(VehicleModel model, Transform root, CarShape s)
    {
        // Low and slightly ahead of the middle. The shadow, splash and destruction effects share
        // this point, so moving it shifts them too.
        var com = new Vector3(0f, s.GroundClearance + 0.25f, 0.1f);
        model.Add(PartNames.COM, root, com);
        model.Add(PartNames.ShadowOrigin, root, com);
        model.Add(PartNames.SpeedTrail, root, new Vector3(0f, s.GroundClearance + 0.3f, -s.Length / 2f - 0.2f));
        // The half turn about y makes the exhaust effects face backwards.
        model.Add(PartNames.ExhaustSmoke, root, new Vector3(s.Width * 0.3f, s.GroundClearance + 0.1f, -s.Length / 2f - 0.05f), new Vector3(0f, 180f, 0f));
        model.Add(PartNames.ExhaustFlame, root, new Vector3(s.Width * 0.3f, s.GroundClearance + 0.1f, -s.Length / 2f - 0.1f), new Vector3(0f, 180f, 0f));
        model.Add(PartNames.HeadlightL, root, new Vector3(-s.Width * 0.35f, s.ShoulderHeight - 0.14f, s.Length / 2f + 0.05f), new Vector3(4f, 0f, 0f));
        model.Add(PartNames.HeadlightR, root, new Vector3(s.Width * 0.35f, s.ShoulderHeight - 0.14f, s.Length / 2f + 0.05f), new Vector3(4f, 0f, 0f));
        model.Add(PartNames.BrakeLightL, root, new Vector3(-s.Width * 0.37f, s.ShoulderHeight - 0.1f, -s.Length / 2f - 0.03f));
        model.Add(PartNames.BrakeLightR, root, new Vector3(s.Width * 0.37f, s.ShoulderHeight - 0.1f, -s.Length / 2f - 0.03f));
        model.Add(PartNames.DestructEffect, root, com);
        model.Add(PartNames.CarSplash, root, com);
        // Both explosions are children at zero offset, so they take their place from this object.
        var explode = model.Add(PartNames.ExplodeAll, root, com);
        model.Add(PartNames.BigExplosionEffect, explode.Transform, Vector3.Zero);
        model.Add(PartNames.LittleExplosionEffect, explode.Transform, Vector3.Zero);
    }

    /// <summary>
    /// The boarding object: the entry point beside the driver's door, the small trigger there, and the four
    /// corner check points whose chain leads round the car to the left side.
    /// </summary>
    private static void Interaction(VehicleModel model, Transform root, CarShape s, float zBack, float zFront)
    {
        // The object is 0.9 above the ground, so each child subtracts that position or uses y =
        // -0.9 to get back to ground level.
        var interaction = model.Add(PartNames.Interaction, root, new Vector3(0f, 0.9f, 0f));
        interaction.Tag = PartNames.InteractionTag;
        // The entry point is the driver's place on the floor, facing forward: the seated pilot's model glides
        // there. Its trigger reaches out through the door, so walking towards it ends beside the car.
        var seat = model.Part(PartNames.Seat).LocalPosition;
        model.Add(PartNames.InteractionStart, interaction.Transform, new Vector3(seat.X, 0f, seat.Z) - interaction.Transform.LocalPosition).Tag = PartNames.InteractionTag;
        // A spot on the ground 0.55 m outside the left flank, level with the seat.
        var door = new Vector3(-s.Width / 2f - 0.55f, 0f, seat.Z);
        model.Add(PartNames.InteractionSmallTrigger, interaction.Transform, door - interaction.Transform.LocalPosition).Tag = PartNames.InteractionTag;
        // Check points stand 1.1 m beyond the corners. A car 1.8 by 4 has them at 2.0 to each side
        // and 3.1 ahead and behind.
        float cx = s.Width / 2f + 1.1f, cz = s.Length / 2f + 1.1f;
        model.Add(PartNames.CheckFL, interaction.Transform, new Vector3(-cx, -0.9f, cz)).Tag = PartNames.InteractionTag;
        model.Add(PartNames.CheckFR, interaction.Transform, new Vector3(cx, -0.9f, cz)).Tag = PartNames.InteractionTag;
        model.Add(PartNames.CheckBL, interaction.Transform, new Vector3(-cx, -0.9f, -cz)).Tag = PartNames.InteractionTag;
        model.Add(PartNames.CheckBR, interaction.Transform, new Vector3(cx, -0.9f, -cz)).Tag = PartNames.InteractionTag;
        // Each entry names the point to walk to next. From the right side the way leads across the
        // front or the back to the left corner and then to the entry point, so it goes round the
        // car and not through it.
        model.NextCheck[PartNames.CheckFR] = PartNames.CheckFL;
        model.NextCheck[PartNames.CheckBR] = PartNames.CheckBL;
        model.NextCheck[PartNames.CheckFL] = PartNames.InteractionStart;
        model.NextCheck[PartNames.CheckBL] = PartNames.InteractionStart;
        // The seated pose puts the hips 0.48 m above the model's origin, on the cushion.
        model.SteerAltitude = seat.Y + 0.14f - 0.48f;
    }
}
