/*
 * Shapes the engines of an airplane and leaves anchors for their smoke and flames. Engines picks a
 * case by layout and adds nacelles, pods and nozzles to the airframe builder shared with the rest
 * of the body, so it has to run before Build turns that builder into a mesh. Propellers become
 * separate parts, since they turn. The cases also collect exhaust and flame points, which become
 * named parts after the switch, and Effects later finds those parts by name.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

public static partial class AirplaneBuilder
{
    private static void Engines(VehicleModel model, Transform main, ShapeBuilder airframe, AirplaneShape s)
    {
        // Here h and w are half sizes measured from the fuselage centre, while L is the full
        // length, so the nose is at L / 2 and the tail at -L / 2.
        float cy = AirplaneGeometry.CentreY(s), h = s.FuselageHeight / 2f, w = s.FuselageWidth / 2f, L = s.Length;
        var smoke = model.Add(PartNames.SmokeContainer, main, Vector3.Zero).Transform;
        var exhausts = new List<Vector3>();
        var fires = new List<Vector3>();
        int propellers = 0;

        switch (s.Engines)
        {
            case EngineLayout.NoseProp:
            {
                float noseY = cy - h * 0.15f, noseZ = L / 2f;
                airframe.Region(LiveryLayout.Engine, new Vector3(-w, noseY - h, noseZ - 1f), new Vector3(w, noseY + h, noseZ + 1f));
                airframe.Swatch(LiveryLayout.Chrome);
                // The spinner shrinks from 0.4 of the half-height to nearly a point over 0.41
                // units. The propeller hub at +0.2 therefore lies inside it, between the second
                // and third rings.
                airframe.Loft([new Ring(noseZ - 0.05f, noseY, h * 0.4f, h * 0.4f), new Ring(noseZ + 0.18f, noseY, h * 0.26f, h * 0.26f), new Ring(noseZ + 0.36f, noseY, 0.02f, 0.02f)], 8);
                Propeller(model, main, propellers++, new Vector3(0f, noseY, noseZ + 0.2f), AirplaneGeometry.PropellerRadius(s), s.PropellerBlades);
                exhausts.Add(new Vector3(w * 0.7f, cy - h * 0.6f, noseZ - 0.6f));
                break;
            }
            case EngineLayout.TwinWingProps:
            case EngineLayout.TwinPusherProps:
            {
                bool pusher = s.Engines == EngineLayout.TwinPusherProps;
                float radius = AirplaneGeometry.PropellerRadius(s);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The last argument of WingPoint runs from 0 at the trailing edge to 1 at the
                    // leading edge. The points come back for the right wing, and multiplying X by
                    // side mirrors them.
                    var le = AirplaneGeometry.WingPoint(s, pusher ? 0.22f : 0.3f, 1f);
                    var te = AirplaneGeometry.WingPoint(s, pusher ? 0.22f : 0.3f, 0f);
                    // The nacelle radius follows the propeller but never drops below 0.28: a
                    // propeller radius of 1 gives 0.32, while 0.8 would give 0.256 and is raised
                    // to 0.28.
                    float x = le.X * side, nr = Math.Max(0.28f, radius * 0.32f);
                    float y = s.Wing == WingMount.High ? le.Y - nr * 0.3f : le.Y + nr * 0.1f;
                    // A tractor nacelle reaches far ahead of the wing and a pusher far behind it,
                    // which keeps the blades off the wing. With nr = 0.4 the tractor runs from
                    // 0.88 ahead of the leading edge to 0.24 behind the trailing edge, the pusher
                    // from 0.2 ahead to 0.64 behind.
                    float front = le.Z + (pusher ? nr * 0.5f : nr * 2.2f), back = te.Z - (pusher ? nr * 1.6f : nr * 0.6f);
                    airframe.Region(LiveryLayout.Engine, new Vector3(x - nr, y - nr, back), new Vector3(x + nr, y + nr, front));
                    airframe.Loft([new Ring(back, y, nr * 0.2f, nr * 0.25f, x), new Ring(back + (front - back) * 0.3f, y, nr, nr, x),
                        new Ring(front - nr * 0.2f, y, nr * 0.95f, nr * 0.95f, x), new Ring(front, y, nr * 0.6f, nr * 0.6f, x)], 8);
                    float hub = pusher ? back - 0.08f : front + 0.12f;
                    airframe.Swatch(LiveryLayout.Chrome);
                    float tipZ = pusher ? hub - nr * 0.7f : hub + nr * 0.7f;
                    airframe.Loft([new Ring(hub, y, nr * 0.45f, nr * 0.45f, x), new Ring(tipZ, y, 0.02f, 0.02f, x)], 8);
                    Propeller(model, main, propellers++, new Vector3(x, y, hub), radius, s.PropellerBlades);
                    exhausts.Add(new Vector3(x, y - nr * 0.6f, back + (front - back) * 0.2f));
                }
                break;
            }
            case EngineLayout.TwinWingJets:
            case EngineLayout.QuadWingJets:
            {
                // Stations are fractions of the half-span. Four engines are numbered left inner,
                // left outer, right inner, right outer, and the smoke parts take the same order.
                float[] stations = s.Engines == EngineLayout.QuadWingJets ? [0.3f, 0.62f] : [0.34f];
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    foreach (float f in stations)
                    {
                        var le = AirplaneGeometry.WingPoint(s, f, 1f);
                        float r = L * 0.026f, len = L * 0.1f;
                        // The pod hangs under the leading edge: its centre is a quarter length
                        // ahead, so it reaches from 0.25 len behind the edge to 0.75 len in front.
                        var centre = new Vector3(le.X * side, le.Y - r * 1.45f, le.Z + len * 0.25f);
                        JetPod(airframe, centre, r, len);
                        // JetPod leaves the dark swatch selected, so the engine region must be set
                        // again before the pylon is added. It is three radii tall to take in the
                        // pylon above the pod.
                        airframe.Region(LiveryLayout.Engine, centre - new Vector3(r, r * 3f, len), centre + new Vector3(r, r * 3f, len));
                        airframe.Box(new Vector3(centre.X, le.Y - r * 0.6f, le.Z - len * 0.1f), new Vector3(r * 0.25f, r * 0.9f, len * 0.7f));
                        exhausts.Add(centre - new Vector3(0f, 0f, len * 0.55f));
                    }
                break;
            }
            case EngineLayout.TwinRearJets:
            {
                float r = Math.Max(0.45f, s.FuselageHeight * 0.22f), len = L * 0.17f;
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The pod's inner side stands 0.2 r off the fuselage. The stub below spans
                    // from 0.3 r inside the fuselage side to 0.9 r outside it and so bridges the
                    // gap.
                    var centre = new Vector3(side * (w + r * 1.2f), cy + h * 0.4f, -L * 0.27f);
                    JetPod(airframe, centre, r, len);
                    airframe.Region(LiveryLayout.Engine, centre - new Vector3(r * 3f, r, len), centre + new Vector3(r * 3f, r, len));
                    airframe.Box(new Vector3(side * (w + r * 0.3f), centre.Y, centre.Z), new Vector3(r * 1.2f, r * 0.3f, len * 0.5f));
                    exhausts.Add(centre - new Vector3(0f, 0f, len * 0.55f));
                }
                break;
            }
            case EngineLayout.SingleInternalJet:
            case EngineLayout.TwinInternalJets:
            {
                bool twin = s.Engines == EngineLayout.TwinInternalJets;
                airframe.Region(LiveryLayout.Engine, new Vector3(-w * 2f, cy - h, -L / 2f), new Vector3(w * 2f, cy + h, L / 2f));
                // Both sides get an intake box even with a single engine; only the nozzle count
                // below depends on twin.
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    airframe.TaperedBox(new Vector3(side * w * (twin ? 0.95f : 0.85f), cy - h * 0.05f, L * 0.02f), new Vector3(w * (twin ? 0.75f : 0.5f), h * 1.1f, L * 0.36f), new Vector2(1.05f, 1f));
                airframe.Swatch(LiveryLayout.Dark);
                float[] xs = twin ? [-w * 0.55f, w * 0.55f] : [0f];
                foreach (float x in xs)
                {
                    float r = h * (twin ? 0.5f : 0.55f);
                    airframe.Cylinder(new Vector3(x, cy, -L / 2f - 0.05f), new Vector3(x, cy, -L / 2f + 0.7f), r, 8);
                    exhausts.Add(new Vector3(x, cy, -L / 2f - 0.1f));
                    // Only the internal jets fill this list, so other layouts get no flame parts
                    // and Effects has to look for them with TryPart.
                    fires.Add(new Vector3(x, cy, -L / 2f - 0.15f));
                }
                break;
            }
        }

        // Smoke parts are numbered from 0 without gaps, because Effects stops at the first missing
        // index. The half turn points their forward axis at the tail.
        for (int i = 0; i < exhausts.Count; i++) model.Add(PartNames.ParticleSmoke(i), smoke, exhausts[i], new Vector3(0f, 180f, 0f));
        if (fires.Count > 0) model.Add(PartNames.TextureFireEngine, main, fires[0], new Vector3(0f, 180f, 0f));
        if (fires.Count > 1) model.Add(PartNames.TextureFireEngine2, main, fires[1], new Vector3(0f, 180f, 0f));
    }

    /// <summary>
    /// Adds one pod centred on c, with its rings listed from rear to front. It ends with the dark
    /// swatch selected, so a caller that goes on shaping must choose its own region or swatch
    /// first.
    /// </summary>
    private static void JetPod(ShapeBuilder b, Vector3 c, float r, float len)
    {
        b.Region(LiveryLayout.Engine, c - new Vector3(r, r, len / 2f), c + new Vector3(r, r, len / 2f));
        b.Loft([new Ring(c.Z - len / 2f, c.Y, r * 0.6f, r * 0.6f, c.X), new Ring(c.Z - len * 0.2f, c.Y, r * 0.95f, r * 0.95f, c.X),
            new Ring(c.Z + len * 0.4f, c.Y, r, r, c.X), new Ring(c.Z + len / 2f, c.Y, r * 0.92f, r * 0.92f, c.X)], 10, capStart: true, capEnd: false);
        b.Swatch(LiveryLayout.Dark);
        // The front is left open by capEnd, and this dark disc 0.05 behind the lip closes it as
        // the intake. Its radius of 0.9 r fits inside the lip's 0.92 r.
        b.Disc(new Vector3(c.X, c.Y, c.Z + len / 2f - 0.05f), r * 0.9f, 10, Vector3.UnitZ);
    }

    /// <summary>Slow blades on the hub object named for the blade set, and the blurred disc shown while the engine runs.</summary>
    private static void Propeller(VehicleModel model, Transform main, int index, Vector3 hub, float radius, int blades)
    {
        // The part's origin is the hub and the blades are shaped around zero, so turning the part
        // about z spins them in place.
        var bladesObject = model.Add(PartNames.ModeleHelice(index), main, hub);
        var b = new ShapeBuilder();
        b.Swatch(LiveryLayout.Dark);
        float chord = Math.Max(0.12f, radius * 0.16f);
        for (int i = 0; i < blades; i++)
        {
            // Blades are spread evenly with the first pointing straight up: three blades stand at
            // 90, 210 and 330 degrees. The tip loop below must use the same angles.
            float angle = MathF.PI * 2f * i / blades + MathF.PI / 2f;
            b.Placement = Matrix4x4.CreateRotationZ(angle);
            // A blade centred at 0.52 of the radius and 0.96 long reaches from 0.04 of the radius
            // out to the full radius.
            b.TaperedBox(new Vector3(radius * 0.52f, 0f, 0f), new Vector3(radius * 0.96f, chord, 0.05f), Vector2.One);
        }
        b.Placement = Matrix4x4.Identity;
        b.Swatch(LiveryLayout.LightWhite);
        for (int i = 0; i < blades; i++)
        {
            float angle = MathF.PI * 2f * i / blades + MathF.PI / 2f;
            b.Placement = Matrix4x4.CreateRotationZ(angle);
            // The white tip covers the outer 8 percent of the blade. It is a little wider, and its
            // front face at z = 0.04 stands proud of the blade's 0.025, so the blade does not hide
            // it.
            b.Box(new Vector3(radius * 0.96f, 0f, 0.01f), new Vector3(radius * 0.08f, chord * 1.02f, 0.06f));
        }
        b.Placement = Matrix4x4.Identity;
        model.AddMesh(bladesObject, b.ToMesh(PartNames.ModeleHelice(index)));
        model.DetachDetails.Add(bladesObject.Transform);

        // The blurred disc sits 0.02 ahead of the blades and has its own transparent mesh. Unlike
        // the blades it is not added to DetachDetails.
        var disc = model.Add(PartNames.ModeleHeliceFast(index), main, hub + new Vector3(0f, 0f, 0.02f));
        var d = new ShapeBuilder();
        d.Swatch(LiveryLayout.PropDisc);
        d.Disc(Vector3.Zero, radius, 20, Vector3.UnitZ);
        model.AddMesh(disc, d.ToMesh(PartNames.ModeleHeliceFast(index)), transparent: true);
    }
}
