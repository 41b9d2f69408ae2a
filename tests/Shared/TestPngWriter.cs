using System.Buffers.Binary;
using System.Text;
using Skyhop.Engine;

namespace Skyhop.Tests;

/// <summary>One frame written by <see cref="TestPngWriter"/>: its region, RGBA pixels (rows top first), delay and operations.</summary>
internal sealed record TestFrame(int X, int Y, int Width, int Height, byte[] Rgba,
    ApngDisposeOp Dispose = ApngDisposeOp.None, ApngBlendOp Blend = ApngBlendOp.Source, ushort DelayNumerator = 1, ushort DelayDenominator = 10);

/// <summary>
/// Writes PNG and APNG files for tests, independently of the decoders: each row is filtered with filter
/// (row number mod 5), so every filter is read back, and any chunk can be added or spoilt on purpose.
/// </summary>
internal static class TestPngWriter
{
    public static byte[] Png(int width, int height, byte[] rgba) => Chunks([Header(width, height), Chunk("IDAT", ImageData(width, height, rgba)), Chunk("IEND", [])]);

    /// <summary>An animation; the first frame is the default image unless <paramref name="defaultImage"/> is given apart.</summary>
    public static byte[] Apng(int width, int height, IReadOnlyList<TestFrame> frames, byte[]? defaultImage = null, uint? announcedFrames = null)
    {
        var chunks = new List<byte[]> { Header(width, height), Chunk("acTL", Numbers(announcedFrames ?? (uint)frames.Count, 0)) };
        uint sequence = 0;
        if (defaultImage != null) chunks.Add(Chunk("IDAT", ImageData(width, height, defaultImage)));
        for (int i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            var control = new byte[26];
            BinaryPrimitives.WriteUInt32BigEndian(control, sequence++);
            BinaryPrimitives.WriteUInt32BigEndian(control.AsSpan(4), (uint)f.Width);
            BinaryPrimitives.WriteUInt32BigEndian(control.AsSpan(8), (uint)f.Height);
            BinaryPrimitives.WriteUInt32BigEndian(control.AsSpan(12), (uint)f.X);
            BinaryPrimitives.WriteUInt32BigEndian(control.AsSpan(16), (uint)f.Y);
            BinaryPrimitives.WriteUInt16BigEndian(control.AsSpan(20), f.DelayNumerator);
            BinaryPrimitives.WriteUInt16BigEndian(control.AsSpan(22), f.DelayDenominator);
            control[24] = (byte)f.Dispose;
            control[25] = (byte)f.Blend;
            chunks.Add(Chunk("fcTL", control));
            byte[] data = ImageData(f.Width, f.Height, f.Rgba);
            if (i == 0 && defaultImage == null) chunks.Add(Chunk("IDAT", data));
            else chunks.Add(Chunk("fdAT", [.. Numbers(sequence++), .. data]));
        }
        chunks.Add(Chunk("IEND", []));
        return Chunks(chunks);
    }

    public static byte[] Header(int width, int height, byte bitDepth = 8, byte colorType = 6)
        => Chunk("IHDR", [.. Numbers((uint)width, (uint)height), bitDepth, colorType, 0, 0, 0]);

    public static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[data.Length + 12];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        uint crc = PngWriter.Crc32(chunk.AsSpan(4, data.Length + 4)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), crc);
        return chunk;
    }

    public static byte[] Chunks(IEnumerable<byte[]> chunks) => [.. PngChunkReader.Signature, .. chunks.SelectMany(c => c)];

    /// <summary>The zlib stream of 8-bit RGBA rows, each with its own filter.</summary>
    public static byte[] ImageData(int width, int height, byte[] rgba) => ZlibData.Deflate(FilteredRows(rgba, width * 4, height, 4));

    /// <summary>Rows of <paramref name="rowBytes"/> bytes with filter (row mod 5) applied, looking <paramref name="step"/> bytes back.</summary>
    public static byte[] FilteredRows(byte[] raw, int rowBytes, int height, int step)
    {
        var output = new byte[(rowBytes + 1) * height];
        for (int y = 0; y < height; y++)
        {
            int filter = y % 5;
            output[y * (rowBytes + 1)] = (byte)filter;
            for (int i = 0; i < rowBytes; i++)
            {
                int at = y * rowBytes + i;
                int left = i >= step ? raw[at - step] : 0;
                int above = y > 0 ? raw[at - rowBytes] : 0;
                int upperLeft = i >= step && y > 0 ? raw[at - rowBytes - step] : 0;
                int predicted = filter switch
                {
                    1 => left,
                    2 => above,
                    3 => (left + above) / 2,
                    4 => Paeth(left, above, upperLeft),
                    _ => 0,
                };
                output[y * (rowBytes + 1) + 1 + i] = (byte)(raw[at] - predicted);
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Numbers(params uint[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
