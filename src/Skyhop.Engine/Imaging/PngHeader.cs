namespace Skyhop.Engine;

/// <summary>The IHDR chunk: picture size and pixel format, checked against the combinations PNG allows.</summary>
public sealed record PngHeader(int Width, int Height, int BitDepth, int ColorType)
{
    /// <summary>Samples per pixel of each colour type: grey, RGB, palette index, grey + alpha, RGBA.</summary>
    public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    /// <summary>Whole bytes per pixel, at least 1: the distance the row filters look back.</summary>
    public int FilterStep => Math.Max(1, Channels * BitDepth / 8);

    public long RowBytes(int width) => (width * (long)Channels * BitDepth + 7) / 8;

    /// <summary>Filtered bytes of a frame of that size: one filter byte ahead of every row.</summary>
    public long FilteredBytes(int width, int height) => (RowBytes(width) + 1) * height;

    public static PngHeader Parse(ReadOnlySpan<byte> data, PngLimits limits)
    {
        if (data.Length != 13) throw new PngFormatException("IHDR is not 13 bytes long");
        uint width = BigEndian.ReadUInt32(data), height = BigEndian.ReadUInt32(data[4..]);
        int bitDepth = data[8], colorType = data[9];
        bool allowed = colorType switch
        {
            0 => bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => bitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => bitDepth is 8 or 16,
            _ => false,
        };
        if (!allowed) throw new PngFormatException($"colour type {colorType} with {bitDepth} bits is not a PNG format");
        if (data[10] != 0 || data[11] != 0) throw new PngFormatException("unknown compression or filter method");
        if (data[12] != 0) throw new PngFormatException("interlaced pictures are not supported");
        CheckSize(width, height, limits);
        return new PngHeader((int)width, (int)height, bitDepth, colorType);
    }

    /// <summary>Refuses an empty picture or one beyond the limits, before anything is allocated for it.</summary>
    public static void CheckSize(uint width, uint height, PngLimits limits)
    {
        if (width == 0 || height == 0) throw new PngFormatException($"a picture of {width} x {height} pixels is empty");
        if (width > limits.MaxSide || height > limits.MaxSide || (long)width * height > limits.MaxPixels)
            throw new PngFormatException($"a picture of {width} x {height} pixels is larger than allowed");
    }
}
