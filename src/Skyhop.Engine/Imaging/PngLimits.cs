namespace Skyhop.Engine;

/// <summary>
/// How large a picture the decoders accept. Files come from a server, so the sizes they claim are checked
/// before any memory is taken: a small file that claims a huge picture is refused, never allocated.
/// </summary>
public sealed record PngLimits(int MaxSide, long MaxPixels, int MaxFrames, long MaxAnimationPixels)
{
    /// <summary>Advert banners: at most 4096 on a side, 16 M pixels, 1024 frames and 16 M pixels (64 MB) over all frames.</summary>
    public static readonly PngLimits Default = new(4096, 16L << 20, 1024, 16L << 20);
}
