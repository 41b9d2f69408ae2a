using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The top-down picture of the whole world for the map screen: the 10 500 m square centred on the
/// origin, north up (world x to the right, world z up the picture). Land is shaded by its cover and
/// the light from the north-west, water by its depth; roads, strips, aprons and roofs are drawn over it.
/// </summary>
public static class MapPicture
{
    public const int DefaultSize = 1024;

    /// <summary>Paints the picture, rows from the top, on at most <paramref name="workers"/> threads (-1: as many as the machine has).</summary>
    public static byte[] Render(WorldLayout world, int size = DefaultSize, int workers = -1)
    {
        var threads = new ParallelOptions { MaxDegreeOfParallelism = workers };
        var rgba = new byte[size * size * 4];
        float metres = WorldGeography.Size / size;
        var heights = new float[(size + 2) * (size + 2)];
        Parallel.For(0, size + 2, threads, j =>
        {
            for (int i = 0; i < size + 2; i++)
            {
                var (x, z) = WorldAt(i - 1, j - 1, size);
                heights[j * (size + 2) + i] = world.Terrain.HeightAt(x, z);
            }
        });

        Parallel.For(0, size, threads, j =>
        {
            for (int i = 0; i < size; i++)
            {
                var (x, z) = WorldAt(i, j, size);
                int k = (j + 1) * (size + 2) + i + 1;
                float h = heights[k];
                float dx = (heights[k + 1] - heights[k - 1]) / (2f * metres);
                float dz = (heights[k - (size + 2)] - heights[k + (size + 2)]) / (2f * metres);
                float level = world.WaterLevelAt(new Vector2(x, z));
                Color32 c;
                if (h < level)
                {
                    float depth = level - h;
                    c = level > 0f ? Color32.Lerp(WorldPalette.ShallowSea, WorldPalette.LakeWater, depth / 4f)
                                   : Color32.Lerp(WorldPalette.ShallowSea, WorldPalette.DeepSea, depth / 22f);
                }
                else
                {
                    float slope = MathF.Sqrt(dx * dx + dz * dz);
                    c = GroundCover.ColourAt(x, z, h, slope, level);
                    // Light from the north-west, as map makers draw relief.
                    float shade = 1f + Math.Clamp((-dx + dz) * 0.9f, -0.45f, 0.35f);
                    c = c.Scaled(shade);
                }
                Put(rgba, size, i, j, c);
            }
        });

        foreach (Road road in world.Roads) DrawLine(rgba, size, road.Points, MathF.Max(1.5f, road.Width / metres), WorldPalette.Road);
        DrawLine(rgba, size, WorldLandmarks.RaceTrackLine(), MathF.Max(2f, 16f / metres), WorldPalette.Asphalt);
        foreach (Airport airport in world.Airports)
        {
            foreach (Footprint t in airport.Taxiways) Fill(rgba, size, t, WorldPalette.Asphalt);
            Fill(rgba, size, airport.Apron, WorldPalette.Apron);
            foreach (Runway r in airport.Runways)
            {
                Fill(rgba, size, r.Footprint, RunwayMeshes.SurfaceColour(r.Surface));
                Fill(rgba, size, r.Footprint with { HalfSize = new Vector2(MathF.Max(metres * 0.3f, 1f), r.Length * 0.42f) }, WorldPalette.Marking);
            }
        }
        foreach (Structure s in world.Structures) Fill(rgba, size, s.Footprint, s.Colour.Scaled(0.8f));
        Fill(rgba, size, world.Carrier.Hull, WorldPalette.CarrierGrey);
        return rgba;
    }

    /// <summary>The picture as a texture for the map screen (textures keep their bottom row first).</summary>
    public static Texture2D ToTexture(WorldLayout world, int size = DefaultSize)
    {
        byte[] top = Render(world, size);
        var bottom = new byte[top.Length];
        int stride = size * 4;
        for (int row = 0; row < size; row++)
            Buffer.BlockCopy(top, row * stride, bottom, (size - 1 - row) * stride, stride);
        var texture = new Texture2D(size, size);
        texture.SetRawPixels(bottom);
        texture.Apply();
        return texture;
    }

    /// <summary>Renders the picture and writes it as a PNG file.</summary>
    public static void Write(WorldLayout world, string path, int size = DefaultSize) =>
        PngWriter.Write(path, Render(world, size), size, size);

    /// <summary>The picture pixel under a ground point (column, row), the map screen's linear mapping.</summary>
    public static Vector2 PixelOf(Vector2 ground, int size) =>
        new((ground.X + WorldGeography.Half) / WorldGeography.Size * size, (WorldGeography.Half - ground.Y) / WorldGeography.Size * size);

    /// <summary>
    /// The half steps give the pixel's centre, so PixelOf returns i + 0.5 and the cast to int finds
    /// the same pixel again.
    /// </summary>
    private static (float X, float Z) WorldAt(int i, int j, int size) =>
        (-WorldGeography.Half + (i + 0.5f) * WorldGeography.Size / size, WorldGeography.Half - (j + 0.5f) * WorldGeography.Size / size);

    private static void Put(byte[] rgba, int size, int i, int j, Color32 c)
    {
        // Shapes may hang over the picture's border; without this test a column past the right
        // edge would land in the next row.
        if (i < 0 || j < 0 || i >= size || j >= size) return;
        int o = (j * size + i) * 4;
        rgba[o] = c.R;
        rgba[o + 1] = c.G;
        rgba[o + 2] = c.B;
        rgba[o + 3] = 255;
    }

    private static void Fill(byte[] rgba, int size, Footprint f, Color32 c)
    {
        // Half the diagonal bounds the rectangle at any heading: half sizes 30 and 40 give a reach
        // of 50.
        float reach = f.HalfSize.Length();
        Vector2 lo = PixelOf(f.Centre + new Vector2(-reach, reach), size), hi = PixelOf(f.Centre + new Vector2(reach, -reach), size);
        bool any = false;
        for (int j = (int)lo.Y; j <= (int)hi.Y; j++)
            for (int i = (int)lo.X; i <= (int)hi.X; i++)
            {
                var (x, z) = WorldAt(i, j, size);
                if (f.Contains(new Vector2(x, z))) { Put(rgba, size, i, j, c); any = true; }
            }
        // Keep even the smallest building visible as one pixel.
        if (!any) { Vector2 p = PixelOf(f.Centre, size); Put(rgba, size, (int)p.X, (int)p.Y, c); }
    }

    private static void DrawLine(byte[] rgba, int size, IReadOnlyList<Vector2> points, float widthPixels, Color32 c)
    {
        float r = widthPixels * 0.5f;
        for (int k = 1; k < points.Count; k++)
        {
            Vector2 a = PixelOf(points[k - 1], size), b = PixelOf(points[k], size);
            // Stamps along the segment stay less than a pixel apart, and the minimum of one step
            // avoids dividing by zero when both ends coincide.
            int steps = Math.Max(1, (int)(Vector2.Distance(a, b) * 2f));
            for (int s = 0; s <= steps; s++)
            {
                Vector2 p = Vector2.Lerp(a, b, s / (float)steps);
                // Each stamp is a small disc: width 1.5 paints one pixel, width 2 adds its four
                // direct neighbours.
                for (int dj = (int)MathF.Floor(-r); dj <= (int)MathF.Ceiling(r); dj++)
                    for (int di = (int)MathF.Floor(-r); di <= (int)MathF.Ceiling(r); di++)
                        if (di * di + dj * dj <= r * r + 0.25f) Put(rgba, size, (int)p.X + di, (int)p.Y + dj, c);
            }
        }
    }
}
