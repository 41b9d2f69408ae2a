/*
 * Checks how marked-up text is split into runs that carry a colour, a size and a bold flag. The
 * main table compares whole results as strings built by Describe, so the number and order of runs
 * are checked along with their styles. Tags that cannot be understood have to stay in the text as
 * written. A loop over random fragments adds that no input makes the parser throw.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Color Orange = Color.FromBytes(255, 165, 0);
    private static readonly Color Lime = Color.FromBytes(0, 255, 0);

    // Each run written as text|colour|size|b, colour as RRGGBBAA or '-', size or '-'.
    [Theory]
    [InlineData("plain", "plain|-|-|")]
    [InlineData("起飞<color=orange>跑道</color>。", "起飞|-|-|;跑道|FFA500FF|-|;。|-|-|")]
    [InlineData("<color=lime>a<color=red>b</color>c</color>d", "a|00FF00FF|-|;b|FF0000FF|-|;c|00FF00FF|-|;d|-|-|")]
    [InlineData("<b>Mode:</b><color=purple>DECAL</color>", "Mode:|-|-|b;DECAL|800080FF|-|")]
    [InlineData("任务\n<size=200>#7</size>", "任务\n|-|-|;#7|-|200|")]
    [InlineData("<color=#336699>x</color><color=#33669980>y</color>", "x|336699FF|-|;y|33669980|-|")]
    [InlineData("<COLOR=\"Orange\">x", "x|FFA500FF|-|")]
    [InlineData("<color=orange>never closed <b>bold", "never closed |FFA500FF|-|;bold|FFA500FF|-|b")]
    [InlineData("<i>unknown</i> <colour=nope>x", "<i>unknown</i> <colour=nope>x|-|-|")]
    [InlineData("</color>stray</b>", "</color>stray</b>|-|-|")]
    [InlineData("a < b <b>c</b>", "a < b |-|-|;c|-|-|b")]
    [InlineData("<size=0>x<size=abc>y<size=", "<size=0>x<size=abc>y<size=|-|-|")]
    [InlineData("<color=#12345>bad hex", "<color=#12345>bad hex|-|-|")]
    [InlineData("<>", "<>|-|-|")]
    public void Mark_up_becomes_styled_runs(string text, string expected)
    {
        // Styles nest: once the red tag closes, the text is lime again. An unclosed tag lasts to
        // the end, while unknown tags, stray closing tags and bad values such as size 0 remain
        // literal text.
        var runs = RichText.Parse(text);
        Assert.Equal(expected, string.Join(";", runs.Select(Describe)));
    }

    [Fact]
    public void Stripping_leaves_what_the_player_reads()
    {
        Assert.Equal("警告... 引擎出现故障。", RichText.StripTags("<color=red>警告...</color> 引擎出现故障。"));
        Assert.Equal("a <x> b", RichText.StripTags("a <x> <b>b</b>"));
    }

    [Fact]
    public void Any_string_parses_without_failing()
    {
        // Whole tags are mixed with loose fragments, so joining them also yields half-open and
        // broken tags.
        string[] pieces = { "<", ">", "/", "color", "=", "#", "ff", "size", "12", "b", "</color>", "<b>", "</b>", "<size=3>", "文字", " ", "\n", "\"", "<color=lime>" };
        // The fixed seed repeats the same inputs on each run, so a failing text can be reproduced.
        var random = new Random(7);
        for (int n = 0; n < 3000; n++)
        {
            // Draws 0 to 11 pieces, so an empty string is possible too.
            var text = string.Concat(Enumerable.Range(0, random.Next(12)).Select(_ => pieces[random.Next(pieces.Length)]));
            var runs = RichText.Parse(text);
            // Mark-up only ever removes characters, never invents them.
            Assert.True(runs.Sum(r => r.Text.Length) <= text.Length, text);
            // Adjacent tags with nothing between them must not leave an empty run behind.
            Assert.All(runs, r => Assert.NotEqual("", r.Text));
        }
    }

    [Fact]
    public void Colour_names_and_hex_values_resolve()
    {
        Assert.True(RichText.TryParseColour("orange", out var orange));
        Assert.Equal(Orange, orange);
        Assert.True(RichText.TryParseColour("LIME", out var lime));
        Assert.Equal(Lime, lime);
        // A leading # is not enough; the digits must be hexadecimal. Names match in either case,
        // as LIME shows.
        Assert.False(RichText.TryParseColour("#GGHHII", out _));
        Assert.False(RichText.TryParseColour("nocolour", out _));
    }

    private static string Describe(TextRun run)
    {
        // Rounding matters because 165 / 255 x 255 may land just under 165 in floating point, and
        // a bare cast would then print A4 instead of A5.
        string colour = run.Color is { } c
            ? $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}"
            : "-";
        // The invariant culture keeps the decimal sign the same on each machine.
        string size = run.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        return $"{run.Text}|{colour}|{size}|{(run.Bold ? "b" : "")}";
    }
}
