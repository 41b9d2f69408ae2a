using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Paved surfaces of the airports as vertex-coloured quads: runways with threshold bars, their
/// numbers, centre line, touchdown bars and edge lines; taxiways with a yellow centre line; aprons
/// with stand markings; and the edge lights as small bright posts.
/// </summary>
public static class RunwayMeshes
{
    private const float Lift = 0.12f;
    private const float PaintLift = 0.16f;
    private const float LightWidth = 0.6f;
    private const float EdgeLightHeight = 0.7f;

    /// <summary>The radius of the sphere round one edge light, the tallest of the lights' posts.</summary>
    public static readonly float LightRadius = 0.5f * MathF.Sqrt(2f * LightWidth * LightWidth + EdgeLightHeight * EdgeLightHeight);

    public static Color32 SurfaceColour(RunwaySurface surface) => surface switch
    {
        RunwaySurface.Concrete => WorldPalette.Concrete,
        RunwaySurface.Grass => WorldPalette.RunwayGrass,
        RunwaySurface.Dirt => WorldPalette.Dirt,
        _ => WorldPalette.Asphalt,
    };

    public static Mesh Runway(Runway r)
    {
        var mesh = new LowPolyMesh();
        float y = r.Elevation + Lift, paint = r.Elevation + PaintLift;
        float half = r.Length * 0.5f, w = r.Width * 0.5f;
        mesh.GroundQuad(r.Footprint, y, SurfaceColour(r.Surface));
        bool paved = r.Surface is RunwaySurface.Asphalt or RunwaySurface.Concrete;
        Color32 white = paved ? WorldPalette.Marking : WorldPalette.Marking.Scaled(0.95f);

        if (paved)
        {
            // Rect takes the lower across edge, so the two lines mirror each other: this one
            // covers 0.6 to 1.5 inside its edge, the next the same on the other side.
            Rect(mesh, r, -w + 0.6f, -half, 0.9f, r.Length, paint, white);
            Rect(mesh, r, w - 1.5f, -half, 0.9f, r.Length, paint, white);
        }
        foreach (int end in new[] { -1, 1 })
        {
            // In the frame of a pilot landing on this end: "along" grows from the threshold inward.
            float Along(float d) => end < 0 ? -half + d : half - d;
            // Bars and the gaps between them are equally wide and together fill 70% of the width.
            // A 45 wide runway gets 9 bars and 8 gaps, each 31.5 / 17 = 1.85.
            int bars = Math.Max(4, (int)(r.Width / 5f));
            float barWidth = r.Width * 0.7f / (bars * 2 - 1);
            for (int b = 0; b < bars; b++)
            {
                float across = -r.Width * 0.35f + b * 2 * barWidth;
                // Along falls as d grows at the far end, so the smaller value is the start Rect
                // needs. With a half length of 1000 the far bars run from 964 to 994.
                Rect(mesh, r, across, Math.Min(Along(6f), Along(36f)), barWidth, 30f, paint, white);
            }
            string name = end < 0 ? r.FirstEnd : r.SecondEnd;
            RunwayNumber(mesh, r, name, Along(50f), end < 0 ? 1f : -1f, paint, white);
            if (!paved) continue;
            foreach (float d in new[] { 150f, 300f, 450f })
            {
                // Distances ascend, so the first one too near the middle ends the loop. A 1000
                // long runway has a limit of 420 and gets the bars at 150 and 300 but not at 450.
                if (d > half - 80f) break;
                foreach (float side in new[] { -1f, 1f })
                    Rect(mesh, r, side * w * 0.45f - 1.5f, Math.Min(Along(d), Along(d + 22f)), 3f, 22f, paint, white);
            }
        }
        // Dashes of 30 with gaps of 20 start 110 from one end, and the limit of 140 leaves at
        // least 110 free at the other, clear of the numbers.
        if (paved)
            for (float a = -half + 110f; a < half - 140f; a += 50f)
                Rect(mesh, r, -0.5f, a, 1f, 30f, paint, white);
        return mesh.ToMesh($"Runway {r.Name}");
    }

    /// <summary>The edge lights: small posts every 60 m on both edges, drawn with a bright material.</summary>
    public static Mesh EdgeLights(Runway r)
    {
        var mesh = new LowPolyMesh();
        float half = r.Length * 0.5f, w = r.Width * 0.5f + 2f;
        int count = (int)(r.Length / 60f);
        for (int i = 0; i <= count; i++)
        {
            float along = -half + i * r.Length / count;
            foreach (float side in new[] { -1f, 1f })
            {
                Vector2 p = r.Footprint.ToWorld(side * w, along);
                mesh.Box(Footprint.FromSize(p, LightWidth, LightWidth, r.Heading), r.Elevation, r.Elevation + EdgeLightHeight, new Color32(255, 246, 214));
            }
        }
        // Threshold lights across both ends, green facing in.
        foreach (float end in new[] { -half - 3f, half + 3f })
            for (float across = -w; across <= w; across += 4f)
                mesh.Box(Footprint.FromSize(r.Footprint.ToWorld(across, end), LightWidth, LightWidth, r.Heading), r.Elevation, r.Elevation + 0.5f, new Color32(120, 255, 140));
        return mesh.ToMesh($"Runway {r.Name} lights");
    }

    public static Mesh Paving(Airport airport)
    {
        var mesh = new LowPolyMesh();
        // Paving sits at 0.096, just under the runway's 0.12, so the strip covers it where they
        // overlap. The apron follows at 0.106, taxi lines at 0.136 and stand markings at 0.146.
        float y = airport.Elevation + Lift * 0.8f, paint = airport.Elevation + PaintLift * 0.85f;
        bool grass = airport.MainRunway.Surface is RunwaySurface.Grass or RunwaySurface.Dirt;
        Color32 taxi = grass ? WorldPalette.Dirt : WorldPalette.Asphalt;
        foreach (Footprint t in airport.Taxiways)
        {
            mesh.GroundQuad(t, y, taxi);
            Vector2 half = t.HalfSize;
            // The line keeps the longer half size and narrows the other to 0.4, so it follows the
            // taxiway whichever way the footprint was defined.
            var line = half.X > half.Y ? t with { HalfSize = new Vector2(half.X, 0.4f) } : t with { HalfSize = new Vector2(0.4f, half.Y) };
            if (!grass) mesh.GroundQuad(line, paint, WorldPalette.TaxiLine);
        }
        mesh.GroundQuad(airport.Apron, y + 0.01f, grass ? WorldPalette.Dirt : WorldPalette.Apron);
        foreach (ParkingSpot s in airport.ParkingSpots)
        {
            // A lead-in line toward the nose and a stop bar across it.
            Vector2 p = Compass.Ground(s.Position), f = Compass.Forward(s.Heading);
            // Centred 6 ahead of the stand and 34 long, the line runs from 11 behind the position
            // to 23 ahead of it.
            mesh.GroundQuad(Footprint.FromSize(p + f * 6f, 0.5f, 34f, s.Heading), paint + 0.01f, WorldPalette.TaxiLine);
            mesh.GroundQuad(Footprint.FromSize(p + f * 14f, 6f, 0.6f, s.Heading), paint + 0.01f, WorldPalette.TaxiLine);
        }
        return mesh.ToMesh($"{airport.Name} paving");
    }

    /// <summary>
    /// Takes the lowest across and along values plus positive sizes, and shifts by half of each
    /// because a footprint is placed by its centre.
    /// </summary>
    private static void Rect(LowPolyMesh mesh, Runway r, float across, float along, float width, float length, float y, Color32 c) =>
        mesh.GroundQuad(Footprint.FromSize(r.Footprint.ToWorld(across + width * 0.5f, along + length * 0.5f), width, length, r.Heading), y, c);

    // Seven segments: a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle.
    private static readonly Dictionary<char, string> segments = new()
    {
        ['0'] = "abcdef", ['1'] = "bc", ['2'] = "abdeg", ['3'] = "abcdg", ['4'] = "bcfg", ['5'] = "acdfg",
        ['6'] = "acdefg", ['7'] = "abc", ['8'] = "abcdefg", ['9'] = "abcdfg", ['L'] = "def", ['R'] = "abefgc", ['C'] = "adef",
    };

    /// <summary>Paints the end's name in block figures, upright for a pilot landing toward <paramref name="direction"/>.</summary>
    private static void RunwayNumber(LowPolyMesh mesh, Runway r, string name, float along, float direction, float y, Color32 c)
    {
        const float height = 18f, width = 8f, stroke = 1.6f, gap = 3f;
        // Splits off the side letter: "14L" becomes "14" and "L", while "14" leaves an empty
        // letter.
        string digits = name.TrimEnd('L', 'R', 'C');
        string letter = name[digits.Length..];
        float total = digits.Length * width + (digits.Length - 1) * gap;
        // With a letter, the digits move 24 further inward, so the pilot meets the letter first.
        // For "14L" placed at 50, the letter fills 50 to 68 and the digits 74 to 92; across, the
        // digits start at -9.5 and 1.5.
        for (int i = 0; i < digits.Length; i++)
            Glyph(digits[i], -total * 0.5f + i * (width + gap), along + direction * (letter.Length > 0 ? height + 6f : 0f));
        if (letter.Length > 0) Glyph(letter[0], -width * 0.5f, along);

        void Glyph(char ch, float left, float bottom)
        {
            // Characters without a segment entry are left blank.
            if (!segments.TryGetValue(ch, out string? on)) return;
            // Local glyph frame: u to the pilot's right, v forward (up the glyph).
            void Seg(float u0, float v0, float u1, float v1)
            {
                // A direction of -1 negates both axes, which is a half turn and not a mirror
                // image, so figures stay readable from the far end. It also swaps the corner
                // order, hence the Min and Abs before Rect.
                float a0 = direction * (left + u0), a1 = direction * (left + u1);
                float b0 = bottom + direction * v0, b1 = bottom + direction * v1;
                Rect(mesh, r, MathF.Min(a0, a1), MathF.Min(b0, b1), MathF.Abs(a1 - a0), MathF.Abs(b1 - b0), y, c);
            }
            float mid = height * 0.5f;
            foreach (char s in on)
            {
                switch (s)
                {
                    case 'a': Seg(0f, height - stroke, width, height); break;
                    case 'b': Seg(width - stroke, mid, width, height); break;
                    case 'c': Seg(width - stroke, 0f, width, mid); break;
                    case 'd': Seg(0f, 0f, width, stroke); break;
                    case 'e': Seg(0f, 0f, stroke, mid); break;
                    case 'f': Seg(0f, mid, stroke, height); break;
                    case 'g': Seg(0f, mid - stroke * 0.5f, width, mid + stroke * 0.5f); break;
                }
            }
        }
    }
}
