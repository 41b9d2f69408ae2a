namespace Skyhop.Engine;

/// <summary>What becomes of a frame's region before the next frame is drawn.</summary>
public enum ApngDisposeOp : byte { None = 0, Background = 1, Previous = 2 }

/// <summary>How a frame's pixels meet the picture under them: replace it, or be drawn over it by their alpha.</summary>
public enum ApngBlendOp : byte { Source = 0, Over = 1 }

/// <summary>The fcTL chunk: a frame's size, place on the canvas, delay and its dispose and blend operations.</summary>
public sealed record ApngFrameControl(uint SequenceNumber, int Width, int Height, int X, int Y, ushort DelayNumerator, ushort DelayDenominator, ApngDisposeOp Dispose, ApngBlendOp Blend)
{
    /// <summary>The delay in seconds; a denominator of 0 means hundredths.</summary>
    public float DelaySeconds => DelayNumerator / (float)(DelayDenominator == 0 ? 100 : DelayDenominator);

    public static ApngFrameControl Parse(ReadOnlySpan<byte> data, PngHeader header)
    {
        if (data.Length != 26) throw new PngFormatException("fcTL is not 26 bytes long");
        uint width = BigEndian.ReadUInt32(data[4..]), height = BigEndian.ReadUInt32(data[8..]);
        uint x = BigEndian.ReadUInt32(data[12..]), y = BigEndian.ReadUInt32(data[16..]);
        if (width == 0 || height == 0 || (long)x + width > header.Width || (long)y + height > header.Height)
            throw new PngFormatException($"a frame of {width} x {height} at {x}, {y} does not fit in the {header.Width} x {header.Height} picture");
        byte dispose = data[24], blend = data[25];
        if (dispose > 2 || blend > 1) throw new PngFormatException($"unknown dispose ({dispose}) or blend ({blend}) operation");
        return new ApngFrameControl(BigEndian.ReadUInt32(data), (int)width, (int)height, (int)x, (int)y,
            BigEndian.ReadUInt16(data[20..]), BigEndian.ReadUInt16(data[22..]), (ApngDisposeOp)dispose, (ApngBlendOp)blend);
    }
}
