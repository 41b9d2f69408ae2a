using System.Numerics;

namespace Skyhop.Content;

/// <summary>
/// The large shapes of the land: the main island and the small south-eastern one, the western
/// plateau, the northern range with its valley, the lake and the river. These numbers are the
/// world's design; everything else (airfields, towns, roads) is placed on top of them.
/// </summary>
public static class WorldGeography
{
    public const float Half = 5250f;
    public const float Size = 2f * Half;

    // Main island: a rounded square (superellipse) with a noisy coast.
    public static readonly Vector2 MainIslandCentre = new(-200f, 0f);
    public static readonly Vector2 MainIslandRadii = new(4500f, 4250f);
    public const float MainIslandRoundness = 2.6f;
    public const float CoastNoise = 170f;

    // The offshore island: an ellipse along the heading of its runway.
    public static readonly Vector2 SmallIslandCentre = new(3950f, -4350f);
    public const float SmallIslandHeading = 60f;
    public static readonly Vector2 SmallIslandRadii = new(380f, 650f);

    // The dry western plateau.
    public static readonly Vector2 PlateauMin = new(-5200f, -1500f);
    public static readonly Vector2 PlateauMax = new(-2950f, 2100f);
    public const float PlateauHeight = 125f;

    // The northern mountains, cut by a valley running north-south.
    public const float RangeSouthEdge = 2550f;
    public const float RangeFullFrom = 3800f;
    public const float RangeWest = -2100f;
    public const float RangeEast = 2900f;
    public const float ValleyX = 600f;
    public const float ValleyHalfWidth = 260f;

    // The lake and the river that leaves it below its dam.
    public static readonly Vector2 LakeCentre = new(2300f, 900f);
    public const float LakeRadius = 480f;
    public const float LakeShoreWidth = 280f;

    public static readonly Vector2[] River =
    [
        new(3080f, 880f), new(3350f, 760f), new(3700f, 720f), new(4050f, 640f), new(4400f, 600f), new(4900f, 560f),
    ];
    public const float RiverHalfWidth = 22f;

    /// <summary>Signed distance in metres to the nearest coast: positive on land.</summary>
    public static float CoastDistance(float x, float z)
    {
        Vector2 d = new Vector2(x, z) - MainIslandCentre;
        float s = MathF.Pow(MathF.Pow(MathF.Abs(d.X / MainIslandRadii.X), MainIslandRoundness)
                           + MathF.Pow(MathF.Abs(d.Y / MainIslandRadii.Y), MainIslandRoundness), 1f / MainIslandRoundness);
        // Broad bays and headlands, then smaller coves on top of them.
        float main = (1f - s) * 0.5f * (MainIslandRadii.X + MainIslandRadii.Y)
                     + CoastNoise * 5f * WorldNoise.Fractal(x, z, 2600f, 3, 5)
                     + CoastNoise * 1.2f * WorldNoise.Fractal(x, z, 520f, 3, 6);

        // Keep open sea along the edges of the world whatever the noise does.
        main = MathF.Min(main, WorldGeography.Half - 450f - MathF.Max(MathF.Abs(x), MathF.Abs(z)));

        var island = new Footprint(SmallIslandCentre, SmallIslandRadii, SmallIslandHeading);
        Vector2 local = island.ToLocal(new Vector2(x, z)) / SmallIslandRadii;
        float small = (1f - local.Length()) * SmallIslandRadii.X + 45f * WorldNoise.Fractal(x, z, 400f, 3, 7);
        return MathF.Max(main, small);
    }

    /// <summary>0 outside the plateau, 1 on it, with a 450 m escarpment.</summary>
    public static float PlateauMask(float x, float z)
    {
        float dx = MathF.Max(PlateauMin.X - x, x - PlateauMax.X);
        float dz = MathF.Max(PlateauMin.Y - z, z - PlateauMax.Y);
        float outside = MathF.Max(dx, dz) + 420f * WorldNoise.Fractal(x, z, 900f, 3, 41);
        return 1f - WorldNoise.SmoothStep(-450f, 0f, outside);
    }

    /// <summary>0 south of the range, 1 in its heart; lowered along the valley.</summary>
    public static float RangeMask(float x, float z)
    {
        float edge = 1000f * WorldNoise.Fractal(x, z, 1400f, 3, 43);
        float north = WorldNoise.SmoothStep(RangeSouthEdge, RangeFullFrom, z + edge);
        float wobble = 700f * WorldNoise.Fractal(x, z, 1200f, 2, 45);
        float west = WorldNoise.SmoothStep(RangeWest - 500f, RangeWest + 300f, x + wobble);
        float east = 1f - WorldNoise.SmoothStep(RangeEast - 300f, RangeEast + 500f, x + wobble);
        return north * west * east;
    }

    public static float ValleyMask(float x, float z)
    {
        float across = (x - ValleyX - 80f * WorldNoise.Value(x, z, 600f, 47)) / ValleyHalfWidth;
        return MathF.Exp(-across * across) * WorldNoise.SmoothStep(RangeSouthEdge - 300f, RangeSouthEdge + 200f, z);
    }

    /// <summary>
    /// The offshore island's hills: a wooded ridge along its south-eastern side, beside the runway and
    /// across from the apron and dock, so the strip lies between hills and the sea.
    /// </summary>
    public static float IslandHills(float x, float z)
    {
        var island = new Footprint(SmallIslandCentre, SmallIslandRadii, SmallIslandHeading);
        Vector2 local = island.ToLocal(new Vector2(x, z));
        if (local.X < 80f || local.X > SmallIslandRadii.X + 100f || MathF.Abs(local.Y) > SmallIslandRadii.Y + 100f) return 0f;
        float along = 1f - WorldNoise.SmoothStep(SmallIslandRadii.Y * 0.45f, SmallIslandRadii.Y * 0.95f, MathF.Abs(local.Y));
        float bumps = 0.65f + 0.35f * WorldNoise.Value(x, z, 170f, 49);
        return 170f * WorldNoise.SmoothStep(80f, 300f, local.X) * along * bumps;
    }

    public static float DistanceToRiver(float x, float z) => Geometry2D.DistanceToPolyline(new Vector2(x, z), River);
}
