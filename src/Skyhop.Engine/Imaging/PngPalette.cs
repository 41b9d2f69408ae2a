/*
 * Holds what a picture needs beyond its samples: a colour table for palette pictures, or one
 * transparent colour for grey and RGB ones. PngStructure builds it through From, which returns
 * null when neither applies, and PngScanlines reads it for each pixel.
 */
namespace Skyhop.Engine;

/// <summary>The colours a picture's pixels refer to (PLTE) and the transparency the tRNS chunk gives them.</summary>
public sealed class PngPalette
{
    private readonly byte[] rgba;

    private PngPalette(byte[] rgba) => this.rgba = rgba;

    public int Count => rgba.Length / 4;

    /// <summary>Grey or RGB sample values (at the file's bit depth) drawn fully transparent, or null.</summary>
    public ushort[]? TransparentSamples { get; private init; }

    public static PngPalette? From(PngHeader header, ReadOnlySpan<byte> plte, ReadOnlySpan<byte> trns, bool hasPlte, bool hasTrns)
    {
        if (header.ColorType == 3)
        {
            if (!hasPlte) throw new PngFormatException("a palette picture has no PLTE chunk");
            // At 4 bits the limit is 1 << 4 = 16 colours, or 48 bytes. Fewer are allowed, so Entry
            // still has to check each index.
            if (plte.Length == 0 || plte.Length % 3 != 0 || plte.Length / 3 > 1 << header.BitDepth)
                throw new PngFormatException("the PLTE chunk has a wrong length");
            var entries = new byte[plte.Length / 3 * 4];
            for (int i = 0; i < plte.Length / 3; i++)
            {
                entries[i * 4] = plte[i * 3];
                entries[i * 4 + 1] = plte[i * 3 + 1];
                entries[i * 4 + 2] = plte[i * 3 + 2];
                // tRNS may be shorter than the palette; colours without an entry are opaque.
                entries[i * 4 + 3] = i < trns.Length ? trns[i] : (byte)255;
            }
            if (trns.Length > plte.Length / 3) throw new PngFormatException("tRNS has more entries than the palette");
            return new PngPalette(entries);
        }
        if (!hasTrns) return null;
        int samples = header.ColorType switch { 0 => 1, 2 => 3, _ => 0 };
        if (samples == 0) throw new PngFormatException("tRNS is not allowed with an alpha channel");
        if (trns.Length != samples * 2) throw new PngFormatException("the tRNS chunk has a wrong length");
        var key = new ushort[samples];
        for (int i = 0; i < samples; i++) key[i] = BigEndian.ReadUInt16(trns[(i * 2)..]);
        // The table stays empty, so Count is 0 and only TransparentSamples is of use.
        return new PngPalette([]) { TransparentSamples = key };
    }

    /// <summary>
    /// The four RGBA bytes of one colour, as a view into the table.
    /// </summary>
    public ReadOnlySpan<byte> Entry(int index)
    {
        if (index >= Count) throw new PngFormatException($"palette index {index} is beyond the {Count} colours");
        return rgba.AsSpan(index * 4, 4);
    }
}
