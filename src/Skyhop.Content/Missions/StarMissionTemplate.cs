using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A star hunt as a designer lays it out: where it lands (the centre, surface height, heading and size of its end
/// zone, the destination at its centre), its two stars (ground position and height above the ground or water below)
/// and the texts that differ from the script's own.
/// </summary>
public sealed record StarHunt(
    int MissionId,
    Vector2 Landing, float Surface, float Heading, float Width, float Length,
    Vector3 Star1, Vector3 Star2,
    string? Goal = null, string? Approach = null);

/// <summary>The script objects of the star hunts: the destination, its end zone, the two stars and the passenger.</summary>
public static class StarMissionTemplate
{
    /// <summary>
    /// Mission 8: from the desert strip over the plains and out to sea, the second star on the way down to the
    /// carrier, landed along its deck from the west.
    /// </summary>
    public static StarHunt Carrier(WorldLayout world) => new(8,
        world.Carrier.Hull.Centre, world.Carrier.DeckHeight, world.Carrier.Heading, world.Carrier.Hull.HalfSize.X * 2f + 8f, world.Carrier.Hull.HalfSize.Y * 2f,
        Star1: new(-2900f, -1300f, 220f), Star2: new(-1900f, -4550f, 140f));

    /// <summary>Mission 16: from the seaplane dock round the port city's two stars and down on the water off the quays.</summary>
    public static readonly StarHunt Port = new(16,
        WorldLandmarks.PortDocks + new Vector2(180f, -420f), 0f, 90f, 220f, 600f,
        Star1: new(2880f, -2700f, 110f), Star2: new(3200f, -3080f, 90f),
        Goal: "等待<color=orange>警察</color>，然后前往<color=lime>港口</color>。",
        Approach: "港口正在接近！请<color=orange>减速</color>准备降落在水面上。");

    /// <summary>The passenger the goal asks to wait for: a police officer in navy with a cap.</summary>
    public static readonly CharacterLook Police = new("警察", Livery.Rgb(0xE0B08A), Livery.Rgb(0x1A1410), Livery.Rgb(0x1F3A6E),
        Livery.Rgb(0x1B2233), Livery.Rgb(0x111111), Livery.Rgb(0xE8C547), Cap: true);

    public static void Register()
    {
        var world = WorldLayout.Default;
        foreach (var hunt in new[] { Carrier(world), Port })
            Resources.Register(CheckMainTemplate.ResourceName(hunt.MissionId), () => Build(hunt, world));
    }

    public static GameObject Build(StarHunt hunt, WorldLayout world)
    {
        var record = MissionTable.All.First(m => m.Id == hunt.MissionId);
        var root = new GameObject("StarMission " + hunt.MissionId);
        root.SetActive(false);
        var main = root.AddComponent<StarMission>();
        if (hunt.Goal != null) main.msgGoal = hunt.Goal;
        if (hunt.Approach != null) main.msg7 = hunt.Approach;
        var wiring = root.AddComponent<StarMissionWiring>();

        wiring.Zone = MissionPieces.Zone(root, hunt.Landing, hunt.Surface, hunt.Heading, hunt.Width, hunt.Length);
        main.DestinationPos = MissionPieces.Node(root, "Destination", Compass.OnGround(hunt.Landing, hunt.Surface));
        wiring.Star1 = MissionPieces.Star(root, MissionPieces.Above(world, new Vector2(hunt.Star1.X, hunt.Star1.Y), hunt.Star1.Z), "Star 1");
        wiring.Star2 = MissionPieces.Star(root, MissionPieces.Above(world, new Vector2(hunt.Star2.X, hunt.Star2.Y), hunt.Star2.Z), "Star 2");
        main.Star1Pos = wiring.Star1.Transform;
        main.Star2Pos = wiring.Star2.Transform;

        var spot = record.SpotIn(world);
        (main.ManGetIn, main.ManGetOut, main.myPassanger) = MissionPieces.Passenger(root, spot, MissionPieces.DoorSide(record.AircraftID), Police);
        return root;
    }
}
