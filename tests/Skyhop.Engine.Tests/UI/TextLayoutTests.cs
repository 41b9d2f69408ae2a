/*
 * Checks line breaking, measuring, alignment and glyph colours of laid-out text. GridMetrics
 * replaces a real font with round proportions, so expected widths can be added up by hand. Most
 * tests go through Lay, which parses mark-up and lays it out at size 20, and Lines turns the
 * glyphs back into readable lines. Glyph positions grow downwards from the top of the box.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Round numbers: ideographs 1 em, other characters 0.5 em, space 0.25 em, lines 1.25 em, ascent 1 em.</summary>
    private sealed class GridMetrics : IFontMetrics
    {
        /// <summary>
        /// At size 20 an ideograph takes 20, another character 10 and a space 5. Width class comes
        /// from TextLayout.IsWide, so metrics and layout agree on it.
        /// </summary>
        public float Advance(int codepoint, float size) => TextLayout.IsWide(codepoint) ? size : codepoint == ' ' ? size * 0.25f : size * 0.5f;
        public float LineHeight(float size) => size * 1.25f;
        /// <summary>
        /// Ascent equals the size, so a glyph's top plus its size is its baseline; Lines and the
        /// baseline check depend on that.
        /// </summary>
        public float Ascent(float size) => size;
    }

    private static readonly GridMetrics metrics = new();

    private static TextLayoutResult Lay(string text, float boxWidth = 1000f, float boxHeight = 100f, TextAnchor anchor = TextAnchor.UpperLeft, bool wrap = true, float unit = 1f)
    {
        var result = new TextLayoutResult();
        TextLayout.Layout(RichText.Parse(text), new TextLayoutSettings(20f, Color.White, unit, boxWidth, boxHeight, anchor, wrap), metrics, result);
        return result;
    }

    /// <summary>The glyphs of each line (spaces are not glyphs), lines separated by '/'.</summary>
    private static string Lines(TextLayoutResult result)
    {
        // Sorting by baseline gives lines from top to bottom, and glyphs of different sizes on one
        // line share a key.
        var lines = new SortedDictionary<float, string>();
        foreach (var g in result.Glyphs)
        {
            float key = MathF.Round(g.Y + g.Size, 2);   // baseline
            lines[key] = (lines.TryGetValue(key, out var s) ? s : "") + char.ConvertFromUtf32(g.Codepoint);
        }
        return string.Join("/", lines.Values);
    }

    [Fact]
    public void A_mixed_Chinese_and_Latin_line_is_as_wide_as_its_glyphs()
    {
        // 5 ideographs (100) + "Cessna" 6 x 10 + one space 5 + "<size=40>" ideograph 40.
        var result = Lay("飞行员 Cessna起飞<size=40>中</size>");
        Assert.Equal(1, result.LineCount);
        Assert.Equal(100f + 60f + 5f + 40f, result.Width, 3);
        // The larger glyph raises the line: every baseline sits at the tallest ascent.
        Assert.All(result.Glyphs, g => Assert.Equal(40f, g.Y + g.Size, 3));
        // The tallest run sets the line height: 40 x 1.25 = 50.
        Assert.Equal(50f, result.Height, 3);
        // Scaled canvas: twice the pixels per unit, twice the width.
        Assert.Equal(2f * 205f, Lay("飞行员 Cessna起飞<size=40>中</size>", unit: 2f).Width, 3);
    }

    /// <summary>
    /// "take off" is 40 + 5 + 30 = 75 wide, and " now" would make 110, so it moves down. A word too
    /// long for the box breaks after ten letters. Five ideographs would fill 100 exactly, but the
    /// comma may not start a line, so it takes the character before it along.
    /// </summary>
    [Theory]
    [InlineData("take off now", 100f, "takeoff/now")]
    [InlineData("abcdefghijklmnop", 100f, "abcdefghij/klmnop")]
    [InlineData("请在跑道上，起飞", 100f, "请在跑道/上，起飞")]
    [InlineData("one\ntwo three", 1000f, "one/twothree")]
    [InlineData("ab  cd", 40f, "ab/cd")]
    public void Lines_wrap_at_spaces_and_between_ideographs(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines()
    {
        var result = Lay("a very long line that overflows\nsecond", boxWidth: 50f, wrap: false);
        Assert.Equal(2, result.LineCount);
        // The overlong line keeps its full width instead of being cut to the box.
        Assert.True(result.LineWidths[0] > 50f);
    }

    /// <summary>
    /// The block is 40 wide and one line of 25 high, so centring gives (200 - 40) / 2 = 80 and (100
    /// - 25) / 2 = 37.5, and the lower right gives 160 and 75.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 80f, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 160f, 75f)]
    public void Alignment_places_the_block_in_its_box(TextAnchor anchor, float x, float top)
    {
        var result = Lay("中中", boxWidth: 200f, boxHeight: 100f, anchor: anchor);
        Assert.Equal(x, result.Glyphs[0].X, 3);
        Assert.Equal(top, result.Glyphs[0].Y, 3);
    }

    [Fact]
    public void Mark_up_colours_reach_the_glyphs_and_fade_with_the_text()
    {
        var result = new TextLayoutResult();
        TextLayout.Layout(RichText.Parse("a<color=orange>b</color>"), new TextLayoutSettings(20f, new Color(1f, 1f, 1f, 0.5f), 1f, 500f, 50f), metrics, result);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), result.Glyphs[0].Color);
        // A tag replaces the colour but keeps the text's alpha, so marked-up words fade with the
        // rest.
        Assert.Equal(Color.FromBytes(255, 165, 0).WithAlpha(0.5f), result.Glyphs[1].Color);
    }
}
