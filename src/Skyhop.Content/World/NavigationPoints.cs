/*
 * Gathers the mission and AI targets into one flat list of name, position and radius, in a fixed
 * order: airports, fixed areas, landmarks, towns.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>The named points of the world that the missions and AI aim at.</summary>
public static class NavigationPoints
{
    public static List<NamedPoint> Build(IReadOnlyList<Airport> airports, WorldLandmarks landmarks, WorldTerrain terrain, float lakeLevel)
    {
        var points = new List<NamedPoint>();
        foreach (Airport a in airports)
            points.Add(new NamedPoint($"Airport {a.Name}", Compass.OnGround(a.MainRunway.Centre, a.Elevation), a.MainRunway.Length * 0.5f));

        // Both lookups throw when nothing matches, so the airports must include the City one, with
        // a runway end named exactly "14L".
        Runway emergency = airports.First(a => a.Id == Game.Config.AirportEnum.City).Runways.First(r => r.HasEnd("14L"));
        points.Add(new NamedPoint("Emergency runway 14L", emergency.FirstThreshold, emergency.Width));
        // The whole offset is subtracted: 2500 along the heading puts the point before the
        // threshold, and the height of -160 turns into 160 above it.
        points.Add(new NamedPoint("Emergency runway 14L approach",
            emergency.FirstThreshold - Compass.OnGround(Compass.Forward(emergency.Heading) * 2500f, -160f), 200f));

        points.Add(new NamedPoint("Water landing area", Compass.OnGround(WorldGeography.LakeCentre, lakeLevel), WorldGeography.LakeRadius * 0.7f));
        Vector2 bay = new(3400f, -4000f);
        points.Add(new NamedPoint("Sea landing area", Compass.OnGround(bay, 0f), 300f));
        points.Add(new NamedPoint("Storm area", new Vector3(4600f, 450f, -2300f), 1200f));
        points.AddRange(landmarks.Points);
        foreach (Town t in TownPlans.All)
            points.Add(new NamedPoint(t.Name, Compass.OnGround(t.Centre, terrain.HeightAt(t.Centre)), t.Radius));
        return points;
    }
}
