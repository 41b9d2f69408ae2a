using System.Globalization;
using System.Text;

namespace Skyhop.Engine;

/// <summary>
/// The inline mark-up of interface texts: <c>&lt;color=NAME&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>#RRGGBBAA</c>, <c>&lt;size=N&gt;</c> (canvas units) and <c>&lt;b&gt;</c>, each closed by its end tag, nested
/// freely. A tag left open runs to the end of the text; an unknown tag, a malformed one, or an end tag with nothing
/// open is shown as it is written. Parsing never fails.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> namedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffff), ["cyan"] = Hex(0x00ffff), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000ff),
        ["brown"] = Hex(0xa52a2a), ["darkblue"] = Hex(0x0000a0), ["fuchsia"] = Hex(0xff00ff), ["magenta"] = Hex(0xff00ff),
        ["green"] = Hex(0x008000), ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xadd8e6),
        ["lime"] = Hex(0x00ff00), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xffa500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xff0000), ["silver"] = Hex(0xc0c0c0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xffffff), ["yellow"] = Hex(0xffff00),
    };

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> namedColoursBySpan = namedColours.GetAlternateLookup<ReadOnlySpan<char>>();

    // The open colours and sizes while parsing, kept between texts.
    [ThreadStatic] private static List<Color>? colourStack;
    [ThreadStatic] private static List<float>? sizeStack;

    /// <summary>
    /// Unpacks 0xRRGGBB by shifting, with each byte cast dropping the higher bits: 0xffa500 gives
    /// 255, 165, 0.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The text split into styled runs, in order; empty runs are left out.</summary>
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>
    /// Fills <paramref name="runs"/> with the styled runs of the text. A text without mark-up is its own single run,
    /// so parsing it allocates nothing; only the runs of marked-up text are new strings.
    /// </summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colours = colourStack ??= new List<Color>();
        var sizes = sizeStack ??= new List<float>();
        colours.Clear();
        sizes.Clear();
        int bold = 0;
        // Between two applied tags the run's characters are one unbroken stretch of the text.
        int runStart = 0;

        void Flush(int runEnd)
        {
            if (runEnd <= runStart) return;
            string piece = runStart == 0 && runEnd == text.Length ? text : text.Substring(runStart, runEnd - runStart);
            runs.Add(new TextRun(piece, colours.Count > 0 ? colours[^1] : null, sizes.Count > 0 ? sizes[^1] : null, bold > 0));
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out int end, out var tag))
            {
                bool applied = true;
                switch (tag.Kind)
                {
                    case TagKind.Colour: Flush(i); colours.Add(tag.Colour); break;
                    case TagKind.Size: Flush(i); sizes.Add(tag.Size); break;
                    case TagKind.Bold: Flush(i); bold++; break;
                    case TagKind.EndColour when colours.Count > 0: Flush(i); colours.RemoveAt(colours.Count - 1); break;
                    case TagKind.EndSize when sizes.Count > 0: Flush(i); sizes.RemoveAt(sizes.Count - 1); break;
                    case TagKind.EndBold when bold > 0: Flush(i); bold--; break;
                    default: applied = false; break;
                }
                if (applied)
                {
                    i = end + 1;
                    runStart = i;
                    continue;
                }
            }
            i++;
        }
        Flush(text.Length);
    }

    /// <summary>The text with its mark-up removed (what the player reads).</summary>
    public static string StripTags(string? text)
    {
        var runs = Parse(text);
        var sb = new StringBuilder();
        foreach (var run in runs) sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>A colour by name (orange, lime, red, purple...) or as #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParseColour(string value, out Color colour) => TryParseColour(value.AsSpan(), out colour);

    private static bool TryParseColour(ReadOnlySpan<char> value, out Color colour)
    {
        colour = Color.White;
        value = value.Trim().Trim("\"'");
        if (value.StartsWith('#'))
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xff;
            colour = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return namedColoursBySpan.TryGetValue(value, out colour);
    }

    private enum TagKind { Colour, Size, Bold, EndColour, EndSize, EndBold }

    private readonly record struct Tag(TagKind Kind, Color Colour, float Size);

    private static bool TryReadTag(string text, int start, out int end, out Tag tag)
    {
        tag = default;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        // A '<' inside means the first one was plain text ("a < b <b>").
        int inner = text.IndexOf('<', start + 1, end - start - 1);
        if (inner >= 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.Bold, default, 0f); return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.EndBold, default, 0f); return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.EndColour, default, 0f); return true; }
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) { tag = new Tag(TagKind.EndSize, default, 0f); return true; }
        int eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var name = body[..eq].Trim();
        var value = body[(eq + 1)..].Trim();
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColour(value, out var colour)) return false;
            tag = new Tag(TagKind.Colour, colour, 0f);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value.Trim("\"'"), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size > 0f) || float.IsInfinity(size)) return false;
            tag = new Tag(TagKind.Size, default, size);
            return true;
        }
        return false;
    }
}
