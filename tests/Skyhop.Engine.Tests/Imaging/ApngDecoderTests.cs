/*
 * Builds small animated PNG files with TestPngWriter and compares what ApngDecoder makes of them
 * byte by byte. Each decoded frame is expected as a whole canvas, with the earlier frames already
 * composed into it, as RGBA with four bytes a pixel and alpha not multiplied in. Damaged or
 * oversized animations must end in a PngFormatException. The file damage relies on
 * PngDecoderTests.Flip and on the byte layout of PNG chunks.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Engine.Tests.Imaging;

public class ApngDecoderTests
{
    private static readonly byte[] Red = [255, 0, 0, 255];
    private static readonly byte[] HalfBlue = [0, 0, 255, 128];
    private static readonly byte[] Green = [0, 255, 0, 255];
    private static readonly byte[] Clear = [0, 0, 0, 0];
    // Half-transparent blue drawn over opaque red: (0 x 128 x 255 + 255 x 127 x 255) / 65025 = 127, and so on.
    private static readonly byte[] BlueOverRed = [127, 0, 128, 255];

    private static byte[] Fill(int pixels, byte[] colour) => Enumerable.Range(0, pixels).SelectMany(_ => colour).ToArray();

    /// <summary>
    /// Pixels lie row by row from the top left, so (1, 0) in a picture two wide starts at byte 4.
    /// </summary>
    private static byte[] Pixel(PngImage image, int x, int y) => image.Rgba.AsSpan((y * image.Width + x) * 4, 4).ToArray();

    /// <summary>
    /// A red 4 x 4 canvas, then half-transparent blue over the 2 x 2 square at (1, 1) with the blend and dispose
    /// under test, then a green pixel at (0, 0): the third frame shows what the dispose left behind.
    /// </summary>
    [Theory]
    [InlineData(ApngBlendOp.Source, ApngDisposeOp.None)]
    [InlineData(ApngBlendOp.Over, ApngDisposeOp.None)]
    [InlineData(ApngBlendOp.Over, ApngDisposeOp.Background)]
    [InlineData(ApngBlendOp.Source, ApngDisposeOp.Background)]
    [InlineData(ApngBlendOp.Over, ApngDisposeOp.Previous)]
    [InlineData(ApngBlendOp.Source, ApngDisposeOp.Previous)]
    public void Composes_each_blend_and_dispose_operation_pixel_for_pixel(ApngBlendOp blend, ApngDisposeOp dispose)
    {
        // The green pixel lies outside the centre square, so it cannot hide what the second
        // frame's dispose did there.
        byte[] file = TestPngWriter.Apng(4, 4,
        [
            new TestFrame(0, 0, 4, 4, Fill(16, Red)),
            new TestFrame(1, 1, 2, 2, Fill(4, HalfBlue), dispose, blend),
            new TestFrame(0, 0, 1, 1, Green, DelayNumerator: 3, DelayDenominator: 0),
        ]);

        var frames = ApngDecoder.Decode(file);

        byte[] square = blend == ApngBlendOp.Source ? HalfBlue : BlueOverRed;
        // None keeps the composed square, Background makes it fully transparent, and Previous
        // brings back the red from before the second frame.
        byte[] left = dispose switch { ApngDisposeOp.None => square, ApngDisposeOp.Background => Clear, _ => Red };
        Assert.Equal(3, frames.Count);
        Assert.Equal(Fill(16, Red), frames[0].Image.Rgba);
        // A dispose acts after its frame has been shown, so the second frame looks the same for
        // all three.
        Assert.Equal(Expected(square, Red), frames[1].Image.Rgba);
        Assert.Equal(Expected(left, Green), frames[2].Image.Rgba);
        // A delay denominator of 0 counts as 100, which makes 3/0 into 0.03 s; the other two
        // frames use the default delay of TestFrame.
        Assert.Equal([0.1f, 0.1f, 0.03f], frames.Select(f => f.DelaySeconds));
    }

    /// <summary>The red canvas with <paramref name="square"/> over the centre and <paramref name="corner"/> at (0, 0).</summary>
    private static byte[] Expected(byte[] square, byte[] corner)
    {
        var rgba = Fill(16, Red);
        // The square's four pixels have one colour; (2, 1), for example, starts at byte (1 x 4 +
        // 2) x 4 = 24.
        foreach (var (x, y) in new[] { (1, 1), (2, 1), (1, 2), (2, 2) }) square.CopyTo(rgba, (y * 4 + x) * 4);
        corner.CopyTo(rgba, 0);
        return rgba;
    }

    [Fact]
    public void A_default_image_outside_the_animation_is_not_a_frame_and_a_first_previous_dispose_clears()
    {
        byte[] file = TestPngWriter.Apng(2, 1,
        [
            new TestFrame(0, 0, 2, 1, Fill(2, Red), ApngDisposeOp.Previous),
            new TestFrame(1, 0, 1, 1, Green, Blend: ApngBlendOp.Over),
        ], defaultImage: Fill(2, Green));

        var frames = ApngDecoder.Decode(file);

        Assert.Equal(2, frames.Count);
        Assert.Equal(Fill(2, Red), frames[0].Image.Rgba);
        // The first frame has no earlier canvas to go back to, so its Previous dispose clears the
        // canvas. The second frame covers just (1, 0) and leaves (0, 0) transparent.
        Assert.Equal(Clear, Pixel(frames[1].Image, 0, 0));
        Assert.Equal(Green, Pixel(frames[1].Image, 1, 0));
        // The still decoder returns the default image, which the animation leaves out.
        Assert.Equal(Fill(2, Green), PngDecoder.Decode(file).Rgba);
    }

    [Fact]
    public void A_still_png_is_one_frame()
        => Assert.Equal(Fill(4, Red), Assert.Single(ApngDecoder.Decode(TestPngWriter.Png(2, 2, Fill(4, Red)))).Image.Rgba);

    public static TheoryData<string, byte[]> DamagedAnimations()
    {
        var one = new TestFrame(0, 0, 2, 2, Fill(4, Red));
        byte[] two = TestPngWriter.Apng(2, 2, [one, one with { Width = 1, Height = 1, Rgba = Green }]);
        // The offsets count back from the end of the file. IEND takes 12 bytes and the CRC before
        // it 4, so Length - 12 - 8 hits the last data bytes of fdAT and leaves its CRC wrong.
        // Cutting 20 bytes removes IEND, that CRC and four bytes of data.
        return new TheoryData<string, byte[]>
        {
            { "frame beyond the canvas", TestPngWriter.Apng(2, 2, [one, new TestFrame(1, 1, 2, 2, Fill(4, Green))]) },
            { "zero frames", TestPngWriter.Apng(2, 2, [one], announcedFrames: 0) },
            { "10 000 frames announced", TestPngWriter.Apng(2, 2, [one], announcedFrames: 10_000) },
            { "fewer frames than announced", TestPngWriter.Apng(2, 2, [one], announcedFrames: 2) },
            { "first frame smaller than the picture", TestPngWriter.Apng(2, 2, [one with { Width = 1 }]) },
            { "bad CRC in fdAT", PngDecoderTests.Flip(two, two.Length - 12 - 8) },
            { "truncated in fdAT", two[..^20] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedAnimations))]
    public void Refuses_a_damaged_animation_with_a_format_error(string what, byte[] file)
    {
        var error = Assert.Throws<PngFormatException>(() => ApngDecoder.Decode(file));
        // The case name serves as the failure text, since the byte array says little in a test
        // report.
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
    }

    [Fact]
    public void Ten_thousand_small_frames_are_refused_before_they_are_decoded()
    {
        var frames = Enumerable.Range(0, 10_000).Select(i => new TestFrame(0, 0, 1, 1, Green)).ToList();
        var error = Assert.Throws<PngFormatException>(() => ApngDecoder.Decode(TestPngWriter.Apng(1, 1, frames)));
        // All the frames are really in the file, unlike in the case that merely announces them, so
        // the count in the message shows that the number itself was refused.
        Assert.Contains("10000 frames", error.Message);
    }
}
