/*
 * Draws the decals by formula instead of loading images: each picture is a function that gives the
 * colour at a point, with the middle at 0, the edges near -1 and 1, and Y pointing up. All creates
 * the list on first use and returns the same list afterwards. The simple shapes are written inline
 * there, while the helpers below test chevrons, stars and flames or build a number roundel.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The paint shop's decals, drawn for the game: stripes, numbers, stars, flames, a rescue cross and more.</summary>
public static class DecalPictures
{
    public const int Size = 128;

    private static readonly Color Clear = Color.Clear;
    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Paper = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Rescue = new(0.86f, 0.08f, 0.1f);
    private static readonly Color Gold = new(1f, 0.78f, 0.12f);
    private static readonly Color Navy = new(0.1f, 0.2f, 0.55f);

    // Digits 0 to 9 as 5 x 7 dots, top row first.
    private static readonly string[] Digits =
    [
        "01110100011001110101110011000101110", "00100011000010000100001000010001110", "01110100010000100010001000100011111",
        "11111000100010000010000011000101110", "00010001100101010010111110001000010", "11111100001111000001000011000101110",
        "00110010001000011110100011000101110", "11111000010001000100010000100001000", "01110100011000101110100011000101110",
        "01110100011000101111000010001001100",
    ];

    private static IReadOnlyList<PaintPicture>? all;

    /// <summary>
    /// Points outside a shape are Clear. In the first picture the band 1.6 high is cut every 0.32
    /// into five stripes, of which 0, 2 and 4 are navy; the chequerboard has 6 by 4 squares of 0.3.
    /// </summary>
    public static IReadOnlyList<PaintPicture> All => all ??=
    [
        new("条纹", Size, p => MathF.Abs(p.Y) < 0.8f && ((int)MathF.Floor((p.Y + 0.8f) / 0.32f) % 2 == 0) ? Navy : Clear),
        new("赛车条纹", Size, p => MathF.Abs(p.X) is > 0.12f and < 0.42f ? Paper : MathF.Abs(p.X) is > 0.06f and < 0.48f ? Ink : Clear),
        new("人字纹", Size, p => Chevron(p) ? Gold : Clear),
        new("星", Size, p => Star(p, 0.95f, 0.4f) ? Gold : Clear),
        new("红星", Size, p => Star(p, 0.95f, 0.4f) ? (Star(p, 0.72f, 0.3f) ? Rescue : Paper) : Clear),
        new("火焰", Size, Flames),
        new("救援十字", Size, p => p.Length() < 0.95f ? (MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) < 0.22f && MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) < 0.7f ? Rescue : Paper) : Clear),
        Number("1"),
        Number("7"),
        Number("24"),
        Number("99"),
        new("圆标", Size, p => p.Length() switch { < 0.3f => Rescue, < 0.62f => Paper, < 0.95f => Navy, _ => Clear }),
        new("闪电", Size, p => PaintPicture.Inside(p, Bolt) ? Gold : Clear),
        new("棋盘格", Size, p => MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Y) < 0.6f ? (((int)MathF.Floor((p.X + 0.9f) / 0.3f) + (int)MathF.Floor((p.Y + 0.6f) / 0.3f)) % 2 == 0 ? Ink : Paper) : Clear),
    ];

    /// <summary>
    /// Corners in order round the outline, as the inside test takes them.
    /// </summary>
    private static readonly Vector2[] Bolt = [new(0.25f, 0.95f), new(-0.45f, -0.05f), new(-0.02f, -0.05f), new(-0.3f, -0.95f), new(0.48f, 0.15f), new(0.05f, 0.15f)];

    private static bool Chevron(Vector2 p)
    {
        // Adding 0.8 of the distance from the middle bends level bands into arrows pointing up:
        // the upper one spans Y 0.1 to 0.45 at X = 0, but -0.3 to 0.05 at X = 0.5.
        float along = p.Y + MathF.Abs(p.X) * 0.8f;
        return MathF.Abs(p.X) < 0.9f && (along is > -0.5f and < -0.15f || along is > 0.1f and < 0.45f);
    }

    private static bool Star(Vector2 p, float outer, float inner)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting at the top, with tips on even steps and
            // notches on odd ones. The 0.05 shift evens out the height: radius 0.95 then spans
            // about -0.82 to 0.9.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r - 0.05f);
        }
        return PaintPicture.Inside(p, points);
    }

    // Three tongues of flame licking to the right, yellow at the root and red at the tips.
    private static Color Flames(Vector2 p)
    {
        float t = (p.X + 1f) / 2f;
        for (int k = 0; k < 3; k++)
        {
            float centre = (k - 1) * 0.45f + 0.12f * MathF.Sin(p.X * 4f + k * 1.7f);
            // Half the tongue's thickness, 0.36 at the root for the middle one and 0.27 for the
            // others, shrinking to 0 at the right edge. The Max keeps Pow from a negative base,
            // which would give NaN.
            float width = 0.3f * MathF.Pow(MathF.Max(0f, 1f - t), 0.7f) * (k == 1 ? 1.2f : 0.9f);
            if (MathF.Abs(p.Y - centre) < width && t < (k == 1 ? 1f : 0.85f))
                return Color.Lerp(new Color(1f, 0.9f, 0.2f), new Color(0.9f, 0.15f, 0.05f), t * 1.2f);
        }
        return Clear;
    }

    // Black digits on a white roundel with a black rim.
    private static PaintPicture Number(string number) => new(number, Size, p =>
    {
        float r = p.Length();
        if (r >= 0.95f) return Clear;
        if (r >= 0.85f) return Ink;
        const float dot = 0.085f;
        float width = number.Length * 5 * dot + (number.Length - 1) * dot;
        // Position in dots from the top left corner of the text; a dot is 1.2 times as tall as
        // wide. "24" is 5 + 1 + 5 = 11 dots wide.
        float column = (p.X + width / 2f) / dot, row = (3.5f * dot * 1.2f - p.Y) / (dot * 1.2f);
        // Tested before the casts, which cut towards zero and would turn -0.5 into column 0.
        if (column < 0f || row < 0f || row >= 7f) return Paper;
        // A digit takes six columns, the sixth being the gap: column 7.5 gives digit 1, x 1. The
        // text may hold only 0 to 9, since each character indexes Digits.
        int digit = (int)(column / 6f), x = (int)column % 6, y = (int)row;
        if (digit >= number.Length || x >= 5) return Paper;
        return Digits[number[digit] - '0'][y * 5 + x] == '1' ? Ink : Paper;
    });
}
