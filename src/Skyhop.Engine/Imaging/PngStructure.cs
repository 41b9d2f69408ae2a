/*
 * Reads a PNG or APNG file once and keeps what decoding a picture or frame needs. Read splits the
 * file into chunks, parses the header, builds the palette and lets Sort assign the data chunks to
 * the default image and the frames. Only then do the decoders call DecodePixels, which joins a
 * frame's chunks, inflates them and has PngScanlines produce the pixels. Chunks are offsets into
 * File, so the same array must stay unchanged while the structure is in use.
 */
namespace Skyhop.Engine;

/// <summary>
/// The chunks of a PNG or APNG file, sorted into what the decoders need: the header, the palette, the
/// default image's data and the animation's frames with their controls. Order rules are checked here.
/// </summary>
internal sealed class PngStructure
{
    private PngStructure(byte[] file, PngHeader header, PngPalette? palette)
    {
        File = file;
        Header = header;
        Palette = palette;
    }

    public byte[] File { get; }

    public PngHeader Header { get; }

    public PngPalette? Palette { get; }

    /// <summary>
    /// The IDAT chunks. They are kept even if the default image is not part of the animation, so a
    /// still decoder can show it.
    /// </summary>
    public List<PngChunk> ImageData { get; } = new();

    /// <summary>Frames the acTL chunk announces, or null for a still picture.</summary>
    public uint? AnnouncedFrames { get; private set; }

    public List<ApngFramePart> Frames { get; } = new();

    /// <summary>
    /// The header comes first because the palette and the frame checks depend on it. chunks[0]
    /// exists, since the chunk reader returns no empty list.
    /// </summary>
    public static PngStructure Read(byte[] file, PngLimits limits)
    {
        var chunks = PngChunkReader.Read(file);
        if (chunks[0].Type != "IHDR") throw new PngFormatException("the first chunk is not IHDR");
        var header = PngHeader.Parse(file.AsSpan(chunks[0].Offset, chunks[0].Length), limits);
        int plte = chunks.FindIndex(c => c.Type == "PLTE"), trns = chunks.FindIndex(c => c.Type == "tRNS");
        // A missing chunk and an empty one both give an empty span, so the two flags tell them
        // apart.
        var palette = PngPalette.From(header, Data(file, chunks, plte), Data(file, chunks, trns), plte >= 0, trns >= 0);
        var structure = new PngStructure(file, header, palette);
        structure.Sort(chunks, limits);
        if (structure.ImageData.Count == 0) throw new PngFormatException("the file has no IDAT chunk");
        return structure;
    }

    /// <summary>
    /// One pass over the chunks after IHDR. Types without a case, such as text chunks, are skipped,
    /// but they still end a run of IDAT.
    /// </summary>
    private void Sort(List<PngChunk> chunks, PngLimits limits)
    {
        bool imageDataSeen = false, imageDataEnded = false;
        // fcTL and fdAT share one count from 0: fcTL 0, IDAT, fcTL 1, fdAT 2, fdAT 3, fcTL 4 is in
        // order.
        uint nextSequence = 0;
        // The frame that the data chunks now belong to: the one of the latest fcTL, or null before
        // the first.
        ApngFramePart? open = null;
        foreach (var chunk in chunks.Skip(1))
        {
            var data = File.AsSpan(chunk.Offset, chunk.Length);
            if (chunk.Type != "IDAT" && imageDataSeen) imageDataEnded = true;
            switch (chunk.Type)
            {
                case "IHDR":
                    throw new PngFormatException("the file has a second IHDR");
                case "IDAT":
                    if (imageDataEnded) throw new PngFormatException("the IDAT chunks are not consecutive");
                    imageDataSeen = true;
                    ImageData.Add(chunk);
                    // A frame is open here only if its fcTL came before the image data. Otherwise
                    // the default image stays out of the animation.
                    open?.Data.Add(chunk);
                    break;
                case "acTL":
                    if (imageDataSeen || AnnouncedFrames.HasValue) throw new PngFormatException("acTL comes after the image data or twice");
                    if (chunk.Length != 8) throw new PngFormatException("acTL is not 8 bytes long");
                    uint frames = BigEndian.ReadUInt32(data);
                    if (frames == 0) throw new PngFormatException("the animation has no frames");
                    // Each frame counts as a whole canvas, because the decoder keeps a full copy
                    // for each. The product is taken as long: two frames of 4096 x 4096 make
                    // 33,554,432 pixels, over the default 16,777,216.
                    if (frames > limits.MaxFrames || frames * (long)Header.Width * Header.Height > limits.MaxAnimationPixels)
                        throw new PngFormatException($"an animation of {frames} frames is larger than allowed");
                    AnnouncedFrames = frames;
                    break;
                case "fcTL":
                    if (!AnnouncedFrames.HasValue) throw new PngFormatException("fcTL comes without acTL");
                    var control = ApngFrameControl.Parse(data, Header);
                    if (control.SequenceNumber != nextSequence++) throw new PngFormatException("the APNG sequence numbers are out of order");
                    if (Frames.Count == AnnouncedFrames) throw new PngFormatException("the file has more frames than acTL announces");
                    // A frame announced before the image data is the default image itself and takes its IDAT.
                    if (!imageDataSeen && (control.X != 0 || control.Y != 0 || control.Width != Header.Width || control.Height != Header.Height))
                        throw new PngFormatException("the first frame does not cover the picture");
                    open = new ApngFramePart(control, IsDefaultImage: !imageDataSeen);
                    Frames.Add(open);
                    break;
                case "fdAT":
                    if (open == null || open.IsDefaultImage) throw new PngFormatException("fdAT comes before its fcTL or before IDAT");
                    if (chunk.Length < 4 || BigEndian.ReadUInt32(data) != nextSequence++) throw new PngFormatException("the APNG sequence numbers are out of order");
                    // The first 4 bytes are the sequence number, not zlib data, so the stored
                    // chunk starts after them.
                    open.Data.Add(new PngChunk(chunk.Type, chunk.Offset + 4, chunk.Length - 4));
                    break;
            }
        }
        // Sort refuses surplus frames as they come; this catches missing ones, so Frames.Count
        // equals the announced number afterwards.
        if (AnnouncedFrames.HasValue && Frames.Count != AnnouncedFrames)
            throw new PngFormatException($"acTL announces {AnnouncedFrames} frames but the file holds {Frames.Count}");
        foreach (var frame in Frames)
            if (frame.Data.Count == 0) throw new PngFormatException("a frame has no image data");
    }

    /// <summary>The zlib stream spread over <paramref name="parts"/>, joined.</summary>
    public byte[] Join(List<PngChunk> parts)
    {
        // The lengths are summed as long so that the sum itself cannot overflow an int.
        var joined = new byte[parts.Sum(p => (long)p.Length)];
        int at = 0;
        foreach (var part in parts)
        {
            Buffer.BlockCopy(File, part.Offset, joined, at, part.Length);
            at += part.Length;
        }
        return joined;
    }

    /// <summary>The RGBA pixels of a frame of that size whose zlib stream is spread over <paramref name="parts"/>.</summary>
    public byte[] DecodePixels(List<PngChunk> parts, int width, int height)
    {
        // The expected size follows from the frame's own size: 10 x 2 pixels of 8-bit RGBA give
        // (40 + 1) * 2 = 82 bytes, counting one filter byte per row.
        byte[] filtered = ZlibData.Inflate(Join(parts), (int)Header.FilteredBytes(width, height));
        return PngScanlines.ToRgba(filtered, width, height, Header, Palette);
    }

    /// <summary>
    /// FindIndex gives -1 for a chunk that is not there, which becomes an empty span.
    /// </summary>
    private static ReadOnlySpan<byte> Data(byte[] file, List<PngChunk> chunks, int index)
        => index < 0 ? ReadOnlySpan<byte>.Empty : file.AsSpan(chunks[index].Offset, chunks[index].Length);
}
