using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script objects of the two emergency flights. The engine failure leaves City for the Middle airport and
/// must come back to City's runway 14L, whose whole strip is the end zone; its star hangs on the glide path over the sea.
/// The gear failure leaves Middle for Port and must end on the lake, its star low over the lake on the glide path from the west.
/// Each has a beacon over its planned and its emergency destination, the smoke that trails the failed aircraft,
/// the alarm and the failure's bang.
/// </summary>
public static class EmergencyTemplates
{
    public const string EngineGoal = "所有乘客已登机，你可以前往<color=lime>中部机场</color>。";
    public const string EmergencyRunway = "Emergency runway 14L";
    public const string WaterArea = "Water landing area";
    public const float ZoneHeight = 30f;
    /// <summary>Metres of grass beside and beyond the strip that still count as the runway.</summary>
    public const float ZoneMargin = 20f;
    public const float BeaconHeight = 150f;
    /// <summary>The engine failure's star: on the glide path over the sea, this far out from the strip's south-east end.</summary>
    public const float ApproachStarDistance = 1200f;
    public const float GlideSlopeDegrees = 3.5f;
    /// <summary>Metres past the threshold the glide path meets the runway.</summary>
    public const float AimPoint = 300f;
    /// <summary>
    /// The water landing star: this share of the lake's radius west of its centre, on the glide path to a touch-down
    /// this share of the radius east of it.
    /// </summary>
    public const float LakeStarOffset = 0.5f;
    public const float LakeAimOffset = 0.2f;

    private static readonly Color PlannedColour = new(0.3f, 0.9f, 0.3f, 0.8f);
    private static readonly Color EmergencyColour = new(1f, 0.45f, 0.1f, 0.85f);

    public static void Register()
    {
        Resources.Register(MissionDirectorScene.ScriptResource(MissionScript.EmergencyEngine), () => BuildEngine(WorldLayout.Default));
        Resources.Register(MissionDirectorScene.ScriptResource(MissionScript.EmergencyLanding), () => BuildLanding(WorldLayout.Default));
    }

    public static GameObject BuildEngine(WorldLayout world)
    {
        var root = new GameObject("EmergencyEngine");
        root.SetActive(false);
        var main = root.AddComponent<EmergencyEngine>();
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        var wiring = root.AddComponent<EmergencyWiring>();
        main.msgGoal = EngineGoal;

        var planned = world.Airport(Config.AirportEnum.Middle).MainRunway;
        main.DestinationPos1 = Destination(root, "DestinationPos1", Compass.OnGround(planned.Centre, planned.Elevation), PlannedColour);
        var runway = EmergencyStrip(world);
        main.DestinationPos2 = Destination(root, "DestinationPos2", runway.FirstThreshold, EmergencyColour);
        wiring.Zone = Zone(root, runway);
        var star = CheckMainTemplate.Star(root, ApproachStar(runway));
        wiring.Star = star;
        main.Star1Pos = star.Transform;

        main.audioWarning = Sound(root, EmergencySounds.Alarm(), loop: true);
        main.audioDetach = Sound(root, EmergencySounds.EngineFailure(), loop: false);
        var shape = AirplaneCatalogue.ById(Config.AircraftEnum.B747).Shape;
        // The inner engine of the left wing burns.
        var engine = AirplaneGeometry.WingPoint(shape, 0.35f, 0.5f);
        main.SmokeEffect = Smoke(root, new Vector3(-engine.X, engine.Y - shape.FuselageHeight * 0.1f, engine.Z), 3f);
        return root;
    }

    public static GameObject BuildLanding(WorldLayout world)
    {
        var root = new GameObject("EmergencyLanding");
        root.SetActive(false);
        var main = root.AddComponent<EmergencyLanding>();
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        var wiring = root.AddComponent<EmergencyWiring>();

        var planned = world.Airport(Config.AirportEnum.Port).MainRunway;
        main.DestinationPos1 = Destination(root, "DestinationPos1", Compass.OnGround(planned.Centre, planned.Elevation), PlannedColour);
        var water = world.Point(WaterArea);
        main.DestinationPos2 = Destination(root, "DestinationPos2", water.Position, EmergencyColour);
        var star = CheckMainTemplate.Star(root, LakeStar(world));
        wiring.Star = star;
        main.Star1Pos = star.Transform;

        main.audioWarning = Sound(root, EmergencySounds.Alarm(), loop: true);
        main.audioDetach = Sound(root, EmergencySounds.GearBreak(), loop: false);
        var shape = AirplaneCatalogue.ById(Config.AircraftEnum.G100).Shape;
        // The torn gear bays under the fuselage smoke.
        main.SmokeEffect = Smoke(root, new Vector3(0f, AirplaneGeometry.FuselageBottom(shape), AirplaneGeometry.WingZ(shape)), 1.6f);
        return root;
    }

    /// <summary>City's runway 14L, where the airliner's emergency ends.</summary>
    public static Runway EmergencyStrip(WorldLayout world) => world.Airport(Config.AirportEnum.City).Runways.First(r => r.HasEnd("14L"));

    /// <summary>
    /// The star on the way back after the failure: the airliner leaves over the sea, turns round and comes in
    /// from the south-east, through the star on a normal glide path.
    /// </summary>
    public static Vector3 ApproachStar(Runway runway)
    {
        var outward = Compass.OnGround(Compass.Forward(runway.Heading), 0f);
        float height = (ApproachStarDistance + AimPoint) * MathF.Tan(GlideSlopeDegrees * MathF.PI / 180f);
        return runway.SecondThreshold + outward * ApproachStarDistance + Vector3.UnitY * height;
    }

    public static Vector3 LakeStar(WorldLayout world)
    {
        var water = world.Point(WaterArea).Position;
        float height = WorldGeography.LakeRadius * (LakeStarOffset + LakeAimOffset) * MathF.Tan(GlideSlopeDegrees * MathF.PI / 180f);
        return water - Vector3.UnitX * (WorldGeography.LakeRadius * LakeStarOffset) + Vector3.UnitY * height;
    }

    /// <summary>A destination node with its beacon: the script shows and hides the node as the flight goes.</summary>
    private static Transform Destination(GameObject root, string name, Vector3 position, Color colour)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(root.Transform, false);
        node.Transform.Position = position;
        var beacon = RingBeacon.Build(position, BeaconHeight, colour);
        beacon.Transform.SetParent(node.Transform, true);
        node.SetActive(false);
        return node.Transform;
    }

    private static EndMission Zone(GameObject root, Runway runway)
    {
        var go = new GameObject("EndMission 14L");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre, runway.Elevation + ZoneHeight * 0.5f), Maths.FromEuler(0f, runway.Heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(runway.Width + 2f * ZoneMargin, ZoneHeight, runway.Length + 2f * ZoneMargin);
        return go.AddComponent<EndMission>();
    }

    /// <summary>
    /// Thick dark smoke from a point of the aircraft, blown back: the node rides with the aircraft, its particles
    /// stay in the world where they were let out, so that they draw a trail behind it.
    /// </summary>
    private static Transform Smoke(GameObject root, Vector3 source, float size)
    {
        var node = new GameObject("SmokeEffect");
        node.Transform.SetParent(root.Transform, false);
        var emitter = new GameObject("Smoke");
        emitter.Transform.SetParent(node.Transform, false);
        emitter.Transform.LocalPosition = source;
        emitter.Transform.LocalRotation = Maths.FromEuler(0f, 180f, 0f);
        var look = ParticleLook.Smoke with
        {
            Tint = new Color(0.16f, 0.15f, 0.15f), RateMin = 40f, RateMax = 50f, Lifetime = 5f,
            SizeMin = size, SizeMax = size * 1.5f, EndSize = 4f, Radius = size * 0.3f, Cone = 10f,
        };
        look.Emit(emitter, "Emergency smoke");
        return node.Transform;
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.SpatialBlend = 0f;
        return source;
    }
}
