using System.IO.Compression;

namespace Skyhop.Engine;

/// <summary>
/// The zlib stream of PNG image data: header checked, inflated by the BCL's deflate decoder into a buffer
/// of exactly the expected size (so a decompression bomb stops after one extra byte), and the Adler-32
/// of the result compared with the stream's own.
/// </summary>
public static class ZlibData
{
    public static byte[] Inflate(byte[] zlib, int expectedLength)
    {
        if (zlib.Length < 6) throw new PngFormatException("the image data is too short for a zlib stream");
        int cmf = zlib[0], flg = zlib[1];
        if ((cmf & 0x0F) != 8 || (cmf >> 4) > 7 || ((cmf << 8) | flg) % 31 != 0)
            throw new PngFormatException("the image data is not a zlib deflate stream");
        if ((flg & 0x20) != 0) throw new PngFormatException("the image data asks for a preset dictionary");

        var output = new byte[expectedLength];
        int filled = 0;
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(zlib, 2, zlib.Length - 6), CompressionMode.Decompress);
            while (filled < expectedLength)
            {
                int read = deflate.Read(output, filled, expectedLength - filled);
                if (read == 0) break;
                filled += read;
            }
            if (filled < expectedLength) throw new PngFormatException($"the image data ends after {filled} of {expectedLength} bytes");
            Span<byte> extra = stackalloc byte[1];
            if (deflate.Read(extra) != 0) throw new PngFormatException("the image data holds more than the picture needs");
        }
        // Damaged deflate data surfaces as InvalidDataException, or as the zlib wrapper's own IOException.
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new PngFormatException("the image data is not valid deflate data: " + error.Message);
        }
        if (Adler32(output) != BigEndian.ReadUInt32(zlib.AsSpan(zlib.Length - 4)))
            throw new PngFormatException("the Adler-32 checksum of the image data is wrong");
        return output;
    }

    /// <summary>Compresses <paramref name="data"/> as a zlib stream (writers and tests build frames with it).</summary>
    public static byte[] Deflate(ReadOnlySpan<byte> data)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(data);
        return compressed.ToArray();
    }

    public static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint Modulus = 65521;
        uint a = 1, b = 0;
        // 5552 bytes is the longest run whose sums cannot overflow 32 bits before the modulus.
        while (data.Length > 0)
        {
            int run = Math.Min(data.Length, 5552);
            foreach (byte value in data[..run])
            {
                a += value;
                b += a;
            }
            a %= Modulus;
            b %= Modulus;
            data = data[run..];
        }
        return (b << 16) | a;
    }
}
