namespace Skyhop.Engine;

/// <summary>One frame of an animated PNG as found in the file: its control and the chunks of its zlib stream.</summary>
internal sealed record ApngFramePart(ApngFrameControl Control, bool IsDefaultImage)
{
    public List<PngChunk> Data { get; } = new();
}
