namespace Skyhop.Engine;

/// <summary>One glyph placed by the layout: its top left in pixels from the text rectangle's top left (y down).</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Y, float Size, Color Color, bool Bold);

/// <summary>What a text looks like at one size: its glyphs and the extent of its lines.</summary>
[Serializable]
public sealed class TextLayoutResult
{
    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>The width of the widest line, in pixels.</summary>
    public float Width { get; internal set; }

    public float Height { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The width of each line, in pixels, trailing spaces left out.</summary>
    public List<float> LineWidths { get; } = new();
}

/// <summary>How to lay a text out: sizes in canvas units with the pixels per unit, the box, alignment and wrapping.</summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    Color Color,
    float PixelsPerUnit,
    float BoxWidth,
    float BoxHeight,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true,
    float LineSpacing = 1f,
    bool Bold = false);

/// <summary>
/// Lays styled runs out in lines: explicit line breaks, and when wrapping, breaks after spaces and around Chinese
/// characters (never before closing punctuation); a word longer than the box is broken where it overflows.
/// </summary>
public static class TextLayout
{
    private struct Item
    {
        public int Codepoint;
        public float Size;
        public float Advance;
        public Color Color;
        public bool Bold;
    }

    // Scratch lists kept between layouts, so that laying a text out every frame allocates nothing.
    [ThreadStatic] private static List<Item>? itemsCache;
    [ThreadStatic] private static List<(int Start, int End)>? linesCache;
    [ThreadStatic] private static List<(float Height, float Ascent, float Width)>? lineBoxesCache;

    public static void Layout(IReadOnlyList<TextRun> runs, in TextLayoutSettings settings, IFontMetrics metrics, TextLayoutResult result)
    {
        result.Glyphs.Clear();
        result.LineWidths.Clear();
        var items = itemsCache ??= new List<Item>();
        items.Clear();
        float unit = settings.PixelsPerUnit > 0f ? settings.PixelsPerUnit : 1f;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = (run.Size ?? settings.FontSize) * unit;
            var colour = run.Color ?? settings.Color;
            // The text's own colour keeps its alpha over a mark-up colour, so a faded text fades its coloured words too.
            if (run.Color is { } c) colour = c.WithAlpha(c.A * settings.Color.A);
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                items.Add(new Item
                {
                    Codepoint = cp,
                    Size = size,
                    Advance = cp == '\n' ? 0f : metrics.Advance(cp, size),
                    Color = colour,
                    Bold = run.Bold || settings.Bold,
                });
            }
        }

        float maxWidth = settings.Wrap && settings.BoxWidth > 0f ? settings.BoxWidth : float.PositiveInfinity;
        var lines = linesCache ??= new List<(int Start, int End)>();
        lines.Clear();
        BreakLines(items, maxWidth, lines);

        float baseSize = settings.FontSize * unit;
        float totalHeight = 0f;
        var lineBoxes = lineBoxesCache ??= new List<(float Height, float Ascent, float Width)>();
        lineBoxes.Clear();
        foreach (var (start, end) in lines)
        {
            float ascent = 0f, height = 0f, width = 0f, pen = 0f;
            for (int i = start; i < end; i++)
            {
                var it = items[i];
                ascent = MathF.Max(ascent, metrics.Ascent(it.Size));
                height = MathF.Max(height, metrics.LineHeight(it.Size));
                pen += it.Advance;
                if (it.Codepoint != ' ') width = pen;
            }
            if (height == 0f)
            {
                height = metrics.LineHeight(baseSize);
                ascent = metrics.Ascent(baseSize);
            }
            height *= settings.LineSpacing;
            lineBoxes.Add((height, ascent, width));
            totalHeight += height;
        }

        int column = (int)settings.Alignment % 3, row = (int)settings.Alignment / 3;
        float top = row switch
        {
            0 => 0f,
            1 => (settings.BoxHeight - totalHeight) * 0.5f,
            _ => settings.BoxHeight - totalHeight,
        };
        float widest = 0f;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            var box = lineBoxes[l];
            float x = column switch
            {
                0 => 0f,
                1 => (settings.BoxWidth - box.Width) * 0.5f,
                _ => settings.BoxWidth - box.Width,
            };
            for (int i = start; i < end; i++)
            {
                var it = items[i];
                if (it.Codepoint != ' ' && it.Codepoint != '\n' && it.Codepoint != '\t')
                    result.Glyphs.Add(new PlacedGlyph(it.Codepoint, x, top + box.Ascent - metrics.Ascent(it.Size), it.Size, it.Color, it.Bold));
                x += it.Advance;
            }
            top += box.Height;
            widest = MathF.Max(widest, box.Width);
            result.LineWidths.Add(box.Width);
        }
        result.Width = widest;
        result.Height = totalHeight;
        result.LineCount = lines.Count;
    }

    /// <summary>Wide (full-width) characters: CJK ideographs, kana, Hangul, CJK and full-width punctuation.</summary>
    public static bool IsWide(int cp)
        => (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xF900 && cp <= 0xFAFF)
           || (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0xFFE0 && cp <= 0xFFE6) || cp >= 0x20000;

    private const string NoLineStart = "，。！？、：；）」』】》〉…,.!?:;)";

    private static bool CanBreakBefore(List<Item> items, int i)
    {
        if (i <= 0) return false;
        int cp = items[i].Codepoint, prev = items[i - 1].Codepoint;
        bool closing = cp <= char.MaxValue && NoLineStart.IndexOf((char)cp) >= 0;
        if (closing) return prev == ' ';
        return prev == ' ' || IsWide(cp) || IsWide(prev);
    }

    private static void BreakLines(List<Item> items, float maxWidth, List<(int, int)> lines)
    {
        int start = 0;
        float width = 0f;
        int lastBreak = -1;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Codepoint == '\n')
            {
                lines.Add((start, i));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(items, i)) lastBreak = i;
            bool overflow = it.Codepoint != ' ' && width + it.Advance > maxWidth + 0.01f && i > start;
            if (overflow)
            {
                int breakAt = lastBreak > start ? lastBreak : i;
                lines.Add((start, breakAt));
                // A wrapped line does not start with the spaces it was broken at.
                while (breakAt < items.Count && items[breakAt].Codepoint == ' ') breakAt++;
                start = breakAt;
                width = 0f;
                lastBreak = -1;
                for (int k = start; k < i; k++)
                {
                    width += items[k].Advance;
                    if (k + 1 > start && CanBreakBefore(items, k + 1)) lastBreak = k + 1;
                }
            }
            width += it.Advance;
        }
        lines.Add((start, items.Count));
    }

    /// <summary>The codepoints of a text without its mark-up, for a font that must hold them.</summary>
    public static IEnumerable<int> Codepoints(string text)
    {
        foreach (var rune in RichText.StripTags(text).EnumerateRunes()) yield return rune.Value;
    }
}
