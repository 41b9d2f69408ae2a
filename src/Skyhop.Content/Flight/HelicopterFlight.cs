/*
 * Makes a built helicopter model flyable. Build creates the model from the record and passes it to
 * Fit, which puts the root to sleep, adds the flight model, has it filled with tuning, parts and
 * sounds, then adds the input mapping and the ladder and restores the root's active state. The
 * flight model has to exist first, because the private methods write to it and the rotor spinners
 * keep a reference to it. Parts are looked up by name, and one the model lacks leaves its field
 * null instead of stopping the fitting.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a built helicopter model with its components: the flight model with its tuning and parts, the input
/// mapping with its response curves, the rotor spinners, the rotor-strike sparks, the sounds and the winch ladder.
/// </summary>
public static class HelicopterFlight
{
    /// <summary>The ladder hangs beside the skid under the cabin door, clear of the body's colliders.</summary>
    private const float LadderClearance = 0.5f;

    public static HelicopterPhysics Build(HelicopterRecord record) => Fit(HelicopterBuilder.Build(record), record);

    /// <summary>
    /// Run it once per model, since each call adds another set of components and another winch.
    /// </summary>
    public static HelicopterPhysics Fit(VehicleModel model, HelicopterRecord record)
    {
        var root = model.Root;
        bool wasActive = root.ActiveSelf;
        // The components read their fields when they wake: everything is set while the object sleeps.
        root.SetActive(false);
        if (root.GetComponent<Rigidbody>() is { } body)
        {
            // A helicopter is live where it is placed: it stands on its skids under its own physics.
            body.IsKinematic = false;
            body.AngularDrag = record.AngularDrag;
        }

        var heli = root.AddComponent<HelicopterPhysics>();
        Tune(heli, record);
        Parts(heli, model);
        Sounds(heli);
        var move = root.AddComponent<PlayerMoveCopter2>();
        move.FORWARD_CURVE = record.FORWARD_CURVE;
        move.TURN_CURVE = record.TURN_CURVE;
        move.STRAFE_CURVE = record.STRAFE_CURVE;
        move.THRUST_CURVE = record.THRUST_CURVE;
        FitLadder(model, record);

        // Puts back the state the root came in with, so a model handed over asleep stays asleep
        // and its components wake later with their fields already filled.
        root.SetActive(wasActive);
        return heli;
    }

    /// <summary>
    /// Copies the values one by one, unlike the airplane's tuning, which is matched by name: a
    /// value added to the record reaches the flight model only with a line of its own. The angular
    /// drag and the response curves belong to other components and are set in Fit.
    /// </summary>
    private static void Tune(HelicopterPhysics h, HelicopterRecord record)
    {
        h.FORWARD_MAXSPEED = record.FORWARD_MAXSPEED;
        h.TURN_MAXSPEED = record.TURN_MAXSPEED;
        h.FORWARD_TILT_ACC = record.FORWARD_TILT_ACC;
        h.TURN_TILT_ACC = record.TURN_TILT_ACC;
        h.STRAFE_TILT_ACC = record.STRAFE_TILT_ACC;
        h.rotatePaleIdle = record.rotatePaleIdle;
        h.rotatePale2Percent = record.rotatePale2Percent;
    }

    private static void Parts(HelicopterPhysics h, VehicleModel model)
    {
        GameObject? P(string name) => model.TryPart(name)?.GameObject;
        h.CenterMass = model.TryPart(PartNames.CenterMass);
        h.FireEffect = P(PartNames.FireEffect);
        h.SplashEffect = P(PartNames.SplashEffect);
        h.Pale1ColForSparks = model.TryPart(PartNames.Pale1ColForSparks);
        h.PropSlow = P(PartNames.PropSlow);
        h.PropFast = P(PartNames.PropFast);
        h.PropSlow2 = P(PartNames.PropSlow2);
        h.PropFast2 = P(PartNames.PropFast2);
        h.DetachDetailObject = model.DetachDetails.Select(t => t.GameObject).ToArray();
        // The main rotor spins about the upright Y axis and the tail rotor about the sideways X
        // axis; without its hub a rotor's controller is null.
        h.MainRotorController = Spinner(h, P(PartNames.MainRotor), HeliRotorController.Axis.Y);
        h.SubRotorController = Spinner(h, P(PartNames.TailRotor), HeliRotorController.Axis.X);
        if (P(PartNames.SparksEffects) is { } sparks) h.SparksEffects = Sparks(sparks);
        // The wreck burns on: the fire keeps flaming where the helicopter lies.
        if (h.FireEffect?.GetComponent<ParticleSystem>() is { } fire)
        {
            fire.Main.Looping = true;
            // Equal minimum and maximum give a steady 45 particles a second, and the negative
            // gravity modifier makes the flames rise.
            fire.Emission.RateOverTimeMin = 45f;
            fire.Emission.RateOverTimeMax = 45f;
            fire.Main.GravityModifier = -0.15f;
        }
    }

    private static HeliRotorController? Spinner(HelicopterPhysics h, GameObject? hub, HeliRotorController.Axis axis)
    {
        if (hub == null) return null;
        var spinner = hub.AddComponent<HeliRotorController>();
        spinner.RotateAxis = axis;
        spinner.myHeli = h;
        return spinner;
    }

    /// <summary>The strike's sparks spray for as long as the rotor scrapes, with the grinding sound.</summary>
    private static SparksEffect Sparks(GameObject anchor)
    {
        anchor.SetActive(true);
        // The anchor must carry a particle system, as it is used from here on without a null
        // check.
        var particles = anchor.GetComponent<ParticleSystem>()!;
        // With the bursts gone only the steady rate is left. The system plays on waking but emits
        // nothing until its emission is enabled; then 120 sparks a second, each living 0.4 s, keep
        // about 48 in the air.
        particles.Emission.Bursts.Clear();
        particles.Emission.Enabled = false;
        particles.Emission.RateOverTimeMin = 120f;
        particles.Emission.RateOverTimeMax = 120f;
        particles.Main.Looping = true;
        particles.Main.StartLifetime = 0.4f;
        particles.Main.GravityModifier = 1f;
        particles.PlayOnAwake = true;
        var sound = HelicopterSounds.Source(anchor, HelicopterSounds.ScrapeName, HelicopterSounds.Scrape, loop: true);
        sound.Volume = 0.8f;
        return anchor.AddComponent<SparksEffect>();
    }

    /// <summary>
    /// Start, stop and crash share one source whose clip is swapped, as HelicopterSeat does with
    /// the stop clip when the pilot gets out. So the stop and crash sounds are only loaded here and
    /// get no source of their own.
    /// </summary>
    private static void Sounds(HelicopterPhysics h)
    {
        var owner = h.GameObject;
        h.SoundPale = HelicopterSounds.Source(owner, HelicopterSounds.RotorName, HelicopterSounds.Rotor, loop: true);
        h.SoundStartStopCrash = HelicopterSounds.Source(owner, HelicopterSounds.StartName, HelicopterSounds.Start, loop: false);
        h.SoundGroundHit = HelicopterSounds.Source(owner, AirplaneSounds.TouchDownName, AirplaneSounds.TouchDown, loop: false);
        // Read back from the source, so it has to come after the source is made.
        h.audioStart = h.SoundStartStopCrash.Clip;
        h.audioStop = HelicopterSounds.Load(HelicopterSounds.StopName, HelicopterSounds.Stop);
        h.audioCrash = HelicopterSounds.Load(AirplaneSounds.CrashName, AirplaneSounds.Crash);
    }

    /// <summary>The winch under the cabin door with its hanging point and its segment model: two rails and a rung.</summary>
    private static void FitLadder(VehicleModel model, HelicopterRecord record)
    {
        var root = model.Root.Transform;
        // Half the cabin width plus 5 percent, then the clearance, on the negative X side: a cabin
        // 2 wide gives -(1.05 + 0.5) = -1.55.
        float side = -(record.CabinWidth / 2f * 1.05f + LadderClearance);
        var door = new Vector3(side, 0.1f, record.CabinLength * 0.1f);
        model.Add(Ladder.AnchorName, root, door);
        var winch = model.Add("Winch", root, door);
        var ladder = winch.AddComponent<Ladder>();
        ladder.MaxLadders = record.MaxLadders;
        ladder.HeightLadder = record.HeightLadder;
        ladder.MaxSpeed = record.LadderMaxSpeed;
        ladder.treuilDebut = HelicopterSounds.Load(HelicopterSounds.WinchName, HelicopterSounds.Winch);
        ladder.treuilFin = HelicopterSounds.Load(HelicopterSounds.WinchEndName, HelicopterSounds.WinchEnd);
        HelicopterSounds.Source(winch, HelicopterSounds.WinchName, HelicopterSounds.Winch, loop: true);
        ladder.LadderRigged = Segment(model, winch.Transform, record);
    }

    /// <summary>
    /// Builds one ladder segment with its origin at the top end: mesh and collider reach from Y = 0
    /// down to -h, so changing the height moves only the lower end.
    /// </summary>
    private static GameObject Segment(VehicleModel model, Transform parent, HelicopterRecord record)
    {
        float h = record.HeightLadder;
        var segment = new GameObject("LadderSegment") { Layer = AirplaneBuilder.VehicleLayer };
        // Switched off in its own right, so waking the root later leaves this segment asleep.
        segment.SetActive(false);
        segment.Transform.SetParent(parent, false);
        var b = new ShapeBuilder();
        b.Swatch(LiveryLayout.Metal);
        foreach (float z in (ReadOnlySpan<float>)[-0.2f, 0.2f]) b.Box(new Vector3(0f, -h / 2f, z), new Vector3(0.03f, h, 0.03f));
        b.Box(new Vector3(0f, -h * 0.5f, 0f), new Vector3(0.03f, 0.03f, 0.4f));
        var renderer = segment.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("LadderSegment");
        renderer.Material = model.Material;
        var box = segment.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -h / 2f, 0f);
        // The rails sit 0.2 out and are 0.03 thick, so they end at 0.215; a depth of 0.44 reaches
        // 0.22 and just covers them.
        box.Size = new Vector3(0.06f, h, 0.44f);
        var body = segment.AddComponent<Rigidbody>();
        body.Mass = record.LadderSegmentMass;
        body.IsKinematic = true;
        body.Drag = 0.5f;
        var hinge = segment.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitX;
        // Made only once a segment above takes it.
        hinge.Enabled = false;
        return segment;
    }
}
