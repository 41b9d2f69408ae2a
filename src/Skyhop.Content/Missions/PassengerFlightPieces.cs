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
    /// <summary>The stars' pick-up radius, wider than the ring course's: the airliners that fly through them turn slowly.</summary>
    public const float AirlinerStarRadius = RingModels.StarSize * 3f;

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

    /// <summary>The passenger and his two ways: in from behind the left wing to the door, out from under the aircraft.</summary>
    public sealed record Passenger(ManBrain Man, CheckPoint GetIn, CheckPoint GetOut);

    /// <summary>
    /// The passenger comes from behind the aircraft's left side to its door and boards; after the landing his way
    /// out (kept under its own node, which the script moves under the aircraft) leads off to the left and back.
    /// </summary>
    public static Passenger BuildPassenger(GameObject root, ParkingSpot spot, Config.AircraftEnum aircraft, int look)
    {
        var (getIn, getOut, man) = MissionPieces.Passenger(root, spot, MissionPieces.DoorSide(aircraft), CharacterCatalogue.All[look % CharacterCatalogue.Count]);
        return new Passenger(man, getIn, getOut);
    }
}
