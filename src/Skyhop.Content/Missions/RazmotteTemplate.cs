using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of the low-flying delivery: the plant's south gate at the end of the low-flying corridor
/// (the low leg's destination), the landing zone over the whole runway of the plant's airstrip, and the mission
/// star low over the coast halfway down the corridor, so that the star means flying the corridor both ways.
/// <see cref="RazmotteWiring"/> connects the events of each copy.
/// </summary>
public static class RazmotteTemplate
{
    public const int MissionId = 7;
    public const int StarCorridorPoint = 2;
    public const float ZoneMargin = 40f;

    public static void Register() =>
        Resources.Register(CheckMainTemplate.ResourceName(MissionId), () => Build(WorldLayout.Default));

    public static GameObject Build(WorldLayout world)
    {
        var record = MissionTable.All.First(m => m.Id == MissionId);
        var root = new GameObject("Razmotte");
        root.SetActive(false);
        var main = root.AddComponent<Razmotte>();
        var wiring = root.AddComponent<RazmotteWiring>();

        var corridor = world.NamedPoints.Where(p => p.Name.StartsWith(WorldLandmarks.CorridorName, StringComparison.Ordinal)).ToList();
        var gate = corridor[^1].Position;
        main.DestinationPos1 = EscortPieces.Destination(root, "DestinationPos1", gate with { Y = EscortPieces.Surface(world, Compass.Ground(gate)) });

        var runway = world.Airport(record.Airport).MainRunway;
        wiring.Zone = EscortPieces.RunwayZone(root, runway, ZoneMargin, runway.Length - ZoneMargin);
        wiring.Zone.GameObject.SetActive(false);
        main.DestinationPos2 = EscortPieces.Destination(root, "DestinationPos2", Compass.OnGround(runway.Centre, runway.Elevation));

        var star = EscortPieces.Star(root, "Star1", corridor[StarCorridorPoint - 1].Position);
        wiring.Star = star;
        main.Star1Pos = star.Transform;
        return root;
    }
}
