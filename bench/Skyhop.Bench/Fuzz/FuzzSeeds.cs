/*
 * Builds the starting material in memory with fixed noise seeds and constants, so a fuzz run
 * repeats from its own seed alone. Pictures and Animations return finished files for the mutators
 * to damage, AdvertList returns one well-formed list, and OddValues supplies replacements for its
 * fields. HugeList stands apart: it tests size and repetition rather than damage.
 */
using System.Text;
using System.Text.Json;
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Bench;

/// <summary>The valid inputs the fuzzer starts from: pictures of every pixel format, animations with every operation, a real advert list.</summary>
internal static class FuzzSeeds
{
    public static List<byte[]> Pictures()
    {
        byte[] Noise(int w, int h, int seed)
        {
            var rgba = new byte[w * h * 4];
            new Random(seed).NextBytes(rgba);
            return rgba;
        }
        // rowBytes is the packed row length, width times bits per pixel rounded up to whole bytes:
        // 5 pixels of 2 bits are 10 bits, so 2 bytes. step is the whole bytes per pixel, at least
        // 1. Both must agree with the header arguments, or the seed itself would be invalid.
        byte[] Raw(int width, int height, byte depth, byte colorType, int rowBytes, int step, params byte[][] extra)
            => TestPngWriter.Chunks([TestPngWriter.Header(width, height, depth, colorType), .. extra,
                TestPngWriter.Chunk("IDAT", ZlibData.Deflate(TestPngWriter.FilteredRows(Noise(rowBytes, height, depth + colorType), rowBytes, height, step))),
                TestPngWriter.Chunk("IEND", [])]);
        // The palette picture has 4 colours (12 bytes), which covers each index that 2 bits can
        // hold.
        return
        [
            TestPngWriter.Png(9, 7, Noise(9, 7, 1)),
            PngWriter.Encode(Noise(4, 4, 2), 4, 4),
            Raw(5, 3, 2, 3, 2, 1, TestPngWriter.Chunk("PLTE", Noise(4, 3, 3)[..12]), TestPngWriter.Chunk("tRNS", [0, 99])),
            Raw(3, 3, 16, 0, 6, 2),
            Raw(4, 2, 8, 2, 12, 3, TestPngWriter.Chunk("tRNS", [0, 1, 0, 2, 0, 3])),
            Raw(6, 2, 1, 0, 1, 1),
            Raw(2, 5, 16, 4, 8, 4),
        ];
    }

    public static List<byte[]> Animations()
    {
        // The pixel count must be the frame's width times its height, as in 4 for a 2 by 2 frame.
        byte[] Fill(int pixels, byte r, byte g, byte b, byte a) => [.. Enumerable.Range(0, pixels).SelectMany(_ => new[] { r, g, b, a })];
        var full = new TestFrame(0, 0, 4, 4, Fill(16, 255, 0, 0, 255));
        return
        [
            TestPngWriter.Apng(4, 4,
            [
                full,
                new TestFrame(1, 1, 2, 2, Fill(4, 0, 0, 255, 128), ApngDisposeOp.Previous, ApngBlendOp.Over),
                new TestFrame(0, 0, 3, 1, Fill(3, 0, 255, 0, 200), ApngDisposeOp.Background, ApngBlendOp.Over, 1, 0),
                new TestFrame(2, 2, 2, 2, Fill(4, 9, 9, 9, 9), ApngDisposeOp.None, ApngBlendOp.Source),
            ]),
            TestPngWriter.Apng(4, 4, [full with { Dispose = ApngDisposeOp.Previous }, new TestFrame(3, 3, 1, 1, Fill(1, 1, 2, 3, 4))], defaultImage: Fill(16, 7, 7, 7, 255)),
            TestPngWriter.Apng(2, 3, [new TestFrame(0, 0, 2, 3, Fill(6, 50, 60, 70, 80))]),
        ];
    }

    public static string AdvertList(string server)
    {
        var slots = new List<object>();
        // The index varies the entries: slot 1c is inactive, 1a, 1d and 2c have an animated
        // picture, and i % 5 gives 1a and 2b the same game, as it does 1b and 2c.
        foreach (var (slot, i) in new[] { "1a", "1b", "1c", "1d", "2a", "2b", "2c" }.Select((s, i) => (s, i)))
        {
            slots.Add(new
            {
                slotid = slot,
                adid = 100 + i,
                updatetime = 1700000000L + i,
                active = i != 2,
                adurl = $"https://play.google.com/store/apps/details?id=com.maker.game{i % 5}&hl=en",
                imgurl = $"{server}uploads/adverts/ad{i}.png",
                animated_imgurl = i % 3 == 0 ? $"{server}uploads/adverts/ad{i}_anim.png" : "",
            });
        }
        // The local's name becomes the JSON property, so renaming slots would change the list's
        // format.
        return JsonSerializer.Serialize(new { slots });
    }

    /// <summary>Texts a hostile list puts where the fields belong.</summary>
    public static readonly string[] OddValues =
    [
        "\"9z\"", "\"\"", "\"1\"", "\"a\"", "\"1aa\"", "\"-1a\"", "\"99999999999a\"", "\"1\u00e9\"", "\"1a/../../x\"", "\"0a\"",
        "0", "-1", "1e400", "9223372036854775808", "true", "null", "[]", "{}", "[[[[[[[[[[1]]]]]]]]]]", "\"http://x/uploads/adverts/../../a.png\"",
        "\"id=\"", "\"id=&\"", "\"?id=a?b\"", "\"\\u0000\"",
    ];

    /// <summary>
    /// Digit and letter cycle with periods 3 and 26, so slot ids repeat after 78 entries: entry 78
    /// is "1a" again, with a higher adid and updatetime than entry 0. Long lists therefore consist
    /// mainly of duplicates.
    /// </summary>
    public static string HugeList(int entries)
    {
        var text = new StringBuilder("{\"slots\":[");
        for (int i = 0; i < entries; i++)
        {
            if (i > 0) text.Append(',');
            text.Append($"{{\"slotid\":\"{1 + i % 3}{(char)('a' + i % 26)}\",\"adid\":{i},\"updatetime\":{i},\"active\":true,\"adurl\":\"id=p{i}\",\"imgurl\":\"\"}}");
        }
        return text.Append("]}").ToString();
    }
}
