using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of a ring-course mission, built from its <see cref="RingCourse"/>: the rings in a chain with
/// their shared looks, the landing zone on the runway, the mission star, the passenger with his ways to and from
/// the aircraft, and the airport's traffic. The editor's wiring of events is done by <see cref="RingCourseWiring"/>
/// when a copy wakes, so that every copy answers to its own script.
/// </summary>
public static class CheckMainTemplate
{
    public static string ResourceName(int missionId) => "missions/" + missionId;

    /// <summary>The pass triggers cover the ring's opening short of its frame; three boxes fill the circle.</summary>
    private static readonly (float Width, float Height)[] Openings =
    [
        (2f * 10.6f, 2f * 5.6f),
        (2f * 5.6f, 2f * 10.6f),
        (2f * 8.4f, 2f * 8.4f),
    ];

    public const int FrameSegments = 16;
    public const float TriggerDepth = 3f;
    public const float ZoneHeight = 30f;
    public const float ZoneMargin = 15f;
    public const float AirlinerCruise = 70f;
    /// <summary>How far a water zone reaches under the surface, for floats and hulls that sit low in it.</summary>
    public const float WaterZoneDepth = 5f;
    public const string WaterGoal = "穿过<color=orange>光圈</color>，然后降落在<color=orange>湖面</color>上。";

    public static void Register()
    {
        foreach (var course in RingCourses.All)
            Resources.Register(ResourceName(course.MissionId), () => Build(course, WorldLayout.Default));
    }

    public static GameObject Build(RingCourse course, WorldLayout world)
    {
        var record = MissionTable.All.First(m => m.Id == course.MissionId);
        var airport = world.Airport(course.Airport);
        var frame = course.Water ?? airport.MainRunway.Footprint;
        Vector3 At(Vector3 p)
        {
            var ground = frame.ToWorld(p.X, p.Y);
            float below = MathF.Max(world.Terrain.HeightAt(ground), world.WaterLevelAt(ground));
            return Compass.OnGround(ground, below + p.Z);
        }

        var root = new GameObject("CheckMain " + course.MissionId);
        root.SetActive(false);
        var main = root.AddComponent<CheckMain>();
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        var mat = RingModels.Materials(root);
        root.AddComponent<RingBlink>();
        var wiring = root.AddComponent<RingCourseWiring>();

        var rings = course.Rings.Select(At).ToArray();
        CheckOne? previous = null;
        for (int i = 0; i < rings.Length; i++)
        {
            var before = i > 0 ? rings[i - 1] : rings[i] - (rings[1] - rings[0]);
            var after = i + 1 < rings.Length ? rings[i + 1] : rings[i] + (rings[i] - rings[i - 1]);
            var ring = Ring(root, i, rings[i], Vector3.Normalize(after - before), mat);
            if (previous != null) previous.nextCheck = ring;
            else main.FirstCheck = ring;
            previous = ring;
        }

        var zone = course.Water is { } water ? WaterZone(root, world, water, course) : Zone(root, airport, course);
        wiring.Zone = zone;
        main.DestinationPos = zone.Transform.Position;
        var star = Star(root, At(course.Star));
        wiring.Star = star;
        main.Star1Pos = star.Transform.Position;

        if (course.Water == null)
        {
            var spot = record.SpotIn(world);
            var aircraft = AirplaneCatalogue.ById(record.AircraftID).Shape;
            Passenger(root, main, spot, aircraft.FuselageWidth * 0.5f + 1f);
        }
        else
        {
            // A seaplane leaves from its mooring off the pier, where no passenger can walk up to it.
            main.ManGetOutAtEnd = false;
            main.msgGoal = WaterGoal;
            main.EndsAwayFromSpot = true;
        }
        if (course.Traffic is { } traffic) Traffic(root, airport, traffic);
        return root;
    }

    internal static CheckOne Ring(GameObject root, int index, Vector3 position, Vector3 facing, CheckMat mat)
    {
        var go = new GameObject("Ring " + (index + 1));
        go.Transform.SetParent(root.Transform, false);
        go.Transform.SetPositionAndRotation(position, Maths.LookRotation(facing));
        var band = go.AddComponent<MeshRenderer>();
        band.Mesh = RingModels.BandMesh;
        band.Material = mat.matInactiveTrans;
        foreach (var (width, height) in Openings)
        {
            var opening = go.AddComponent<BoxCollider>();
            opening.IsTrigger = true;
            opening.Size = new Vector3(width, height, TriggerDepth);
        }

        var tube = new GameObject("Frame");
        tube.Transform.SetParent(go.Transform, false);
        var frameView = tube.AddComponent<MeshRenderer>();
        frameView.Mesh = RingModels.TubeMesh;
        frameView.Material = mat.matInactiveOpaque;
        var ring = go.AddComponent<CheckOne>();
        ring.myCheckmat = mat;
        ring.childRenderer = frameView;
        FrameTriggers(root, index, go.Transform, ring, mat);
        return ring;
    }

    /// <summary>The frame's touch triggers beside the ring rather than under it, so that they outlive its hiding.</summary>
    private static void FrameTriggers(GameObject root, int index, Transform ring, CheckOne owner, CheckMat mat)
    {
        var holder = new GameObject("Ring " + (index + 1) + " frame");
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.SetPositionAndRotation(ring.Position, ring.Rotation);
        float chord = 2f * RingModels.Radius * MathF.Sin(MathF.PI / FrameSegments) + 0.4f;
        for (int s = 0; s < FrameSegments; s++)
        {
            float a = 360f * s / FrameSegments;
            var piece = new GameObject("Frame " + s);
            piece.Transform.SetParent(holder.Transform, false);
            float r = a * MathF.PI / 180f;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * RingModels.Radius;
            piece.Transform.LocalRotation = Maths.FromEuler(0f, 0f, a);
            var box = piece.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(RingModels.Tube * 2f + 0.6f, chord, RingModels.Tube * 2f + 0.6f);
            var frame = piece.AddComponent<CheckFrame>();
            frame.myCheckmat = mat;
            frame.myRing = owner;
        }
    }

    private static EndMission Zone(GameObject root, Airport airport, RingCourse course)
    {
        var runway = airport.MainRunway;
        var frame = runway.Footprint;
        var go = new GameObject("EndMission");
        go.Transform.SetParent(root.Transform, false);
        var middle = frame.ToWorld(0f, (course.ZoneFrom + course.ZoneTo) * 0.5f);
        go.Transform.SetPositionAndRotation(Compass.OnGround(middle, runway.Elevation + ZoneHeight * 0.5f), Maths.FromEuler(0f, runway.Heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(runway.Width + 2f * ZoneMargin, ZoneHeight, course.ZoneTo - course.ZoneFrom);
        return go.AddComponent<EndMission>();
    }

    /// <summary>
    /// The landing zone of a water course: a stretch of the lake along the course frame, from well under the
    /// surface to the height of the runway zones above it.
    /// </summary>
    private static EndMission WaterZone(GameObject root, WorldLayout world, Footprint water, RingCourse course)
    {
        var go = new GameObject("EndMission");
        go.Transform.SetParent(root.Transform, false);
        var middle = water.ToWorld(0f, (course.ZoneFrom + course.ZoneTo) * 0.5f);
        float level = world.WaterLevelAt(middle);
        go.Transform.SetPositionAndRotation(Compass.OnGround(middle, level + ZoneHeight * 0.5f - WaterZoneDepth), Maths.FromEuler(0f, water.Heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(water.HalfSize.X * 2f, ZoneHeight, course.ZoneTo - course.ZoneFrom);
        return go.AddComponent<EndMission>();
    }

    internal static OneStar Star(GameObject root, Vector3 position)
    {
        var go = new GameObject("OneStar");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        var view = go.AddComponent<MeshRenderer>();
        view.Mesh = RingModels.StarMesh;
        view.Material = new Material(ShaderKind.Lit, new Color(1f, 0.8f, 0.15f)) { Name = "Mission star", Emission = new Color(0.8f, 0.6f, 0.1f), DoubleSided = true };
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = RingModels.StarSize * 1.6f;
        go.AddComponent<SpinY>();
        return go.AddComponent<OneStar>();
    }

    /// <summary>
    /// The passenger comes from behind the aircraft's left wing to its door and boards; after the landing he walks
    /// out from under the aircraft the same way, off to the left and back.
    /// </summary>
    private static void Passenger(GameObject root, CheckMain main, ParkingSpot spot, float doorSide)
    {
        var rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        Vector3 Local(float x, float z) => spot.Position + Vector3.Transform(new Vector3(x, 0f, z), rotation);

        var getIn = Path(root, "ManGetInPath", [Local(-doorSide - 14f, -22f), Local(-doorSide - 6f, -6f), Local(-doorSide - 1.5f, 0.5f), Local(-doorSide, 1.2f)]);
        main.ManGetIn = getIn[0];
        var outPath = new GameObject("ManGetOutPath");
        outPath.Transform.SetParent(root.Transform, false);
        var getOut = Path(outPath, "ManGetOut", [new(-doorSide, 0f, 1.2f), new(-doorSide - 3f, 0f, 0f), new(-doorSide - 8f, 0f, -8f), new(-doorSide - 14f, 0f, -24f)], local: true);
        main.ManGetOut = getOut[0];

        var look = CharacterCatalogue.All[2];
        var figure = CharacterBuilder.BuildSelectionModel(look, "Passenger");
        figure.Root.Transform.SetParent(root.Transform, false);
        figure.Root.Transform.SetPositionAndRotation(getIn[0].Transform.Position, getIn[0].Transform.Rotation);
        figure.Animator.Controller = PassengerAnimation.Controller;
        var man = figure.Root.AddComponent<ManBrain>();
        man.CharModel = figure.Model;
        figure.Model.SetActive(false);
        main.myPassanger = man;
    }

    internal static CheckPoint[] Path(GameObject parent, string name, Vector3[] points, bool local = false)
    {
        var chain = new CheckPoint[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var go = new GameObject(name + " " + i);
            go.Transform.SetParent(parent.Transform, false);
            if (local) go.Transform.LocalPosition = points[i];
            else go.Transform.Position = points[i];
            var point = go.AddComponent<CheckPoint>();
            point.DistanceOK = 0.5f;
            chain[i] = point;
            if (i > 0) chain[i - 1].NextGoal = point;
        }
        // Each waypoint faces the next, so a walk starts already turned the right way.
        for (int i = 0; i + 1 < chain.Length; i++) chain[i].Transform.LookAt(chain[i + 1].Transform.Position);
        return chain;
    }

    private static void Traffic(GameObject root, Airport airport, Config.AircraftEnum id)
    {
        var shape = TrafficRouteShape.Airliner;
        var route = TrafficRoute.Build(airport, shape, AiAircraftBuilder.RestHeight(id), AirlinerCruise);
        route.Root.Transform.SetParent(root.Transform, true);
        var ai = AiAircraftBuilder.Build(id, AirlinerCruise, shape);
        ai.GameObject.Transform.SetParent(root.Transform, true);
        ai.SetPosition(route.TaxiOut.Transform);
        ai.FirstGoal = route.TaxiOut;
        ai.Enabled = false;
        root.GetComponent<RingCourseWiring>()!.Traffic = ai;
    }
}
