using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// The roads that link the airports and towns, and the spots beside them where cars wait.
/// A route names its stops: "@City" is an airport's gate, "#Middle town" a town centre; plain
/// points bend the road around runways, water and hills.
/// </summary>
public static class RoadNetwork
{
    private sealed record Route(string Name, object[] Stops);

    private static readonly Route[] Routes =
    [
        new("Coast road", ["@Track", new Vector2(-2100f, -2430f), new Vector2(-1950f, -2950f), "#Big city", new Vector2(-1450f, -1800f), new Vector2(-1000f, -1450f), "@City",
            new Vector2(500f, -3300f), new Vector2(1100f, -3700f), new Vector2(1700f, -3650f), new Vector2(1720f, -3100f), "@Port", "#Port city"]),
        new("East road", ["#Port city", new Vector2(3500f, -2600f), new Vector2(3800f, -1800f), "@Nuclear",
            new Vector2(3900f, 200f), new Vector2(3700f, 900f), new Vector2(3400f, 1500f), new Vector2(2800f, 1950f), "@Japan", "#Japan garden town"]),
        new("Central road", ["@City", new Vector2(100f, -1700f), new Vector2(-100f, -500f), "@Middle", new Vector2(550f, 420f), "#Middle town"]),
        new("Lake road", ["#Middle town", new Vector2(900f, 1200f), "@Lake", new Vector2(1300f, 1450f), new Vector2(1700f, 1500f), "#Lake village",
            new Vector2(2800f, 1900f), "@Japan"]),
        new("West road", ["@Middle", new Vector2(-1300f, 250f), "#Campaign town", "@Campaign"]),
        new("Plateau road", ["#Campaign town", new Vector2(-3200f, 300f), "@Desert", "#Desert town"]),
        new("Farm road", ["@Campaign", new Vector2(-1550f, -900f), new Vector2(-1600f, -1400f), new Vector2(-1300f, -2000f), "#Big city"]),
        new("Track road", ["@Campaign", new Vector2(-2750f, -400f), new Vector2(-2600f, -1700f), "@Track"]),
        new("Hill road", ["#Middle town", new Vector2(-700f, 1700f), new Vector2(-1400f, 2300f), "#Church village", new Vector2(-1850f, 2500f), new Vector2(-1850f, 2150f), "@Church"]),
        new("Valley road", ["#Middle town", new Vector2(500f, 1900f), new Vector2(560f, 2700f), new Vector2(640f, 3150f)]),
    ];

    public const float Width = 9f;

    public static List<Road> Build(IReadOnlyDictionary<string, Vector2> gates, IReadOnlyList<Town> towns)
    {
        var roads = new List<Road>();
        foreach (Route route in Routes)
        {
            var points = new List<Vector2>();
            foreach (object stop in route.Stops)
            {
                points.Add(stop switch
                {
                    Vector2 p => p,
                    string s when s.StartsWith('@') => gates[s[1..]],
                    string s when s.StartsWith('#') => towns.First(t => t.Name == s[1..]).Centre,
                    _ => throw new InvalidOperationException($"road stop {stop} of {route.Name} is not a point, gate or town"),
                });
            }
            roads.Add(new Road(route.Name, Subdivide(points, 40f), Width));
        }
        return roads;
    }

    /// <summary>Inserts points so that no segment is longer than <paramref name="step"/>; the road then hugs the terrain.</summary>
    private static List<Vector2> Subdivide(List<Vector2> points, float step)
    {
        var result = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 a = points[i - 1], b = points[i];
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / step));
            for (int k = 1; k <= n; k++) result.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return result;
    }

    /// <summary>
    /// Car spots: one at every airport gate, then every few hundred metres along the roads, on the
    /// right-hand verge, where the ground is dry and clear.
    /// </summary>
    public static List<RoadSpawn> Spawns(IReadOnlyList<Road> roads, IReadOnlyList<Airport> airports, IReadOnlyDictionary<string, Vector2> gates,
        WorldTerrain terrain, Func<Vector2, float, bool> isClear)
    {
        var spawns = new List<RoadSpawn>();
        foreach (Airport airport in airports)
        {
            Vector2 gate = gates[airport.Name];
            Vector2 toRunway = Vector2.Normalize(airport.MainRunway.Centre - gate);
            Vector2 along = new(toRunway.Y, -toRunway.X);
            foreach (float offset in new[] { 25f, -25f, 45f, -45f })
            {
                Vector2 p = gate + along * offset;
                if (!isClear(p, 4f)) continue;
                Add(airport.Name, p, Compass.HeadingOf(toRunway), p + along * 4f);
                break;
            }
        }
        foreach (Road road in roads)
        {
            float length = road.Length;
            for (float d = 220f; d < length - 150f; d += 520f)
            {
                var (centre, dir) = road.At(d);
                Vector2 right = new(dir.Y, -dir.X);
                Vector2 p = centre + right * (road.Width * 0.5f + 3.5f);
                if (terrain.HeightAt(p) < 1.5f || terrain.SlopeAt(p.X, p.Y) > 0.18f || !isClear(p, 4f)) continue;
                Add(road.Name, p, Compass.HeadingOf(dir), p + right * 4f);
            }
        }
        return spawns;

        void Add(string place, Vector2 p, float heading, Vector2 pilot) =>
            spawns.Add(new RoadSpawn(spawns.Count, place, Compass.OnGround(p, terrain.HeightAt(p)), heading,
                Compass.OnGround(pilot, terrain.HeightAt(pilot)), heading));
    }

    /// <summary>The height of a road's deck: on the ground, or a bridge a little above the water.</summary>
    public static float DeckHeight(WorldTerrain terrain, Vector2 p)
    {
        float ground = terrain.HeightAt(p);
        return MathF.Max(ground + 0.12f, WorldTerrain.SeaLevel + 1.8f);
    }
}
