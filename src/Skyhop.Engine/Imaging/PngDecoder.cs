namespace Skyhop.Engine;

/// <summary>Decodes a PNG file (the default image of an animated one) into 8-bit RGBA.</summary>
public static class PngDecoder
{
    /// <summary>The picture; a damaged or oversized file throws <see cref="PngFormatException"/>.</summary>
    public static PngImage Decode(byte[] file, PngLimits? limits = null)
    {
        var structure = PngStructure.Read(file, limits ?? PngLimits.Default);
        var header = structure.Header;
        return new PngImage(header.Width, header.Height, structure.DecodePixels(structure.ImageData, header.Width, header.Height));
    }
}
