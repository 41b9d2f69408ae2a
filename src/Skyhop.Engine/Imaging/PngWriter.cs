/*
 * Turns a block of RGBA pixels into a complete PNG held in memory, and can put it on disk. Encode
 * checks the size, then emits the signature and the IHDR, IDAT and IEND chunks in that order, each
 * through WriteChunk, which frames the data with its length and CRC. Write encodes first and
 * touches the disk only afterwards, so bad arguments throw before a folder or file is created.
 */
using System.IO.Compression;

namespace Skyhop.Engine;

/// <summary>Writes 8-bit RGBA pixels as a PNG file (no filtering, zlib-compressed, CRC-checked chunks).</summary>
public static class PngWriter
{
    private static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>Encodes <paramref name="rgba"/> (rows top to bottom, 4 bytes per pixel) as PNG bytes.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width} x {height} RGBA, got {rgba.Length}", nameof(rgba));

        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        Span<byte> header = stackalloc byte[13];
        WriteBigEndian(header, (uint)width);
        WriteBigEndian(header[4..], (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the compressor writes its last block and the Adler-32 trailer, so this
            // scope must close before the bytes are taken for IDAT.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    // Each row is stored as one filter byte plus its pixels, so a row 2 pixels
                    // wide takes 9 bytes.
                    zlib.WriteByte(0); // filter: none
                    zlib.Write(rgba.Slice(y * stride, stride));
                }
            }
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Writes the picture to a file through a temporary file, so a failed write leaves no half picture.</summary>
    public static void Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        byte[] bytes = Encode(rgba, width, height);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // The temporary file sits beside the target, so the move is a rename within one folder
        // rather than a copy across volumes.
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller reports the failure; no temporary file is left behind it.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Returns the running register without the final inversion, so a result can be passed back as
    /// crc to continue over more data; the caller inverts once at the end.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        WriteBigEndian(word, (uint)data.Length);
        output.Write(word);
        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(name);
        output.Write(data);
        // The checksum covers the type and then the data, but not the length.
        WriteBigEndian(word, Crc32(data, Crc32(name)) ^ 0xFFFFFFFFu);
        output.Write(word);
    }

    private static void WriteBigEndian(Span<byte> target, uint value)
    {
        // Most significant byte first: 1280 (0x500) becomes 00 00 05 00.
        target[0] = (byte)(value >> 24);
        target[1] = (byte)(value >> 16);
        target[2] = (byte)(value >> 8);
        target[3] = (byte)value;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps, one per bit: n = 128 shifts down to 1 in seven, and the eighth
            // yields 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
