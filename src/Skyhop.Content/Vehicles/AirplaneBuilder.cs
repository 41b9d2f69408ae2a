/*
 * Derives an airplane from the proportions in its record, in a frame where +Z is the nose, Y = 0
 * the ground line and Z = 0 the middle of the fuselage. Build runs the steps: shape methods append
 * to one ShapeBuilder that becomes the airframe mesh, named parts and anchors join the
 * VehicleModel, then Physics and Effects look those parts up by name. The ShapeBuilder holds a
 * current paint area that later shapes take, so a method that switches it sets it again before
 * drawing more. Fin and FuselageProfile serve both drawn shapes and colliders, which keeps the two
 * in agreement.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Builds a recognisable low-poly airplane from its record: one mesh for the fixed airframe, separate pivoted
/// parts for everything that moves (control surfaces on hinges, propellers and blurred discs, gear legs under
/// the gear animator), and the anchors the flight, camera, light, crash and boarding components look up.
/// </summary>
public static partial class AirplaneBuilder
{
    /// <summary>Layer of the player's vehicles.</summary>
    public const int VehicleLayer = 8;

    /// <summary>
    /// The order matters. Shapes go into the airframe builder before it is turned into a mesh, and
    /// the parts, anchors and interaction points exist before Physics and Effects ask for them by
    /// name.
    /// </summary>
    public static VehicleModel Build(AirplaneRecord record)
    {
        var s = record.Shape;
        var root = new GameObject(record.Key) { Layer = VehicleLayer };
        var model = new VehicleModel(root, Game.SavedLiveries.Dress(record.Key, FactoryLivery(record)));
        var main = model.Add(PartNames.MainModel, root.Transform, Vector3.Zero).Transform;

        var body = model.Add(PartNames.Body, main, Vector3.Zero);
        var airframe = new ShapeBuilder();
        Fuselage(airframe, s);
        InstrumentPanel(airframe, s);
        Wings(airframe, s);
        TailSurfaces(airframe, s);
        WaterGearShapes(airframe, s);
        // Engines gets both the model and the shared airframe builder, so it too has to run before
        // ToMesh below.
        Engines(model, main, airframe, s);
        LightHousings(airframe, s);
        model.AddMesh(body, airframe.ToMesh(record.Key + ".Airframe"));
        model.MainObjects.Add(body.Transform);
        Glazing(model, body.Transform, s, record.Key);

        ControlSurfaces(model, main, s);

        LandingGear(model, main, s);
        Lights(model, main, s);
        Anchors(model, root.Transform, main, record);
        Interaction(model, root.Transform, s);
        // Shifts only the children main has at this moment, so the parts hung on main above have
        // to be in place already.
        if (record.Tuning.FixHorizontalAngle) PivotAtMainGear(main, s);
        Physics(model, record);
        Effects(model, s);
        return model;
    }

    /// <summary>The livery the airplane leaves the factory in, before the paint shop.</summary>
    public static Texture2D FactoryLivery(AirplaneRecord record) => LiveryPainter.Paint(record.Livery, record.Shape.Cockpit == CockpitStyle.Airliner);

    private static void Effects(VehicleModel model, AirplaneShape s)
    {
        // Effects grow with the airplane: 8 m or shorter gives 0.8, 10 m gives 1, and 50 m or
        // longer stays at 5.
        float scale = Math.Clamp(s.Length / 10f, 0.8f, 5f);
        // Smoke parts are counted from 0 and the loop ends at the first missing index, so their
        // numbering must have no gaps.
        for (int i = 0; model.TryPart(PartNames.ParticleSmoke(i)) is { } smoke; i++) VehicleEffects.Smoke(smoke, 0.35f * scale);
        foreach (var name in (ReadOnlySpan<string>)[PartNames.TextureFireEngine, PartNames.TextureFireEngine2])
            if (model.TryPart(name) is { } flame) VehicleEffects.Flame(flame, s.FuselageHeight * 1.4f, s.FuselageHeight * 0.22f);
        foreach (var name in (ReadOnlySpan<string>)[PartNames.WaterSprayL, PartNames.WaterSprayR])
        {
            var spray = model.Part(name);
            // Half a turn about Y points the spray's forward axis at the tail.
            spray.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            VehicleEffects.Spray(spray, 0.6f * scale);
        }
        VehicleEffects.Burst(model.Part(PartNames.WatterSplash), new Color(0.92f, 0.96f, 1f, 0.8f), 1.5f * scale, 80, 9f, 1.8f);
        VehicleEffects.Burst(model.Part(PartNames.BigExplosionEffect), new Color(1f, 0.45f, 0.1f, 0.9f), 2.5f * scale, 120, 12f, 1.6f, blended: false);
        VehicleEffects.Burst(model.Part(PartNames.LittleExplosionEffect), new Color(1f, 0.55f, 0.15f, 0.9f), 1.2f * scale, 50, 6f, 1.2f, blended: false);
        VehicleEffects.Trail(model.Part(PartNames.TrailerAutonome), 0.25f * scale);
    }

    /// <summary>
    /// Gives the model its body, solid boxes, wheels, triggers, flares and landing light. The sizes
    /// come from the same geometry helpers as the drawn shapes, while wheels, triggers and lights
    /// hang on parts added earlier in Build.
    /// </summary>
    private static void Physics(VehicleModel model, AirplaneRecord record)
    {
        var s = record.Shape;
        VehicleBodies.AddRigidbody(model, record.Tuning.Mass);
        FuselageColliders(model, s);
        // The middle of one half-wing. Averaging its Z with the root's centres the single box
        // between the two, so a swept wing moves the box aft.
        var wing = AirplaneGeometry.WingPoint(s, 0.5f, 0.5f);
        VehicleBodies.AddBox(model, "WingCollider", new Vector3(0f, AirplaneGeometry.WingY(s), (AirplaneGeometry.WingZ(s) + wing.Z) / 2f),
            new Vector3(s.WingSpan * 0.96f, Math.Max(0.15f, s.WingRootChord * 0.1f), (s.WingRootChord + s.WingTipChord) / 2f));
        // Centred half-way up the fin and half-way along its sweep. One box as wide as 90% of the
        // stabiliser's span stands for both fin and stabiliser.
        var fin = Fin(s);
        VehicleBodies.AddBox(model, "TailCollider", new Vector3(0f, fin.Root.Y + fin.Height / 2f, fin.Root.Z - fin.Sweep / 2f),
            new Vector3(AirplaneGeometry.StabSpan(s) * 0.9f, fin.Height, fin.RootChord));
        // The floats ride on their probe wheels: their solid box stays clear of the water, which sinks an airplane it touches.
        if (s.Water != WaterGear.None && s.Water != WaterGear.Hull)
            VehicleBodies.AddBox(model, "FloatCollider", new Vector3(0f, AirplaneGeometry.FuselageBottom(s) * 0.55f, AirplaneGeometry.WingZ(s) + s.Length * 0.06f),
                new Vector3(s.Water == WaterGear.TwinFloats ? s.WingSpan * 0.3f : 1f, AirplaneGeometry.FuselageBottom(s) * 0.5f, s.Length * 0.8f));

        // A fifth of the gear height: 1 m legs give 0.2 m of travel. Legs under 0.6 m get the 0.12
        // m minimum and legs over 3 m the 0.6 m maximum.
        float travel = Math.Clamp(s.GearHeight * 0.2f, 0.12f, 0.6f);
        float mass = record.Tuning.Mass;
        // Each wheel reaches from its hub anchor down to the model's ground line, so the airplane rests level
        // on its wheels instead of fighting the ground step's levelling.
        foreach (var (name, share) in (ReadOnlySpan<(string, float)>)[(PartNames.WheelColliderFront, 0.15f), (PartNames.WheelColliderLeft, 0.425f), (PartNames.WheelColliderRight, 0.425f)])
        {
            var anchor = model.Part(name);
            // The anchor's height above its parent is the wheel's reach, which relies on that
            // parent standing at the ground line. The shares add up to 1: of 1000 kg the front
            // wheel takes 150 and each main wheel 425.
            VehicleBodies.AddWheel(anchor, anchor.LocalPosition.Y, travel, mass * share);
        }

        // The added 4 m leave 2 m of margin on each side of the airplane's outline.
        VehicleBodies.AddTrigger(model.Part(PartNames.Interaction), new Vector3(s.WingSpan + 4f, s.FuselageHeight + 4f, s.Length + 4f));
        VehicleBodies.AddTrigger(model.Part(PartNames.InteractionStart), new Vector3(1.2f, 2f, 1.2f));
        VehicleBodies.AddTrigger(model.Part(PartNames.InteractionSmallTrigger), new Vector3(2.6f, 2.4f, 2.6f));

        VehicleBodies.AddFlare(model.Part(PartNames.FlareLeft), new Color(1f, 0.15f, 0.1f));
        VehicleBodies.AddFlare(model.Part(PartNames.FlareRight), new Color(0.2f, 1f, 0.3f));
        VehicleBodies.AddFlare(model.Part(PartNames.FlareCollision), Color.White, 0.045f);
        VehicleBodies.AddFlare(model.Part(PartNames.FlareCollision2), Color.White, 0.045f);
        VehicleBodies.AddFlare(model.Part(PartNames.FlareLanding), new Color(1f, 0.97f, 0.85f), 0.06f);
        var landing = model.Part(PartNames.LightLanding).GameObject.AddComponent<Light>();
        landing.Type = LightType.Spot;
        landing.Color = new Color(1f, 0.97f, 0.88f);
        landing.Intensity = 1.5f;
        landing.Range = 60f + s.Length;
        landing.SpotAngle = 35f;
        // The lamp is built switched off, so it gives no light until something enables it.
        landing.Enabled = false;
    }

    /// <summary>
    /// Adds the fuselage skin to the airframe: a loft through the profile's rings from tail to
    /// nose, then the upper deck and the boat hull where the shape has them.
    /// </summary>
    private static void Fuselage(ShapeBuilder b, AirplaneShape s)
    {
        float cy = AirplaneGeometry.CentreY(s), w = s.FuselageWidth / 2f, h = s.FuselageHeight / 2f, L = s.Length;
        bool liner = s.Cockpit == CockpitStyle.Airliner;
        var profile = FuselageProfile(s);
        // Turns the profile's fractions into metres. With L = 10, At = 0.25 lies at Z = -2.5, and
        // Lift raises the ring's centre by that many half-heights.
        var rings = profile.Select(p => new Ring(-L / 2f + L * p.At, cy + p.Lift * h, w * p.W, h * p.H)).ToList();
        b.SideRegion(LiveryLayout.Body, new Vector3(-w, cy - h, -L / 2f), new Vector3(w, cy + h, L / 2f));
        b.Loft(rings, liner ? 12 : 10);
        if (s.UpperDeckHump)
        {
            // The hump starts as an almost closed ring and ends as a smaller one low in the
            // fuselage, so both ends sink into the skin instead of showing an open edge.
            b.Loft([new Ring(L * 0.12f, cy + h * 0.55f, 0.01f, 0.01f), new Ring(L * 0.2f, cy + h * 0.72f, w * 0.72f, h * 0.42f),
                new Ring(L * 0.36f, cy + h * 0.62f, w * 0.72f, h * 0.5f), new Ring(L * 0.44f, cy + h * 0.3f, w * 0.4f, h * 0.35f)], 10);
        }
        if (s.Water == WaterGear.Hull)
        {
            // A boat hull: a keel under the front two thirds with a step.
            b.TaperedBox(new Vector3(0f, cy - h * 0.92f, L * 0.08f), new Vector3(w * 1.5f, h * 0.4f, L * 0.62f), new Vector2(0.35f, 0.6f));
        }
    }

    /// <summary>The fuselage's sections: position along the length from tail 0 to nose 1, half-width factor, half-height factor, centre lift in half-heights.</summary>
    private static (float At, float W, float H, float Lift)[] FuselageProfile(AirplaneShape s) => s.Cockpit switch
    {
        CockpitStyle.Airliner => [(0f, 0.1f, 0.14f, 0.62f), (0.1f, 0.45f, 0.5f, 0.4f), (0.25f, 0.95f, 0.95f, 0.05f), (0.8f, 1f, 1f, 0f), (0.9f, 0.92f, 0.9f, -0.04f), (0.96f, 0.62f, 0.6f, -0.1f), (1f, 0.12f, 0.12f, -0.2f)],
        CockpitStyle.Canopy => [(0f, 0.55f, 0.55f, 0.05f), (0.2f, 0.95f, 0.8f, 0f), (0.55f, 1f, 0.9f, 0f), (0.75f, 0.75f, 0.75f, -0.05f), (0.9f, 0.4f, 0.42f, -0.1f), (1f, 0.04f, 0.04f, -0.15f)],
        _ => [(0f, 0.1f, 0.16f, 0.5f), (0.25f, 0.45f, 0.55f, 0.3f), (0.55f, 0.95f, 0.95f, 0f), (0.75f, 1f, 1f, 0f), (0.9f, 0.88f, 0.85f, -0.08f), (1f, 0.42f, 0.45f, -0.15f)],
    };

    /// <summary>
    /// The fuselage's solid: a box over its full sections and a second one tilted up along the tail cone, so
    /// that the tail clears the runway when the nose rotates for take-off as the drawn fuselage does.
    /// </summary>
    private static void FuselageColliders(VehicleModel model, AirplaneShape s)
    {
        float cy = AirplaneGeometry.CentreY(s), h = s.FuselageHeight / 2f, L = s.Length;
        var profile = FuselageProfile(s);
        // The first section from the tail with at least 90% of full height is where the cone ends
        // and the straight box begins: At = 0.25 on the airliner, 0.55 on the others. First throws
        // if a profile has no such section, so a new profile needs one.
        var full = profile.First(p => p.H >= 0.9f);
        var tip = profile[0];
        // Both boxes stop 2% of the length short of the drawn ends. For an airliner with L = 40
        // the straight box runs from -10 to 19.2 and the cone from -10 back to -19.2.
        float fullZ = -L / 2f + L * full.At, tipZ = -L / 2f + L * 0.02f, noseZ = L * 0.48f;
        VehicleBodies.AddBox(model, "FuselageCollider", new Vector3(0f, cy, (fullZ + noseZ) / 2f), new Vector3(s.FuselageWidth, s.FuselageHeight, noseZ - fullZ));
        var from = new Vector3(0f, cy + full.Lift * h, fullZ);
        var to = new Vector3(0f, cy + tip.Lift * h, tipZ);
        // The height is the mean of the two end sections' full heights: 2h times full.H and 2h
        // times tip.H average to their sum times h.
        var cone = VehicleBodies.AddBox(model, "TailConeCollider", Vector3.Zero, new Vector3(s.FuselageWidth * full.W, (full.H + tip.H) * h, Vector3.Distance(from, to)));
        cone.Transform.LocalPosition = (from + to) / 2f;
        // The rise towards the tail over the run back to it gives the pitch, and a positive angle
        // lifts the tail end. An airliner with L = 40 and h = 2 rises 1.14 m over 9.2 m, about 7
        // degrees.
        cone.Transform.LocalEulerAngles = new Vector3(MathF.Atan2(to.Y - from.Y, from.Z - to.Z) * 180f / MathF.PI, 0f, 0f);
    }

    /// <summary>
    /// Adds both wings, with tip tanks, lift struts and canards where the shape calls for them. One
    /// half-wing is measured and then mirrored by the sign of X.
    /// </summary>
    private static void Wings(ShapeBuilder b, AirplaneShape s)
    {
        float semi = AirplaneGeometry.SemiSpan(s);
        var rootL = AirplaneGeometry.WingPoint(s, 0f, 0.5f);
        var tip = AirplaneGeometry.WingPoint(s, 1f, 0.5f);
        // The paint area is a box around the whole span, so both wings share one mapping of the
        // livery.
        b.Region(LiveryLayout.Wing, new Vector3(-semi, rootL.Y - 1f, tip.Z - s.WingTipChord), new Vector3(semi, tip.Y + 1f, rootL.Z + s.WingRootChord));
        float rootT = s.WingRootChord * 0.13f, tipT = s.WingTipChord * 0.1f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var r = rootL with { X = rootL.X * side };
            var t = tip with { X = tip.X * side };
            // Slab takes the root point and the vector from root to tip, so dihedral and sweep
            // come in through t - r.
            b.Slab(r, t - r, s.WingRootChord, s.WingTipChord, rootT, tipT);
            if (s.TipTanks)
            {
                float len = s.WingTipChord * 2.2f, rad = s.WingTipChord * 0.2f;
                // The tank is centred on the wing tip. Its last argument is the ring's sideways
                // offset, without which the loft would lie on the centreline.
                b.Loft([new Ring(t.Z - len / 2f, t.Y, 0.02f, 0.02f, t.X), new Ring(t.Z - len * 0.3f, t.Y, rad, rad, t.X),
                    new Ring(t.Z + len * 0.25f, t.Y, rad, rad, t.X), new Ring(t.Z + len / 2f, t.Y, 0.02f, 0.02f, t.X)], 8);
            }
            if (s.Wing == WingMount.High && !AirplaneGeometry.IsLarge(s) && s.Water != WaterGear.Hull)
            {
                // The lift strut from the lower fuselage to mid-wing.
                var strutTop = AirplaneGeometry.WingPoint(s, 0.45f, 0.5f) with { };
                // strutTop is a local copy of the vector, so mirroring it leaves the wing's own
                // points alone.
                strutTop.X *= side;
                var strutFoot = new Vector3(side * s.FuselageWidth * 0.48f, AirplaneGeometry.CentreY(s) - s.FuselageHeight * 0.3f, strutTop.Z);
                b.Swatch(LiveryLayout.Metal);
                b.Cylinder(strutFoot, strutTop, 0.05f, 5);
                // Returns to the wing paint after the metal strut, or the second wing would be
                // drawn in metal.
                b.Region(LiveryLayout.Wing, new Vector3(-semi, rootL.Y - 1f, tip.Z - s.WingTipChord), new Vector3(semi, tip.Y + 1f, rootL.Z + s.WingRootChord));
            }
        }
        if (s.Canard)
        {
            // Foreplanes 36% of the length ahead of the middle. Their roots start at 0.35 of the
            // width, inside the half-width of 0.5, so no gap shows at the skin.
            float z = s.Length * 0.36f, y = AirplaneGeometry.CentreY(s);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Slab(new Vector3(side * s.FuselageWidth * 0.35f, y, z), new Vector3(side * s.WingSpan * 0.12f, 0f, -0.1f), s.Length * 0.06f, s.Length * 0.035f, 0.08f, 0.05f);
        }
    }

    /// <summary>
    /// Measures of one fin, standing x metres off the centreline. Sweep is returned as the distance
    /// the tip lies behind the root, not as an angle: a 2 m fin swept 45 degrees gives 2 m.
    /// </summary>
    private static (Vector3 Root, float Height, float RootChord, float TipChord, float Sweep) Fin(AirplaneShape s, float x = 0f)
    {
        // The root sits at 0.3 of the fuselage height above centre, below the crown of a full
        // section at 0.5, so the fin grows out of the body.
        float top = AirplaneGeometry.CentreY(s) + s.FuselageHeight * 0.3f;
        float chord = AirplaneGeometry.FinRootChord(s);
        var root = new Vector3(x, top, AirplaneGeometry.TailStation(s) + chord * 0.35f);
        float height = AirplaneGeometry.FinHeight(s);
        return (root, height, chord, chord * (s.Tail == TailLayout.TTail ? 0.75f : 0.55f), height * MathF.Tan(AirplaneGeometry.FinSweep(s) * MathF.PI / 180f));
    }

    /// <summary>
    /// The stabiliser's root point, half span and chord. A T-tail carries it near the fin's top, so
    /// it follows the fin's height and sweep; other layouts fix it to the rear fuselage.
    /// </summary>
    private static (Vector3 Root, float Semi, float Chord) Stab(AirplaneShape s)
    {
        var fin = Fin(s);
        float chord = AirplaneGeometry.StabChord(s);
        // At 97% of the fin's height the root is also moved back by 97% of the sweep, which keeps
        // it on the fin's slanted line.
        if (s.Tail == TailLayout.TTail)
            return (new Vector3(0f, fin.Root.Y + fin.Height * 0.97f, fin.Root.Z - fin.Sweep * 0.97f - chord * 0.1f), AirplaneGeometry.StabSpan(s) / 2f, chord);
        return (new Vector3(0f, AirplaneGeometry.CentreY(s) + s.FuselageHeight * 0.12f, AirplaneGeometry.TailStation(s) + chord * 0.2f), AirplaneGeometry.StabSpan(s) / 2f, chord);
    }

    private static void TailSurfaces(ShapeBuilder b, AirplaneShape s)
    {
        var stab = Stab(s);
        var fin = Fin(s);
        b.Region(LiveryLayout.Tail, new Vector3(-stab.Semi, stab.Root.Y - fin.Height, fin.Root.Z - fin.Sweep - fin.RootChord), new Vector3(stab.Semi, fin.Root.Y + fin.Height, fin.Root.Z + fin.RootChord));
        float sweep = stab.Chord * (AirplaneGeometry.IsJet(s) ? 0.9f : 0.25f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Slab(stab.Root, new Vector3(side * stab.Semi, 0f, -sweep), stab.Chord, stab.Chord * 0.55f, stab.Chord * 0.12f, stab.Chord * 0.08f);
        if (s.Tail == TailLayout.TwinFins)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Twin fins stand either side of the centreline and lean outwards by a fifth of
                // their height, about 11 degrees.
                var f = Fin(s, side * s.FuselageWidth * 0.38f);
                b.Slab(f.Root, new Vector3(side * f.Height * 0.2f, f.Height, -f.Sweep), f.RootChord, f.TipChord, f.RootChord * 0.1f, f.TipChord * 0.08f, vertical: true);
            }
            // The centre fin below is left out when there are two.
            return;
        }
        b.Slab(fin.Root, new Vector3(0f, fin.Height, -fin.Sweep), fin.RootChord, fin.TipChord, fin.RootChord * 0.1f, fin.TipChord * 0.08f, vertical: true);
    }

    /// <summary>
    /// Adds the floats and their struts. A hull or a central float gets small floats under the wing
    /// tips; a central float or twin floats get the long ones. The boat hull itself is drawn by
    /// Fuselage.
    /// </summary>
    private static void WaterGearShapes(ShapeBuilder b, AirplaneShape s)
    {
        if (s.Water == WaterGear.None) return;
        float L = s.Length;
        float bottom = AirplaneGeometry.FuselageBottom(s);
        var tipFloatAt = AirplaneGeometry.WingPoint(s, 0.92f, 0.5f);
        b.Region(LiveryLayout.Engine, new Vector3(-s.WingSpan / 2f, 0f, -L / 2f), new Vector3(s.WingSpan / 2f, bottom, L / 2f));
        if (s.Water is WaterGear.Hull or WaterGear.CentralFloat)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = tipFloatAt.X * side, len = L * 0.14f, r = L * 0.018f + 0.1f;
                // The centre is kept at least one radius up, so the wing float's underside does
                // not drop below the ground line.
                float y = Math.Max(r, bottom + s.FuselageHeight * 0.1f);
                b.Loft([new Ring(tipFloatAt.Z - len / 2f, y, 0.05f, 0.05f, x), new Ring(tipFloatAt.Z - len * 0.1f, y, r, r, x), new Ring(tipFloatAt.Z + len / 2f, y + r * 0.3f, r * 0.4f, r * 0.4f, x)], 6);
                b.Swatch(LiveryLayout.Metal);
                b.Cylinder(new Vector3(x, y, tipFloatAt.Z), tipFloatAt with { X = x }, 0.06f, 5);
                // The strut switched the paint to metal, so the float paint is set again for the
                // other side.
                b.Region(LiveryLayout.Engine, new Vector3(-s.WingSpan / 2f, 0f, -L / 2f), new Vector3(s.WingSpan / 2f, bottom, L / 2f));
            }
        }
        if (s.Water == WaterGear.Hull) return;
        float floatLength = L * (s.Water == WaterGear.CentralFloat ? 0.78f : 0.82f);
        // The float fills at most 45% of the space under the fuselage, leaving room for struts: 1
        // m of clearance gives 0.45 m, and from about 1.67 m the 0.75 m limit holds.
        float floatHeight = Math.Min(0.75f, bottom * 0.45f);
        float floatZ = AirplaneGeometry.WingZ(s) + L * 0.06f;
        var xs = s.Water == WaterGear.CentralFloat ? new[] { 0f } : new[] { -s.WingSpan * 0.13f, s.WingSpan * 0.13f };
        foreach (float x in xs)
        {
            float hw = s.Water == WaterGear.CentralFloat ? 0.5f : 0.36f;
            float hh = floatHeight / 2f;
            // The middle rings have their centre at half the float's height and so touch Y = 0,
            // while the raised end rings turn bow and stern up.
            b.Loft([new Ring(floatZ - floatLength / 2f, hh * 1.3f, hw * 0.15f, hh * 0.2f, x), new Ring(floatZ - floatLength * 0.2f, hh, hw * 0.85f, hh, x),
                new Ring(floatZ + floatLength * 0.25f, hh, hw, hh, x), new Ring(floatZ + floatLength / 2f, hh * 1.5f, hw * 0.3f, hh * 0.4f, x)], 8);
            b.Swatch(LiveryLayout.Metal);
            foreach (float dz in (ReadOnlySpan<float>)[-0.22f, 0.18f])
            {
                var foot = new Vector3(x, floatHeight, floatZ + floatLength * dz);
                // Math.Sign is 0 for the central float, so its struts stand upright on the
                // centreline; those of twin floats lean in to the fuselage.
                var top = new Vector3(Math.Sign(x) * s.FuselageWidth * 0.3f, bottom + 0.1f, foot.Z);
                b.Cylinder(foot, top, 0.06f, 5);
            }
            b.Region(LiveryLayout.Engine, new Vector3(-s.WingSpan / 2f, 0f, -L / 2f), new Vector3(s.WingSpan / 2f, bottom, L / 2f));
        }
    }

    /// <summary>
    /// Adds empty parts that mark where effects, cameras and the centre of mass belong. They are
    /// added for every shape, so later lookups such as the spray on a landplane still find their
    /// part.
    /// </summary>
    private static void Anchors(VehicleModel model, Transform root, Transform main, AirplaneRecord record)
    {
        var s = record.Shape;
        float cy = AirplaneGeometry.CentreY(s);
        var com = new Vector3(0f, cy - s.FuselageHeight * 0.15f, AirplaneGeometry.CentreOfMassStation(s));
        model.Add(PartNames.COM, root, com);
        model.Add(PartNames.ShadowOrigin, root, com);
        // Camera positions are stored in the record's order, so an index into one list fits the
        // other.
        foreach (var view in record.CameraViews)
            model.CameraPositions.Add(model.Add(view.Name, root, view.Position, view.EulerAngles).Transform);

        var trailAt = AirplaneGeometry.WingPoint(s, 1f, 0f);
        model.Add(PartNames.TrailerEffect, main, trailAt);
        model.Add(PartNames.TrailerAutonome, root, trailAt);

        var water = model.Add(PartNames.WaterEffect, root, new Vector3(0f, 0.1f, AirplaneGeometry.WingZ(s)));
        // Twin floats throw spray from under themselves: 0.13 of the span is the same offset
        // WaterGearShapes gives them.
        float sprayX = s.Water == WaterGear.TwinFloats ? s.WingSpan * 0.13f : s.FuselageWidth * 0.6f;
        model.Add(PartNames.WaterSprayL, water.Transform, new Vector3(-sprayX, 0f, 0f));
        model.Add(PartNames.WaterSprayR, water.Transform, new Vector3(sprayX, 0f, 0f));
        model.Add(PartNames.WatterSplash, root, new Vector3(0f, 0.5f, 0f));

        var explode = model.Add(PartNames.ExplodeAll, root, com);
        model.Add(PartNames.BigExplosionEffect, explode.Transform, Vector3.Zero);
        model.Add(PartNames.LittleExplosionEffect, explode.Transform, Vector3.Zero);
    }

    /// <summary>
    /// Places the boarding trigger points, the seat and the spot where the pilot steps out. Physics
    /// later sizes the triggers on these parts.
    /// </summary>
    private static void Interaction(VehicleModel model, Transform root, AirplaneShape s)
    {
        float w = s.FuselageWidth / 2f;
        float z = AirplaneGeometry.CockpitStation(s);
        var interaction = model.Add(PartNames.Interaction, root, new Vector3(0f, AirplaneGeometry.CentreY(s), 0f));
        interaction.Tag = PartNames.InteractionTag;
        // The pilot boards on the left: beside the cabin door, or at the foot of the airliner's front door.
        var door = new Vector3(-(w + 1.4f), 0.9f, z - (s.Cockpit == CockpitStyle.Airliner ? s.Length * 0.04f : 0.4f));
        // The door is measured from the root but hung under the interaction part, so that part's
        // position is taken off: with the fuselage centre at 2 m, a door height of 0.9 becomes
        // -1.1.
        var start = model.Add(PartNames.InteractionStart, interaction.Transform, door - interaction.Transform.LocalPosition, new Vector3(0f, 90f, 0f));
        start.Tag = PartNames.InteractionTag;
        var small = model.Add(PartNames.InteractionSmallTrigger, interaction.Transform, door - interaction.Transform.LocalPosition);
        small.Tag = PartNames.InteractionTag;
        // Pilots sit left of the centreline, except under a canopy, where the seat is in the
        // middle.
        float seatX = s.Cockpit == CockpitStyle.Airliner ? -w * 0.35f : s.Cockpit == CockpitStyle.Canopy ? 0f : -w * 0.35f;
        // The seated pilot's model stands on the cabin floor: its hips come 0.48 m above this point.
        float seatY = s.Cockpit switch
        {
            CockpitStyle.Canopy => AirplaneGeometry.CentreY(s) - s.FuselageHeight * 0.12f,
            CockpitStyle.Airliner => AirplaneGeometry.CentreY(s) - s.FuselageHeight * 0.2f,
            _ => AirplaneGeometry.FuselageBottom(s) + s.FuselageHeight * 0.1f,
        };
        model.Add(PartNames.FinalSitPos, root, new Vector3(seatX, seatY, z - 0.25f));
        model.Add(PartNames.Seat, root, new Vector3(seatX, seatY, z - 0.25f));
        // On the ground, 0.4 m further out than the boarding point and turned the opposite way.
        model.Add(PartNames.FinalOutPos, root, new Vector3(-(w + 1.8f), 0f, z - 0.4f), new Vector3(0f, -90f, 0f));
    }

    /// <summary>
    /// Moves the visual model's origin to the main wheels' contact point, so that tilting it nose-up at rest
    /// leaves the main wheels on the ground and puts the tail wheel down.
    /// </summary>
    private static void PivotAtMainGear(Transform main, AirplaneShape s)
    {
        var pivot = new Vector3(0f, 0f, AirplaneGeometry.MainGearStation(s));
        main.LocalPosition = pivot;
        // Moving the children back by the same amount leaves them where they were: with the gear
        // at Z = -1, main goes to -1 and each child moves by +1. Only the point main turns about
        // has changed.
        foreach (var child in main.Children) child.LocalPosition -= pivot;
    }
}
