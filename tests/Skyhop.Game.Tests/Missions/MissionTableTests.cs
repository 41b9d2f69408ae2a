/*
 * Checks the mission table against the default world layout and the aircraft catalogue, so that a
 * wrong entry is found without playing the mission. It works on static data only and needs no
 * running game, which is why the class has no fixture. The tests loop over the records and put the
 * mission's id in many of the failure messages. Half the wingspan serves throughout as the radius
 * an aircraft needs when parked.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// The mission table must fit the game and the world: every mission once and in order, every script
/// kind used with a type its star rule can rate, each aircraft parked on dry, flat and free ground (or
/// on the water of a seaplane dock) where it fits, and every destination a real place in the world.
/// </summary>
public sealed class MissionTableTests
{
    private static readonly WorldLayout world = WorldLayout.Default;
    private static readonly IReadOnlyList<MissionRecord> table = MissionTable.All;

    private static float HalfSpan(Config.AircraftEnum id) => AirplaneCatalogue.ById(id).Shape.WingSpan * 0.5f;

    [Fact]
    public void Every_mission_of_the_game_is_listed_once_in_order_with_a_script_that_can_rate_its_type()
    {
        Assert.Equal(Enumerable.Range(1, Config.NbMission), table.Select(m => m.Id));
        Assert.Equal(MissionScript.Tutorial, table[0].Script);
        // Compared as sets: each script kind must be used by at least one mission, so a new kind
        // without a mission fails here.
        Assert.Equal(Enum.GetValues<MissionScript>().Order(), table.Select(m => m.Script).Distinct().Order());
        foreach (MissionRecord m in table)
        {
            Assert.Contains(m.Type, MissionScripts.TypesFor(m.Script));
            Assert.True(m.CashPrice > 0, $"mission {m.Id} pays nothing");
            Assert.Contains("<color=orange>", m.Desc);
            // These three types are rated against a number and need a positive threshold; for the
            // others a positive threshold is an error too.
            bool measured = m.Type is Config.MissionTypeEnum.Timeleft or Config.MissionTypeEnum.ChecklistFollow or Config.MissionTypeEnum.RazmotteStar;
            Assert.True(measured == m.Palier3Stars > 0f, $"mission {m.Id} ({m.Type}) has the threshold {m.Palier3Stars}");
        }
    }

    [Fact]
    public void Every_airport_has_a_mission_and_no_two_missions_share_a_spot()
    {
        Assert.Equal(Enum.GetValues<Config.AirportEnum>().Order(), table.Select(m => m.Airport).Distinct().Order());
        // A spot is the pair of airport and stand, so the same stand number may occur at different
        // airports.
        Assert.Equal(table.Count, table.Select(m => (m.Airport, m.Stand)).Distinct().Count());
        // City has more than two so that winning one shows the next.
        Assert.True(table.Count(m => m.Airport == Config.AirportEnum.City) > 2);
    }

    [Fact]
    public void Land_missions_park_on_dry_flat_ground_clear_of_buildings_and_of_each_other()
    {
        // Structures one can walk on, such as the docks the pilot stands on, do not count as
        // obstacles.
        var obstacles = world.Structures.Where(s => !WorldLayout.IsWalkable(s)).ToList();
        foreach (MissionRecord m in table.Where(m => !m.IsWaterMission))
        {
            ParkingSpot spot = m.SpotIn(world);
            Airport airport = world.Airport(m.Airport);
            Vector2 centre = Compass.Ground(spot.Position);
            float reach = HalfSpan(m.AircraftID);
            // Samples 16 points, 22.5 degrees apart, on the circle the wingtips reach. Each must
            // be dry, within 0.1 m of the airport's elevation and more than 2 m from a building.
            for (int k = 0; k < 16; k++)
            {
                Vector2 p = centre + Compass.Forward(k * 22.5f) * reach;
                Assert.False(world.IsWater(p), $"mission {m.Id}: wet ground at {p}");
                Assert.True(MathF.Abs(world.Terrain.HeightAt(p) - airport.Elevation) < 0.1f, $"mission {m.Id}: the ground at {p} is not flat");
                Assert.DoesNotContain(obstacles, s => s.Footprint.Contains(p, 2f));
            }
            Vector2 pilot = Compass.Ground(spot.PilotSpawn);
            Assert.False(world.IsWater(pilot), $"mission {m.Id}: the pilot appears in water");
            Assert.DoesNotContain(obstacles, s => s.Footprint.Contains(pilot, 0.5f));
            // The wing's reach is used as the margin, so that the wings stay off the runways as
            // well as the centre.
            Assert.DoesNotContain(world.Runways, r => r.Footprint.Contains(centre, reach));
        }
        foreach (MissionRecord a in table)
            foreach (MissionRecord b in table.Where(b => b.Id > a.Id && b.Airport == a.Airport && !b.IsWaterMission && !a.IsWaterMission))
            {
                // Comparing only with higher ids takes each pair once. The gap must exceed both
                // half spans together, so the aircraft stay apart whichever way they face.
                float gap = Vector3.Distance(a.SpotIn(world).Position, b.SpotIn(world).Position);
                Assert.True(gap > HalfSpan(a.AircraftID) + HalfSpan(b.AircraftID), $"missions {a.Id} and {b.Id} park wing to wing ({gap:0} m)");
            }
    }

    [Fact]
    public void Only_water_missions_offer_seaplanes_and_they_float_at_a_dock_the_pilot_can_stand_on()
    {
        foreach (MissionRecord m in table)
        {
            Assert.Equal(m.IsWaterMission, m.SpotIn(world).OnWater);
            // The mission's own aircraft is checked along with the recommended ones, so that
            // neither can put a landplane on water or a seaplane on land.
            foreach (Config.AircraftEnum id in m.RecommendedAircraft.Append(m.AircraftID))
                Assert.True(AirplaneCatalogue.ById(id).IsSeaplane == m.IsWaterMission, $"mission {m.Id} offers {id}");
            Assert.Contains(m.AircraftID, m.RecommendedAircraft);
            Assert.Empty(m.RecommendedAircraft.Intersect(m.BlackListAircraft));
        }
        foreach (MissionRecord m in table.Where(m => m.IsWaterMission))
        {
            ParkingSpot spot = m.SpotIn(world);
            Assert.True(world.IsWater(Compass.Ground(spot.Position), 1f), $"mission {m.Id}: the dock is too shallow");
            Vector2 pilot = Compass.Ground(spot.PilotSpawn);
            // The pilot would appear over water here, so his place must lie on a walkable
            // structure.
            Assert.Contains(world.Structures, s => WorldLayout.IsWalkable(s) && s.Footprint.Contains(pilot));
        }
    }

    [Fact]
    public void Airliners_park_only_where_the_runway_takes_them_and_destinations_are_inside_the_world()
    {
        var (length, _) = AircraftClasses.RunwayNeeded(AircraftClass.Airliner);
        foreach (MissionRecord m in table)
        {
            // A wingspan above 40 m is what marks an airliner in this check; the length it needs
            // comes from the aircraft class rules.
            if (AirplaneCatalogue.ById(m.AircraftID).Shape.WingSpan > 40f)
                Assert.True(world.Airport(m.Airport).MainRunway.Length >= length, $"mission {m.Id} parks an airliner at {m.Airport}");
            NamedPoint place = world.Point(m.Destination);
            // Only the two ground axes are limited; the height of a destination is not checked.
            Assert.True(MathF.Abs(place.Position.X) < WorldGeography.Half && MathF.Abs(place.Position.Z) < WorldGeography.Half,
                $"mission {m.Id} flies to {m.Destination} outside the world");
        }
    }

    [Fact]
    public void With_nothing_won_each_airport_offers_its_first_two_missions()
    {
        bool[] shown = MissionAvailability.Compute(table.Select(m => (m.Airport, 0)).ToList(), 2);
        // Grouping by airport breaks the id order, so the ids are sorted again to match the order
        // of the table.
        int[] expected = table.GroupBy(m => m.Airport).SelectMany(g => g.Take(2)).Select(m => m.Id).Order().ToArray();
        Assert.Equal(expected, table.Where((m, i) => shown[i]).Select(m => m.Id));
        Assert.Equal(16, shown.Count(s => s));
    }
}
