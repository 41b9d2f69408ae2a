using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// What the passenger flights between airports are made of: the landing zone over the destination's runway, the
/// destination and star positions, the mission stars, and the passenger with his ways into and out of the aircraft.
/// </summary>
public static class PassengerFlightPieces
{
    public const float ZoneHeight = 30f;
    /// <summary>Metres of grass on either side of the runway that still count as landed on it.</summary>
    public const float ZoneMargin = 15f;

    /// <summary>The airport a destination name such as "Airport Island" stands for.</summary>
    public static Airport DestinationAirport(WorldLayout world, string destination)
        => world.Airports.First(a => "Airport " + a.Name == destination);

    /// <summary>The end zone: the whole strip of the runway, so that a stop anywhere on it after the landing counts.</summary>
    public static EndMission RunwayZone(GameObject root, Runway runway)
    {
        var go = new GameObject("EndMission");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre, runway.Elevation + ZoneHeight * 0.5f), Maths.FromEuler(0f, runway.Heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(runway.Width + 2f * ZoneMargin, ZoneHeight, runway.Length);
        return go.AddComponent<EndMission>();
    }

    /// <summary>A named position in the mission (destination, star), for the map to point at.</summary>
    public static Transform Node(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        return go.Transform;
    }

    public static OneStar Star(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        var view = go.AddComponent<MeshRenderer>();
        view.Mesh = RingModels.StarMesh;
        view.Material = new Material(ShaderKind.Lit, new Color(1f, 0.8f, 0.15f)) { Name = "Mission star", Emission = new Color(0.8f, 0.6f, 0.1f), DoubleSided = true };
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // Wider than the ring course's: the airliners that fly through it turn slowly.
        sphere.Radius = RingModels.StarSize * 3f;
        go.AddComponent<SpinY>();
        return go.AddComponent<OneStar>();
    }

    /// <summary>The passenger and his two ways: in from behind the left wing to the door, out from under the aircraft.</summary>
    public sealed record Passenger(ManBrain Man, CheckPoint GetIn, CheckPoint GetOut);

    /// <summary>
    /// The passenger comes from behind the aircraft's left side to its door and boards; after the landing his way
    /// out (kept under its own node, which the script moves under the aircraft) leads off to the left and back.
    /// </summary>
    public static Passenger BuildPassenger(GameObject root, ParkingSpot spot, Config.AircraftEnum aircraft, int look)
    {
        float doorSide = AirplaneCatalogue.ById(aircraft).Shape.FuselageWidth * 0.5f + 1f;
        var rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        Vector3 Local(float x, float z) => spot.Position + Vector3.Transform(new Vector3(x, 0f, z), rotation);

        var getIn = Path(root, "ManGetInPath", [Local(-doorSide - 14f, -22f), Local(-doorSide - 6f, -6f), Local(-doorSide - 1.5f, 0.5f), Local(-doorSide, 1.2f)], local: false);
        var outPath = new GameObject("ManGetOutPath");
        outPath.Transform.SetParent(root.Transform, false);
        var getOut = Path(outPath, "ManGetOut", [new(-doorSide, 0f, 1.2f), new(-doorSide - 3f, 0f, 0f), new(-doorSide - 8f, 0f, -8f), new(-doorSide - 14f, 0f, -24f)], local: true);

        var figure = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[look % CharacterCatalogue.Count], "Passenger");
        figure.Root.Transform.SetParent(root.Transform, false);
        figure.Root.Transform.SetPositionAndRotation(getIn[0].Transform.Position, getIn[0].Transform.Rotation);
        figure.Animator.Controller = PassengerAnimation.Controller;
        var man = figure.Root.AddComponent<ManBrain>();
        man.CharModel = figure.Model;
        figure.Model.SetActive(false);
        return new Passenger(man, getIn[0], getOut[0]);
    }

    private static CheckPoint[] Path(GameObject parent, string name, Vector3[] points, bool local)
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
}
