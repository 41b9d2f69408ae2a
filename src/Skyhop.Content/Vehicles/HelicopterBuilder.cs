/*
 * Turns a HelicopterRecord into a complete VehicleModel: textured meshes, named parts, colliders
 * and effects. Build derives a few shared measures (cy, L, w, h, skidX, mast) and hands them to
 * the helpers, so that what is drawn and what collides stay aligned. Rotor adds each hub under the
 * main model, while Anchors places empty named parts under the root. Physics and the effect bursts
 * then find those parts by name, so Anchors has to run before them. The nose points to +z, the
 * door side is -x, and the skids stand on y = 0.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds the helicopter: cabin, tail boom and fins in one mesh; the main rotor (axis y) and tail rotor
/// (axis x) hubs each holding slow blades and a blurred disc; skids tagged for landing, body and rotor
/// colliders tagged for strikes, and the anchors of the centre of mass, sparks, fire and splash.
/// </summary>
public static class HelicopterBuilder
{
    /// <summary>
    /// Names the root object, prefixes the body mesh and is the key handed to the saved liveries,
    /// so a change here reaches all three.
    /// </summary>
    public const string Key = "Helicopter";

    public static VehicleModel Build(HelicopterRecord record)
    {
        var root = new GameObject(Key) { Layer = AirplaneBuilder.VehicleLayer };
        // The record's livery is painted first, without airliner windows, and then passed through
        // the saved liveries under this key; the result is the texture the model gets.
        var model = new VehicleModel(root, Game.SavedLiveries.Dress(Key, LiveryPainter.Paint(record.Livery, windowRow: false)));
        var main = model.Add(PartNames.MainModel, root.Transform, Vector3.Zero).Transform;
        var body = model.Add(PartNames.Body, main, Vector3.Zero);
        // w and h are half sizes, measured from the cabin's centre line; L is the full length, so
        // the cabin runs from -L/2 to L/2.
        float L = record.CabinLength, w = record.CabinWidth / 2f, h = record.CabinHeight / 2f;
        // Height of the cabin's centre. With the default record it is 0.6 + 0.95 + 0.1 = 1.65,
        // which puts the cabin floor at 0.7, just above the skid height.
        float cy = record.SkidHeight + h + 0.1f;
        float tail = record.TailLength;
        var b = new ShapeBuilder();

        // The side projection spans cabin and boom together, z from -8.1 to 2.1 by default, so the
        // stripe runs on from one to the other. A region or swatch has to be chosen before the
        // shapes that use it.
        b.SideRegion(LiveryLayout.Body, new Vector3(-w, cy - h, -L / 2f - tail), new Vector3(w, cy + h, L / 2f));
        b.Loft([new Ring(-L / 2f, cy + h * 0.35f, w * 0.45f, h * 0.5f), new Ring(-L * 0.25f, cy, w * 0.95f, h * 0.95f), new Ring(L * 0.15f, cy, w, h),
            new Ring(L * 0.38f, cy - h * 0.1f, w * 0.82f, h * 0.8f), new Ring(L / 2f, cy - h * 0.3f, w * 0.25f, h * 0.3f)], 12);
        // The boom starts 0.2 inside the cabin's rear end, so no gap shows at the joint.
        b.Loft([new Ring(-L / 2f + 0.2f, cy + h * 0.35f, w * 0.38f, h * 0.4f), new Ring(-L / 2f - tail * 0.6f, cy + h * 0.5f, w * 0.18f, h * 0.2f),
            new Ring(-L / 2f - tail, cy + h * 0.62f, w * 0.1f, h * 0.14f)], 8);
        b.Box(new Vector3(0f, cy + h * 1.02f, -L * 0.1f), new Vector3(w * 1.1f, h * 0.3f, L * 0.45f));
        // Fin and stabilisers take the tail colours from here on; the box is placed around the
        // tail end, not the whole boom.
        b.Region(LiveryLayout.Tail, new Vector3(-2f, cy, -L / 2f - tail - 1f), new Vector3(2f, cy + 3f, -L / 2f - tail + 1.5f));
        float tailZ = -L / 2f - tail;
        b.Slab(new Vector3(0f, cy + h * 0.6f, tailZ + 0.3f), new Vector3(0f, h * 1.5f, -0.5f), 0.9f, 0.5f, 0.12f, 0.08f, vertical: true);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Slab(new Vector3(0f, cy + h * 0.5f, tailZ + tail * 0.25f), new Vector3(side * 1f, 0f, -0.15f), 0.6f, 0.4f, 0.08f, 0.06f);

        b.Swatch(LiveryLayout.Glass);
        b.Loft([new Ring(L * 0.05f, cy + h * 0.25f, w * 0.9f, h * 0.65f), new Ring(L * 0.3f, cy + h * 0.05f, w * 0.85f, h * 0.72f), new Ring(L * 0.5f, cy - h * 0.2f, w * 0.3f, h * 0.3f)], 10, capStart: false);
        b.Swatch(LiveryLayout.Metal);
        // Slightly wider than the cabin's half width; Physics gets the same value, so the skid
        // colliders sit on the drawn runners.
        float skidX = w * 1.05f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Cylinder(new Vector3(side * skidX, 0.08f, -L * 0.45f), new Vector3(side * skidX, 0.08f, L * 0.42f), 0.06f, 6);
            // The upturned tip begins exactly where the runner ends.
            b.Cylinder(new Vector3(side * skidX, 0.08f, L * 0.42f), new Vector3(side * skidX, 0.3f, L * 0.55f), 0.06f, 6);
            foreach (float z in (ReadOnlySpan<float>)[-L * 0.25f, L * 0.22f])
                b.Cylinder(new Vector3(side * skidX, 0.08f, z), new Vector3(side * w * 0.6f, cy - h * 0.8f, z), 0.05f, 6);
        }
        // The mast starts inside the roof housing, whose top is at cy + 1.17h, and ends within the
        // rotor's hub cylinder, so the three join without gaps.
        b.Cylinder(new Vector3(0f, cy + h * 1.1f, -L * 0.05f), new Vector3(0f, cy + h * 1.55f, -L * 0.05f), 0.12f, 8);
        b.Swatch(LiveryLayout.LightRed);
        b.Box(new Vector3(0f, cy - h * 0.95f, -L * 0.1f), new Vector3(0.15f, 0.08f, 0.25f));
        // Glass, metal and lamp are swatches of the same livery texture, which lets the whole body
        // be one mesh.
        model.AddMesh(body, b.ToMesh(Key + ".Body"));
        model.MainObjects.Add(body.Transform);

        var mast = new Vector3(0f, cy + h * 1.6f, -L * 0.05f);
        Rotor(model, main, PartNames.MainRotor, PartNames.PropSlow, PartNames.PropFast, mast, Vector3.UnitY, record.RotorRadius, 4);
        // Set 0.25 to the left, so that the tail rotor turns beside the fin and not through it.
        var tailHub = new Vector3(-0.25f, cy + h * 1.4f, tailZ + 0.15f);
        Rotor(model, main, PartNames.TailRotor, PartNames.PropSlow2, PartNames.PropFast2, tailHub, Vector3.UnitX, record.RotorRadius * 0.19f, 2);

        // Creates the parts that Physics and the bursts below look up by name; keep it ahead of
        // them.
        Anchors(model, root.Transform, record, cy, L, mast);
        Physics(model, record, cy, L, w, h, skidX, mast);
        VehicleEffects.Burst(model.Part(PartNames.SparksEffects), new Color(1f, 0.85f, 0.3f, 1f), 0.12f, 40, 8f, 0.5f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.FireEffect), new Color(1f, 0.45f, 0.1f, 0.9f), 2f, 90, 6f, 2f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.SplashEffect), new Color(0.92f, 0.96f, 1f, 0.8f), 2f, 90, 9f, 1.8f);
        // A crash in water leaves a copy of the splash where the helicopter came down: it goes once its spray has fallen.
        model.Part(PartNames.SplashEffect).GameObject.AddComponent<Game.DestroyParticles>();
        VehicleEffects.Burst(model.Part(PartNames.BigExplosionEffect), new Color(1f, 0.45f, 0.1f, 0.9f), 3f, 120, 12f, 1.6f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.LittleExplosionEffect), new Color(1f, 0.55f, 0.15f, 0.9f), 1.5f, 50, 6f, 1.2f, blended: false);
        return model;
    }

    /// <summary>A hub spinning about <paramref name="axis"/> with its slow blades and blurred disc as children.</summary>
    private static void Rotor(VehicleModel model, Transform main, string hubName, string slowName, string fastName, Vector3 at, Vector3 axis, float radius, int blades)
    {
        // Blades and disc are both children of the hub, so turning the hub turns whichever is
        // shown.
        var hub = model.Add(hubName, main, at);
        var slow = model.Add(slowName, hub.Transform, Vector3.Zero);
        var s = new ShapeBuilder();
        s.Swatch(LiveryLayout.Dark);
        // Blades lie in the plane across the axis: x-z for the main rotor, y-z for the tail rotor.
        var across = axis == Vector3.UnitY ? Matrix4x4.Identity : Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        for (int i = 0; i < blades; i++)
        {
            // Spins the blade about y first and then tips it into the rotor's plane. In the
            // opposite order a tail blade at 90 degrees would point along the axle. Four blades
            // stand at 0, 90, 180 and 270 degrees.
            s.Placement = Matrix4x4.CreateRotationY(MathF.PI * 2f * i / blades) * across;
            // Centred at half the radius and one radius long, so the blade reaches from the axle
            // to the tip.
            s.Box(new Vector3(0f, 0f, radius / 2f), new Vector3(radius * 0.055f, 0.05f, radius));
        }
        // Drops the last blade's spin and keeps only the tilt for the hub cylinder.
        s.Placement = across;
        s.Cylinder(new Vector3(0f, -0.1f, 0f), new Vector3(0f, 0.12f, 0f), radius * 0.05f + 0.05f, 8);
        model.AddMesh(slow, s.ToMesh(slowName));
        model.DetachDetails.Add(slow.Transform);

        var fast = model.Add(fastName, hub.Transform, Vector3.Zero);
        // A fresh builder has no blade placement; the disc is oriented by the axis passed to it
        // instead. Its swatch is painted with alpha 0.35, hence the transparent mesh.
        var d = new ShapeBuilder();
        d.Swatch(LiveryLayout.PropDisc);
        d.Disc(Vector3.Zero, radius, 24, axis);
        model.AddMesh(fast, d.ToMesh(fastName), transparent: true);
        // The model starts with the blades showing and the disc hidden.
        fast.SetActive(false);
    }

    private static void Anchors(VehicleModel model, Transform root, HelicopterRecord record, float cy, float L, Vector3 mast)
    {
        // Shares the mast's z, so the main rotor sits straight above the centre of mass.
        var com = new Vector3(0f, cy - 0.1f, -L * 0.05f);
        model.Add(PartNames.CenterMass, root, com);
        model.Add(PartNames.COM, root, com);
        model.Add(PartNames.ShadowOrigin, root, com);
        model.Add(PartNames.Pale1ColForSparks, root, mast);
        model.Add(PartNames.SparksEffects, root, mast);
        model.Add(PartNames.FireEffect, root, com);
        model.Add(PartNames.SplashEffect, root, com);
        // Views are added in the order of their numbers, so the list index matches the number in
        // the part's name: above the cabin, at the seat, then outside at the right rear.
        model.CameraPositions.Add(model.Add(PartNames.CameraPosition(0), root, new Vector3(0f, cy + 1.5f, 0f), Vector3.Zero).Transform);
        model.CameraPositions.Add(model.Add(PartNames.CameraPosition(1), root, new Vector3(-0.4f, cy + 0.4f, L * 0.25f), Vector3.Zero).Transform);
        model.CameraPositions.Add(model.Add(PartNames.CameraPosition(2), root, new Vector3(2.5f, cy + 0.5f, -L * 0.4f), new Vector3(5f, -20f, 0f)).Transform);

        var interaction = model.Add(PartNames.Interaction, root, new Vector3(0f, cy, 0f));
        // Root coordinates, 1.3 outside the cabin's left wall: (-2.25, 0.9, 0.42) by default.
        var door = new Vector3(-record.CabinWidth / 2f - 1.3f, 0.9f, L * 0.1f);
        // Children of the interaction part need local positions, so its own offset is subtracted:
        // 0.9 - 1.65 gives y = -0.75. This holds while that part is an unrotated child of the
        // root.
        model.Add(PartNames.InteractionStart, interaction.Transform, door - interaction.Transform.LocalPosition, new Vector3(0f, 90f, 0f));
        model.Add(PartNames.InteractionSmallTrigger, interaction.Transform, door - interaction.Transform.LocalPosition);
        model.Add(PartNames.FinalSitPos, root, new Vector3(-0.4f, cy - 0.45f, L * 0.22f));
        model.Add(PartNames.Seat, root, new Vector3(-0.4f, cy - 0.45f, L * 0.22f));
        // On the ground and 0.5 further out than the door point, turned the opposite way from the
        // entry position.
        model.Add(PartNames.FinalOutPos, root, new Vector3(-record.CabinWidth / 2f - 1.8f, 0f, L * 0.1f), new Vector3(0f, -90f, 0f));
        var explode = model.Add(PartNames.ExplodeAll, root, com);
        model.Add(PartNames.BigExplosionEffect, explode.Transform, Vector3.Zero);
        model.Add(PartNames.LittleExplosionEffect, explode.Transform, Vector3.Zero);
    }

    private static void Physics(VehicleModel model, HelicopterRecord record, float cy, float L, float w, float h, float skidX, Vector3 mast)
    {
        // The anchor hangs directly under the root, so its local position is already in the body's
        // own space.
        VehicleBodies.AddRigidbody(model, record.Mass).CenterOfMass = model.Part(PartNames.CenterMass).LocalPosition;
        VehicleBodies.AddBox(model, "BodyCollider", new Vector3(0f, cy, 0f), new Vector3(w * 2f, h * 2f, L)).Tag = PartNames.BodyTag;
        // Spans z from -8.1 to -2.1 by default, beginning where the cabin box ends.
        VehicleBodies.AddBox(model, "TailCollider", new Vector3(0f, cy + h * 0.5f, -L / 2f - record.TailLength / 2f), new Vector3(0.5f, 0.6f, record.TailLength)).Tag = PartNames.BodyTag;
        // Centred at 0.08 and 0.16 high, so the underside lies exactly at y = 0.
        VehicleBodies.AddBox(model, PartNames.SkidLeft, new Vector3(-skidX, 0.08f, 0f), new Vector3(0.14f, 0.16f, L * 0.9f)).Tag = PartNames.LandingTag;
        VehicleBodies.AddBox(model, PartNames.SkidRight, new Vector3(skidX, 0.08f, 0f), new Vector3(0.14f, 0.16f, L * 0.9f)).Tag = PartNames.LandingTag;
        // A flat square stands in for the round rotor: its sides lie at 0.95 of the radius, inside
        // the blade tips, while its corners reach beyond them.
        VehicleBodies.AddBox(model, "RotorCollider", mast, new Vector3(record.RotorRadius * 1.9f, 0.1f, record.RotorRadius * 1.9f)).Tag = PartNames.RotorTag;
        // By default 6.9 wide, so it reaches x = -3.45, just far enough to hold the small door
        // trigger.
        VehicleBodies.AddTrigger(model.Part(PartNames.Interaction), new Vector3(w * 2f + 5f, h * 2f + 3f, L + record.TailLength + 3f));
        VehicleBodies.AddTrigger(model.Part(PartNames.InteractionStart), new Vector3(1.2f, 2f, 1.2f));
        VehicleBodies.AddTrigger(model.Part(PartNames.InteractionSmallTrigger), new Vector3(2.4f, 2.4f, 2.4f));
    }
}
