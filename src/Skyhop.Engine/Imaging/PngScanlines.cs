/*
 * Turns the inflated bytes of one frame into RGBA pixels. ToRgba takes the rows in order: Unfilter
 * restores a row's bytes with the help of the row above, then ConvertRow cuts it into samples and
 * writes the pixels. The order matters, because each restored row is what the next one is
 * unfiltered against. Sizes come from the frame, while the format comes from the header that all
 * frames share.
 */
namespace Skyhop.Engine;

/// <summary>Undoes the five row filters (Paeth included) and turns any PNG pixel format into 8-bit RGBA.</summary>
public static class PngScanlines
{
    /// <summary>RGBA pixels, rows top to bottom, of a frame whose filtered rows are in <paramref name="filtered"/>.</summary>
    public static byte[] ToRgba(byte[] filtered, int width, int height, PngHeader header, PngPalette? palette)
    {
        // Rows are padded to whole bytes: 10 grey pixels at 1 bit take (10 + 7) / 8 = 2 bytes.
        int rowBytes = (int)header.RowBytes(width);
        int step = header.FilterStep;
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap roles after each row, so no others are needed.
        var previous = new byte[rowBytes];
        var row = new byte[rowBytes];
        for (int y = 0; y < height; y++)
        {
            int at = y * (rowBytes + 1);
            byte filter = filtered[at];
            filtered.AsSpan(at + 1, rowBytes).CopyTo(row);
            Unfilter(filter, row, previous, step);
            ConvertRow(row, rgba.AsSpan(y * width * 4, width * 4), width, header, palette);
            (previous, row) = (row, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Works in place from left to right, so row[i - step] is already restored when it is read.
    /// Sums wrap at 256 as PNG requires: 200 + 100 gives 44.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first step bytes have no left neighbour; it counts as 0, so they stay as
                // they are.
                for (int i = step; i < row.Length; i++) row[i] += row[i - step];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += above[i];
                break;
            case 3:
                // The two neighbours are added as ints before halving, so 200 and 100 average to
                // 150 without wrapping.
                for (int i = 0; i < row.Length; i++) row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) >> 1);
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                    row[i] += Paeth(i >= step ? row[i - step] : (byte)0, above[i], i >= step ? above[i - step] : (byte)0);
                break;
            default:
                throw new PngFormatException($"unknown row filter {filter}");
        }
    }

    /// <summary>The neighbour (left, above, upper left) nearest to left + above - upper left, ties in that order.</summary>
    public static byte Paeth(byte left, byte above, byte upperLeft)
    {
        // With left 10, above 20 and upper left 12 the estimate is 18; the distances are 8, 2 and
        // 6, so above is returned.
        int estimate = left + above - upperLeft;
        int toLeft = Math.Abs(estimate - left), toAbove = Math.Abs(estimate - above), toUpperLeft = Math.Abs(estimate - upperLeft);
        if (toLeft <= toAbove && toLeft <= toUpperLeft) return left;
        return toAbove <= toUpperLeft ? above : upperLeft;
    }

    private static void ConvertRow(ReadOnlySpan<byte> row, Span<byte> target, int width, PngHeader header, PngPalette? palette)
    {
        int depth = header.BitDepth;
        int channels = header.Channels;
        // Null for palette pictures and for those without tRNS, in which case grey and RGB pixels
        // are all opaque.
        ushort[]? key = palette?.TransparentSamples;
        Span<ushort> sample = stackalloc ushort[4];
        for (int x = 0; x < width; x++)
        {
            for (int c = 0; c < channels; c++) sample[c] = Sample(row, x * channels + c, depth);
            var pixel = target.Slice(x * 4, 4);
            switch (header.ColorType)
            {
                case 3:
                    // The palette cannot be null here, as PngPalette.From refuses colour type 3
                    // without PLTE.
                    palette!.Entry(sample[0]).CopyTo(pixel);
                    break;
                case 0:
                    pixel[0] = pixel[1] = pixel[2] = ToByte(sample[0], depth);
                    // The unscaled sample is compared: at 16 bits, 0x1234 and 0x1235 both become
                    // 0x12, yet only one may match the key.
                    pixel[3] = key != null && key[0] == sample[0] ? (byte)0 : (byte)255;
                    break;
                case 4:
                    pixel[0] = pixel[1] = pixel[2] = ToByte(sample[0], depth);
                    pixel[3] = ToByte(sample[1], depth);
                    break;
                case 2:
                    for (int c = 0; c < 3; c++) pixel[c] = ToByte(sample[c], depth);
                    pixel[3] = key != null && key[0] == sample[0] && key[1] == sample[1] && key[2] == sample[2] ? (byte)0 : (byte)255;
                    break;
                default:
                    for (int c = 0; c < 4; c++) pixel[c] = ToByte(sample[c], depth);
                    break;
            }
        }
    }

    /// <summary>The <paramref name="index"/>th sample of a row packed at <paramref name="depth"/> bits, most significant bits first.</summary>
    private static ushort Sample(ReadOnlySpan<byte> row, int index, int depth)
    {
        if (depth == 8) return row[index];
        if (depth == 16) return (ushort)((row[index * 2] << 8) | row[index * 2 + 1]);
        int bit = index * depth;
        // Sample 5 at 2 bits starts at bit 10, in byte 1; the shift is 8 - 2 - 2 = 4, and the mask
        // 3 keeps its two bits.
        int shift = 8 - depth - bit % 8;
        return (ushort)((row[bit / 8] >> shift) & ((1 << depth) - 1));
    }

    /// <summary>A sample scaled to 8 bits: low depths are stretched to the full range, 16 bits keep their high byte.</summary>
    private static byte ToByte(ushort value, int depth) => depth switch
    {
        16 => (byte)(value >> 8),
        8 => (byte)value,
        _ => (byte)(value * 255 / ((1 << depth) - 1)),
    };
}
