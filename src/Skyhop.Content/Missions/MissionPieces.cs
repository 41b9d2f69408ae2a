using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The scene pieces the star-hunt, storm and rescue missions are built from: position nodes, end zones, mission
/// stars and a passenger with his ways to and from the aircraft.
/// </summary>
public static class MissionPieces
{
    public const float ZoneHeight = 30f;

    /// <summary>A point over the ground or the water, whichever is higher, at a height above it.</summary>
    public static Vector3 Above(WorldLayout world, Vector2 ground, float height)
        => Compass.OnGround(ground, MathF.Max(world.Terrain.HeightAt(ground), world.WaterLevelAt(ground)) + height);

    public static Transform Node(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>A box over a landing area, from a little below its surface to well above it.</summary>
    public static EndMission Zone(GameObject root, Vector2 centre, float surface, float heading, float width, float length)
    {
        var go = new GameObject("EndMission");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.SetPositionAndRotation(Compass.OnGround(centre, surface + ZoneHeight * 0.5f - 2f), Maths.FromEuler(0f, heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, ZoneHeight, length);
        return go.AddComponent<EndMission>();
    }

    public static OneStar Star(GameObject root, Vector3 position, string name)
    {
        var star = CheckMainTemplate.Star(root, position);
        star.GameObject.Name = name;
        return star;
    }

    /// <summary>
    /// The passenger comes from behind the aircraft's left wing to its door and boards; after the landing he walks
    /// out from under the aircraft the same way, off to the left and back.
    /// </summary>
    public static (CheckPoint GetIn, CheckPoint GetOut, ManBrain Man) Passenger(GameObject root, ParkingSpot spot, float doorSide, CharacterLook look)
    {
        var rotation = Maths.FromEuler(0f, spot.Heading, 0f);
        Vector3 Local(float x, float z) => spot.Position + Vector3.Transform(new Vector3(x, 0f, z), rotation);

        var getIn = CheckMainTemplate.Path(root, "ManGetInPath", [Local(-doorSide - 14f, -22f), Local(-doorSide - 6f, -6f), Local(-doorSide - 1.5f, 0.5f), Local(-doorSide, 1.2f)]);
        var outPath = new GameObject("ManGetOutPath");
        outPath.Transform.SetParent(root.Transform, false);
        var getOut = CheckMainTemplate.Path(outPath, "ManGetOut", [new(-doorSide, 0f, 1.2f), new(-doorSide - 3f, 0f, 0f), new(-doorSide - 8f, 0f, -8f), new(-doorSide - 14f, 0f, -24f)], local: true);

        var figure = CharacterBuilder.BuildSelectionModel(look, "Passenger");
        figure.Root.Transform.SetParent(root.Transform, false);
        figure.Root.Transform.SetPositionAndRotation(getIn[0].Transform.Position, getIn[0].Transform.Rotation);
        figure.Animator.Controller = PassengerAnimation.Controller;
        var man = figure.Root.AddComponent<ManBrain>();
        man.CharModel = figure.Model;
        figure.Model.SetActive(false);
        return (getIn[0], getOut[0], man);
    }

    public static float DoorSide(Config.AircraftEnum aircraft) => AirplaneCatalogue.ById(aircraft).Shape.FuselageWidth * 0.5f + 1f;
}
