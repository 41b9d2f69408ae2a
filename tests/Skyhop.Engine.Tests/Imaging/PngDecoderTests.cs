/*
 * Feeds PngDecoder with files put together chunk by chunk and compares the result as RGBA, eight
 * bits a channel, whatever the colour type and bit depth of the file. Valid files must come back
 * exactly; each damaged one must raise PngFormatException. The helpers Noise, Png and Flip supply
 * pixels, minimal files and single-bit damage, and Flip also serves the animation tests.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Engine.Tests.Imaging;

public class PngDecoderTests
{
    /// <summary>A picture with every byte value in play, so a wrong filter or predictor shows in some pixel.</summary>
    internal static byte[] Noise(int width, int height, int seed)
    {
        // The fixed seed gives the same bytes in each run, so a failure can be repeated.
        var random = new Random(seed);
        var rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        return rgba;
    }

    [Fact]
    public void Reads_back_every_row_filter_pixel_for_pixel()
    {
        // Width and height differ, so mixing them up cannot go unnoticed.
        byte[] rgba = Noise(61, 40, 1);
        var image = PngDecoder.Decode(TestPngWriter.Png(61, 40, rgba));
        Assert.Equal((61, 40), (image.Width, image.Height));
        Assert.Equal(rgba, image.Rgba);
    }

    [Fact]
    public void Reads_the_engines_own_writer()
    {
        byte[] rgba = Noise(5, 3, 2);
        Assert.Equal(rgba, PngDecoder.Decode(PngWriter.Encode(rgba, 5, 3)).Rgba);
    }

    [Fact]
    public void Unpacks_two_bit_palette_indices_with_their_transparency()
    {
        // Row of five pixels, indices 0 1 2 3 1 packed four to a byte, most significant bits first.
        byte[] rows = TestPngWriter.FilteredRows([0b00_01_10_11, 0b01_000000], 2, 1, 1);
        // Five indices of two bits need 10 bits, so the row takes two bytes and the last six bits
        // are padding that must not become pixels.
        byte[] file = TestPngWriter.Chunks(
        [
            TestPngWriter.Header(5, 1, bitDepth: 2, colorType: 3),
            TestPngWriter.Chunk("PLTE", [10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120]),
            TestPngWriter.Chunk("tRNS", [0, 128]),
            TestPngWriter.Chunk("IDAT", ZlibData.Deflate(rows)),
            TestPngWriter.Chunk("IEND", []),
        ]);
        // tRNS has two entries for four colours: indices 0 and 1 get alpha 0 and 128, and the
        // colours without an entry are opaque.
        byte[] expected = [10, 20, 30, 0, 40, 50, 60, 128, 70, 80, 90, 255, 100, 110, 120, 255, 40, 50, 60, 128];
        Assert.Equal(expected, PngDecoder.Decode(file).Rgba);
    }

    [Fact]
    public void Stretches_low_bit_grey_and_keeps_the_high_byte_of_sixteen_bits()
    {
        byte[] grey = TestPngWriter.Chunks(
        [
            TestPngWriter.Header(2, 1, bitDepth: 4, colorType: 0),
            TestPngWriter.Chunk("IDAT", ZlibData.Deflate([0, 0xF5])),
            TestPngWriter.Chunk("IEND", []),
        ]);
        // Four-bit grey is scaled by 255 / 15 = 17: F becomes 255 and 5 becomes 85. The leading 0
        // of the data is the row's filter type.
        Assert.Equal(new byte[] { 255, 255, 255, 255, 85, 85, 85, 255 }, PngDecoder.Decode(grey).Rgba);

        byte[] deep = TestPngWriter.Chunks(
        [
            TestPngWriter.Header(1, 1, bitDepth: 16, colorType: 2),
            TestPngWriter.Chunk("IDAT", ZlibData.Deflate([0, 0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC])),
            TestPngWriter.Chunk("IEND", []),
        ]);
        // Of each big-endian pair the first byte is kept, so 0x1234 becomes 0x12; the missing
        // alpha is filled with 255.
        Assert.Equal(new byte[] { 0x12, 0x56, 0x9A, 255 }, PngDecoder.Decode(deep).Rgba);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        byte[] good = TestPngWriter.Png(4, 4, Noise(4, 4, 3));
        // The bad CRC offset skips the signature (8), the length and type of IHDR (8) and its data
        // (13), and lands on the third CRC byte. 65536 x 65536 is 2^32, which wraps to 0 in 32-bit
        // arithmetic, so a size check done in int would miss it. A 4 x 4 picture needs 4 x (1 +
        // 16) = 68 bytes of rows, not 8. Filter types end at 4.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "no signature", good[1..] },
            { "truncated", good[..(good.Length / 2)] },
            { "bad CRC", Flip(good, 8 + 8 + 13 + 2) },
            { "zero width", Png(0, 4, [0]) },
            { "claims 4 G pixels", Png(65536, 65536, [0]) },
            { "too little data", Png(4, 4, new byte[8]) },
            { "unknown filter", Png(1, 1, [9, 1, 2, 3, 4]) },
            { "no IDAT", TestPngWriter.Chunks([TestPngWriter.Header(1, 1), TestPngWriter.Chunk("IEND", [])]) },
            { "palette without PLTE", TestPngWriter.Chunks([TestPngWriter.Header(1, 1, 8, 3), TestPngWriter.Chunk("IDAT", ZlibData.Deflate([0, 0])), TestPngWriter.Chunk("IEND", [])]) },
            { "bad bit depth", TestPngWriter.Chunks([TestPngWriter.Header(1, 1, 3, 6), TestPngWriter.Chunk("IEND", [])]) },
        };
        // A 1 x 1 picture whose data inflates to 64 MB of zeros: refused after one byte too many.
        data.Add("decompression bomb", Png(1, 1, new byte[64 << 20]));
        byte[] badAdler = ZlibData.Deflate([0, 1, 2, 3, 4]);
        // The checksum is the last four bytes of the zlib stream. It is changed before the chunk
        // is built, so the chunk's CRC matches and just the Adler-32 check can find the damage.
        badAdler[^1] ^= 1;
        data.Add("bad Adler-32", TestPngWriter.Chunks([TestPngWriter.Header(1, 1), TestPngWriter.Chunk("IDAT", badAdler), TestPngWriter.Chunk("IEND", [])]));
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Refuses_a_damaged_file_with_a_format_error(string what, byte[] file)
    {
        // Assert.Throws wants exactly this type, so an index or stream exception escaping from the
        // decoder fails the test.
        var error = Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
    }

    /// <summary>
    /// The rows must already carry their filter bytes. Their length is not compared with the
    /// header, which the damaged cases depend on.
    /// </summary>
    internal static byte[] Png(int width, int height, byte[] filteredRows)
        => TestPngWriter.Chunks([TestPngWriter.Header(width, height), TestPngWriter.Chunk("IDAT", ZlibData.Deflate(filteredRows)), TestPngWriter.Chunk("IEND", [])]);

    internal static byte[] Flip(byte[] file, int at)
    {
        // Working on a copy keeps the caller's array intact for its other cases.
        var copy = (byte[])file.Clone();
        copy[at] ^= 0x40;
        return copy;
    }

}
