using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// Spreads the 96 hidden stars over the world: a third in the air over hills and valleys, a third
/// on the ground (beside roads, in fields, on peaks), a third just above the water. Stars keep
/// 350 m apart and away from buildings, so each one is a find of its own.
/// </summary>
public static class HiddenStarPlacer
{
    public const int Count = 96;
    public const float MinimumGap = 350f;

    public static List<HiddenStar> Place(WorldTerrain terrain, Func<Vector2, float> waterLevel, OccupancyGrid taken)
    {
        var stars = new List<HiddenStar>();
        var random = new WorldRandom(96);
        StarPlacement[] order = [StarPlacement.Air, StarPlacement.Ground, StarPlacement.Water];
        for (int attempt = 0; stars.Count < Count && attempt < 200_000; attempt++)
        {
            StarPlacement placement = order[stars.Count % 3];
            float margin = 250f;
            var p = new Vector2(random.Range(-WorldGeography.Half + margin, WorldGeography.Half - margin),
                                random.Range(-WorldGeography.Half + margin, WorldGeography.Half - margin));
            float ground = terrain.HeightAt(p), level = waterLevel(p);
            bool wet = ground < level - 1f;
            float coast = WorldGeography.CoastDistance(p.X, p.Y);
            float y;
            switch (placement)
            {
                case StarPlacement.Water:
                    if (!wet || coast < -1600f) continue;
                    y = level + 2.5f;
                    break;
                case StarPlacement.Ground:
                    if (wet || ground < level + 1f || taken.IsTaken(p) || terrain.SlopeAt(p.X, p.Y) > 0.5f) continue;
                    y = ground + 1.8f;
                    break;
                default:
                    if (coast < -900f) continue;
                    y = MathF.Max(ground, level) + random.Range(60f, 320f);
                    break;
            }
            var at = new Vector3(p.X, y, p.Y);
            if (stars.Any(s => Vector2.Distance(Compass.Ground(s.Position), p) < MinimumGap)) continue;
            stars.Add(new HiddenStar(stars.Count + 1, at, placement));
        }
        return stars;
    }
}
