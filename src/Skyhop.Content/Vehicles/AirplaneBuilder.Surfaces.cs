/*
 * Builds the hinged ailerons, elevators and rudders, and the airplane's lights. ControlSurfaces
 * takes its hinge lines from the same wing, Fin and Stab figures as the fixed airframe;
 * WingSurface and FinRudder reduce them to two end points and two chords, and Surface turns these
 * into a hinge object with the moving part below it. LightHousings adds coloured boxes to the
 * airframe before its mesh is made, while Lights only places anchors, to which Physics later adds
 * flares and a spot light.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

public static partial class AirplaneBuilder
{
    private static void ControlSurfaces(VehicleModel model, Transform main, AirplaneShape s)
    {
        bool large = AirplaneGeometry.IsLarge(s);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string name = side < 0f ? PartNames.ModeleRollL : PartNames.ModeleRollR;
            WingSurface(model, main, s, name, side, 0.56f, 0.94f);
            // Large airplanes get a second, inner pair from 0.3 to 0.5 of the half-span, clear of
            // the outer pair that starts at 0.56.
            if (large) WingSurface(model, main, s, side < 0f ? PartNames.ModeleRollL2 : PartNames.ModeleRollR2, side, 0.3f, 0.5f);
        }

        var stab = Stab(s);
        // This sweep must match the one in TailSurfaces, or the elevators would no longer follow
        // the stabiliser's edge.
        float sweep = stab.Chord * (AirplaneGeometry.IsJet(s) ? 0.9f : 0.25f);
        // Gives the trailing edge at fraction f of the half-span. The chord shrinks linearly to
        // 0.55 at the tip and half of it lies behind the mid-chord line: with chord 1 and sweep
        // 0.25, the tip edge is 0.25 + 0.275 = 0.525 behind the root's middle.
        Vector3 StabEdge(float f, float side) => new(side * stab.Semi * f, stab.Root.Y, stab.Root.Z - sweep * f - stab.Chord * (1f - 0.45f * f) / 2f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string name = side < 0f ? PartNames.ModelePitchL : PartNames.ModelePitchR;
            // A T-tail has no fuselage between its halves, so its elevators can start closer to
            // the middle.
            float f0 = s.Tail == TailLayout.TTail ? 0.08f : 0.2f;
            Surface(model, main, name, StabEdge(f0, side), StabEdge(0.95f, side), stab.Chord * 0.3f, stab.Chord * 0.55f * 0.3f, false, LiveryLayout.Tail);
        }

        if (s.Tail == TailLayout.TwinFins)
        {
            // The fin offset of 0.38 of the width and the outward lean repeat those of
            // TailSurfaces, so each rudder lies on its own fin.
            FinRudder(model, main, s, Fin(s, -s.FuselageWidth * 0.38f), PartNames.ModeleRudder, -1f);
            FinRudder(model, main, s, Fin(s, s.FuselageWidth * 0.38f), PartNames.ModeleRudder2, 1f);
        }
        else
        {
            FinRudder(model, main, s, Fin(s), PartNames.ModeleRudder, 0f);
        }
    }

    /// <summary>
    /// Places a surface on the wing's trailing edge between two fractions of the half-span, a
    /// quarter of the local chord deep at each end. The side of -1 or 1 mirrors the right wing's
    /// points.
    /// </summary>
    private static void WingSurface(VehicleModel model, Transform main, AirplaneShape s, string name, float side, float from, float to)
    {
        var a = AirplaneGeometry.WingPoint(s, from, 0f);
        var b = AirplaneGeometry.WingPoint(s, to, 0f);
        a.X *= side;
        b.X *= side;
        Surface(model, main, name, a, b, AirplaneGeometry.ChordAt(s, from) * 0.25f, AirplaneGeometry.ChordAt(s, to) * 0.25f, false, LiveryLayout.Wing);
    }

    private static void FinRudder(VehicleModel model, Transform main, AirplaneShape s,
        (Vector3 Root, float Height, float RootChord, float TipChord, float Sweep) fin, string name, float lean)
    {
        // Follows the fin's trailing edge at fraction f of its height. The lean of 0.2 of the
        // height matches the slant of the twin fins; a lean of 0 keeps the rudder upright.
        Vector3 Edge(float f) => new(fin.Root.X + lean * fin.Height * 0.2f * f, fin.Root.Y + fin.Height * f,
            fin.Root.Z - fin.Sweep * f - (fin.RootChord + (fin.TipChord - fin.RootChord) * f) / 2f);
        // Under a T-tail the rudder stops lower, because the stabiliser crosses the fin at 0.97 of
        // its height.
        float top = s.Tail == TailLayout.TTail ? 0.85f : 0.92f;
        float chordAt(float f) => (fin.RootChord + (fin.TipChord - fin.RootChord) * f) * 0.32f;
        Surface(model, main, name, Edge(0.06f), Edge(top), chordAt(0.06f), chordAt(top), true, LiveryLayout.Tail);
    }

    /// <summary>
    /// A control surface behind a hinge line from <paramref name="a"/> to <paramref name="b"/>. The surface's
    /// object sits at the hinge with no rotation of its own, under a hinge object turned so that the surface's
    /// local x (or y for rudders) runs along the hinge line: turning its local Euler x (or y) deflects it.
    /// </summary>
    private static void Surface(VehicleModel model, Transform main, string name, Vector3 a, Vector3 b, float chordA, float chordB, bool vertical, UvRect region)
    {
        // The two ends must differ, since a line of zero length has no direction and would
        // normalise to NaN.
        var direction = Vector3.Normalize(b - a);
        // Left surfaces run from root to tip towards -x. Flipping the direction keeps local x
        // pointing right on both sides, so the same Euler sign deflects left and right the same
        // way.
        if (!vertical && direction.X < 0f) direction = -direction;
        var hingeRotation = Maths.FromToRotation(vertical ? Vector3.UnitY : Vector3.UnitX, direction);
        var hinge = new GameObject(name + "Hinge") { Layer = model.Root.Layer };
        hinge.Transform.SetParent(main, false);
        hinge.Transform.LocalPosition = a;
        hinge.Transform.LocalRotation = hingeRotation;
        var surface = model.Add(name, hinge.Transform, Vector3.Zero);

        var toLocal = Quaternion.Inverse(hingeRotation);
        // The far end seen from the hinge. For left surfaces its x is negative, because the axis
        // was flipped but the line was not.
        var tip = Vector3.Transform(b - a, toLocal);
        var mesh = new ShapeBuilder();
        // The small margin keeps the region from having zero size when the tip lies exactly on an
        // axis.
        var extent = new Vector3(Math.Abs(tip.X) + 0.01f, Math.Abs(tip.Y) + 0.01f, chordA + chordB);
        mesh.Region(region, -extent, extent);
        // Slab takes mid-chord points, so each end is moved back by half its own chord and the
        // front edge stays on the hinge. Chords of 0.4 and 0.3 put the ends 0.2 and 0.15 behind
        // it.
        mesh.Slab(new Vector3(0f, 0f, -chordA / 2f), tip + new Vector3(0f, 0f, -(chordB - chordA) / 2f), chordA, chordB,
            Math.Max(0.03f, chordA * 0.22f), Math.Max(0.02f, chordB * 0.2f), vertical);
        model.AddMesh(surface, mesh.ToMesh(name));
        model.DetachDetails.Add(surface.Transform);
    }

    private static void LightHousings(ShapeBuilder b, AirplaneShape s)
    {
        var tip = AirplaneGeometry.WingPoint(s, 1f, 0.6f);
        float size = Math.Max(0.1f, s.WingTipChord * 0.08f);
        b.Swatch(LiveryLayout.LightRed);
        // Moving the box out by half its size puts its inner face at the wing tip.
        b.Box(tip with { X = -tip.X - size * 0.5f }, new Vector3(size, size, size * 1.6f));
        b.Swatch(LiveryLayout.LightGreen);
        b.Box(tip with { X = tip.X + size * 0.5f }, new Vector3(size, size, size * 1.6f));
        var fin = Fin(s);
        b.Swatch(LiveryLayout.LightRed);
        // On a T-tail the light goes halfway up the fin, away from the stabiliser. Lights makes
        // the same choice for the flare.
        b.Box(new Vector3(0f, fin.Root.Y + fin.Height * (s.Tail == TailLayout.TTail ? 0.55f : 0.98f), fin.Root.Z - fin.Sweep * 0.9f), new Vector3(size * 0.6f, size, size * 1.4f));
    }

    private static void Lights(VehicleModel model, Transform main, AirplaneShape s)
    {
        var lights = model.Add(PartNames.Lights, main, Vector3.Zero).Transform;
        var tip = AirplaneGeometry.WingPoint(s, 1f, 0.6f);
        model.Add(PartNames.FlareLeft, lights, tip with { X = -tip.X - 0.15f });
        model.Add(PartNames.FlareRight, lights, tip with { X = tip.X + 0.15f });
        var fin = Fin(s);
        model.Add(PartNames.FlareCollision, lights, new Vector3(0f, fin.Root.Y + fin.Height * (s.Tail == TailLayout.TTail ? 0.55f : 1f) + 0.1f, fin.Root.Z - fin.Sweep * 0.9f));
        model.Add(PartNames.FlareCollision2, lights, new Vector3(0f, AirplaneGeometry.FuselageBottom(s) - 0.05f, AirplaneGeometry.WingZ(s)));
        // The landing light sits on the left wing's leading edge, 15 percent out. Flare and lamp
        // share the point, and only the lamp is pitched, by 6 degrees.
        var landing = AirplaneGeometry.WingPoint(s, 0.15f, 1f);
        landing.X = -landing.X;
        model.Add(PartNames.FlareLanding, lights, landing + new Vector3(0f, -0.05f, 0.05f));
        model.Add(PartNames.LightLanding, lights, landing + new Vector3(0f, -0.05f, 0.05f), new Vector3(6f, 0f, 0f));
    }
}
