/*
 * Locates the font's tables once, in the constructor, and keeps only their offsets and a few
 * header numbers; later questions read the big-endian bytes in place. Parse either throws or
 * returns an instance with usable measures and at least one Unicode character map. GlyphIndex
 * turns a character into a glyph number, from which AdvanceEm picks the hmtx entry. The bytes are
 * not copied, so the memory behind them must stay valid while the instance is in use.
 */
using System.Buffers.Binary;

namespace Skyhop.Desktop;

/// <summary>
/// The measures of a TrueType font read straight from its tables: units per em, ascender and descender (head,
/// hhea), and each character's advance (cmap, hmtx). Layout needs exact advances at any size without rasterising
/// glyphs; raylib sizes fonts by the height from descender to ascender, while the interface sizes text by its em.
/// </summary>
internal sealed class FontFile
{
    private readonly ReadOnlyMemory<byte> data;
    private readonly int hmtx;
    /// <summary>
    /// Count of 4-byte advance entries in hmtx; at least 1 once constructed.
    /// </summary>
    private readonly int horizontalMetrics;
    /// <summary>
    /// Both are offsets from the start of the file, -1 when absent; GlyphIndex consults format 4
    /// only when there is no format 12.
    /// </summary>
    private readonly int cmapFormat12 = -1;
    private readonly int cmapFormat4 = -1;

    private FontFile(ReadOnlyMemory<byte> data)
    {
        this.data = data;
        var file = data.Span;
        if (file.Length < 12) throw new InvalidDataException("too short for a font file");
        uint version = U32(0);
        if (version == 0x74746366) throw new InvalidDataException("a font collection (.ttc), not a single font");
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException("not a TrueType font");
        int tables = U16(4);
        int head = -1, hhea = -1, cmap = -1;
        hmtx = -1;
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so the third (i = 2) starts at 44.
            int record = 12 + i * 16;
            Need(record + 16);
            var tag = file.Slice(record, 4);
            int offset = (int)U32(record + 8);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            else if (tag.SequenceEqual("hmtx"u8)) hmtx = offset;
            else if (tag.SequenceEqual("cmap"u8)) cmap = offset;
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("it lacks one of the head, hhea, hmtx and cmap tables");
        Need(head + 20);
        Need(hhea + 36);
        UnitsPerEm = U16(head + 18);
        Ascender = (short)U16(hhea + 4);
        Descender = (short)U16(hhea + 6);
        horizontalMetrics = U16(hhea + 34);
        // Guards later arithmetic: the em is a divisor, the height must be positive, and AdvanceEm
        // needs a last entry to fall back on.
        if (UnitsPerEm <= 0 || Ascender <= Descender || horizontalMetrics == 0) throw new InvalidDataException("its measures are not usable");
        Need(hmtx + horizontalMetrics * 4);

        Need(cmap + 4);
        int subtables = U16(cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            Need(record + 8);
            int platform = U16(record), encoding = U16(record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int offset = cmap + (int)U32(record + 4);
            Need(offset + 2);
            int format = U16(offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12) cmapFormat12 = offset;
            else if (format == 4) cmapFormat4 = offset;
        }
        if (cmapFormat12 < 0 && cmapFormat4 < 0) throw new InvalidDataException("it has no Unicode character map");
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>Reads a font file's tables; fails with a message that says what is wrong with it.</summary>
    public static FontFile Parse(ReadOnlyMemory<byte> data) => new(data);

    /// <summary>The pixel height raylib must be asked for to get glyphs whose em is <paramref name="emSize"/> pixels.</summary>
    public float PixelHeightFor(float emSize) => emSize * (Ascender - Descender) / UnitsPerEm;

    /// <summary>
    /// Distance from baseline to ascender in pixels: 1600 units of 2000 per em give 12.8 at an em
    /// of 16.
    /// </summary>
    public float AscentFor(float emSize) => emSize * Ascender / UnitsPerEm;

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a character in ems (that of the missing-glyph box for one the font lacks).</summary>
    public float AdvanceEm(int codepoint)
    {
        int glyph = GlyphIndex(codepoint);
        // Glyphs past the last entry share its advance: with 3 entries, glyph 10 reads entry 2.
        int entry = Math.Min(glyph, horizontalMetrics - 1);
        return U16(hmtx + entry * 4) / (float)UnitsPerEm;
    }

    public int GlyphIndex(int codepoint)
    {
        if (cmapFormat12 >= 0)
        {
            int t = cmapFormat12;
            if (t + 16 > data.Length) return 0;
            // Held as long so that zero groups make hi -1 and skip the search instead of wrapping.
            long groups = U32(t + 12);
            long lo = 0, hi = groups - 1;
            while (lo <= hi)
            {
                long mid = (lo + hi) / 2;
                int g = t + 16 + (int)mid * 12;
                if (g + 12 > data.Length) return 0;
                uint start = U32(g), end = U32(g + 4);
                // The search relies on groups sorted by character. Glyphs run in step with
                // characters: a group starting at 65 with glyph 36 maps 67 to 38.
                if (codepoint < start) hi = mid - 1;
                else if (codepoint > end) lo = mid + 1;
                else return (int)(U32(g + 8) + (uint)codepoint - start);
            }
            return 0;
        }
        // Format 4 stores 16-bit characters only.
        if (codepoint > 0xFFFF) return 0;
        int f = cmapFormat4;
        if (f + 14 > data.Length) return 0;
        // The field holds twice the segment count.
        int segments = U16(f + 6) / 2;
        // Four parallel arrays of 16-bit values; the extra 2 skips the padding after the ends.
        int ends = f + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        if (ranges + segments * 2 > data.Length) return 0;
        for (int i = 0; i < segments; i++)
        {
            // Segments are sorted by end, so the first one reaching the character is the only
            // candidate; if it starts later, the character lies in a gap.
            if (U16(ends + i * 2) < codepoint) continue;
            int start = U16(starts + i * 2);
            if (start > codepoint) return 0;
            int delta = (short)U16(deltas + i * 2);
            int rangeOffset = U16(ranges + i * 2);
            // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            // The range offset counts bytes from its own slot in the array, hence the slot's
            // position in the sum.
            int at = ranges + i * 2 + rangeOffset + (codepoint - start) * 2;
            if (at + 2 > data.Length) return 0;
            int glyph = U16(at);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Takes the exclusive end of a read; a negative one comes from an offset that overflowed int.
    /// </summary>
    private void Need(int end)
    {
        if (end > data.Length || end < 0) throw new InvalidDataException("a table runs past the end of the file");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Span[at..]);

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Span[at..]);
}
