namespace Skyhop.Engine;

/// <summary>
/// Decodes an animated PNG into the frames a viewer shows: each frame's pixels are blended into the canvas
/// (replacing or drawn over), the canvas is copied out, and the frame's region is then disposed of (kept,
/// cleared to transparent, or put back as it was before the frame). A still PNG is an animation of one frame.
/// </summary>
public static class ApngDecoder
{
    public static List<ApngFrame> Decode(byte[] file, PngLimits? limits = null)
    {
        var structure = PngStructure.Read(file, limits ?? PngLimits.Default);
        var header = structure.Header;
        if (!structure.AnnouncedFrames.HasValue)
            return [new ApngFrame(new PngImage(header.Width, header.Height, structure.DecodePixels(structure.ImageData, header.Width, header.Height)), 0f)];

        int stride = header.Width * 4;
        var canvas = new byte[stride * header.Height];
        var frames = new List<ApngFrame>(structure.Frames.Count);
        byte[]? saved = null;
        foreach (var part in structure.Frames)
        {
            var control = part.Control;
            byte[] pixels = structure.DecodePixels(part.Data, control.Width, control.Height);
            // The first frame has no earlier picture to go back to: it is cleared instead.
            var dispose = control.Dispose == ApngDisposeOp.Previous && frames.Count == 0 ? ApngDisposeOp.Background : control.Dispose;
            if (dispose == ApngDisposeOp.Previous) saved = (byte[])canvas.Clone();
            Blend(canvas, stride, pixels, control);
            frames.Add(new ApngFrame(new PngImage(header.Width, header.Height, (byte[])canvas.Clone()), control.DelaySeconds));
            for (int y = control.Y; y < control.Y + control.Height; y++)
            {
                var row = canvas.AsSpan(y * stride + control.X * 4, control.Width * 4);
                if (dispose == ApngDisposeOp.Background) row.Clear();
                else if (dispose == ApngDisposeOp.Previous) saved.AsSpan(y * stride + control.X * 4, control.Width * 4).CopyTo(row);
            }
        }
        return frames;
    }

    /// <summary>The delay of each frame, read from the frame controls without decoding any pixels.</summary>
    public static List<float> ReadDelays(byte[] file, PngLimits? limits = null)
    {
        var structure = PngStructure.Read(file, limits ?? PngLimits.Default);
        return structure.AnnouncedFrames.HasValue ? structure.Frames.Select(f => f.Control.DelaySeconds).ToList() : [0f];
    }

    private static void Blend(byte[] canvas, int stride, byte[] pixels, ApngFrameControl control)
    {
        for (int y = 0; y < control.Height; y++)
        {
            var target = canvas.AsSpan((control.Y + y) * stride + control.X * 4, control.Width * 4);
            var source = pixels.AsSpan(y * control.Width * 4, control.Width * 4);
            if (control.Blend == ApngBlendOp.Source)
            {
                source.CopyTo(target);
                continue;
            }
            for (int i = 0; i < target.Length; i += 4) Over(source.Slice(i, 4), target.Slice(i, 4));
        }
    }

    /// <summary>Straight-alpha "over": the source's share is its alpha, the rest is the destination's, weighted by its own alpha.</summary>
    private static void Over(ReadOnlySpan<byte> source, Span<byte> target)
    {
        int alpha = source[3];
        if (alpha == 255)
        {
            source.CopyTo(target);
            return;
        }
        if (alpha == 0) return;
        int sourceWeight = alpha * 255;
        int targetWeight = (255 - alpha) * target[3];
        int total = sourceWeight + targetWeight;
        for (int c = 0; c < 3; c++) target[c] = (byte)((source[c] * sourceWeight + target[c] * targetWeight) / total);
        target[3] = (byte)(total / 255);
    }
}
