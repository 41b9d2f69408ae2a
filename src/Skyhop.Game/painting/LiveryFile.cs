using Skyhop.Engine;
using StbImageSharp;
using StbImageWriteSharp;

namespace Skyhop.Game;

/// <summary>
/// A painted livery on disk: a JPEG of the baked canvas. Writing goes to a temporary file beside the target,
/// flushed to the disk, then moved over the old file, so that a crash or a kill during the save leaves the
/// previous livery in place. Reading accepts only a complete JPEG of the expected size.
/// </summary>
public static class LiveryFile
{
    /// <summary>The encoder's quality, as the common engines' default.</summary>
    public const int JpegQuality = 75;

    public static void Write(string path, Texture2D texture) => Write(path, texture, static (stream, bytes) => stream.Write(bytes));

    /// <summary>Writes through <paramref name="writeBytes"/>, which tests use to fail part-way.</summary>
    internal static void Write(string path, Texture2D texture, Action<Stream, byte[]> writeBytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var encoded = Encode(texture);
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeBytes(stream, encoded);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The JPEG bytes of a texture, top row first as image files keep them; the alpha is left out.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var rgb = new byte[w * h * 3];
        var source = texture.RawPixels;
        for (int y = 0; y < h; y++)
        {
            int from = (h - 1 - y) * w * 4, to = y * w * 3;
            for (int x = 0; x < w; x++)
            {
                rgb[to + x * 3] = source[from + x * 4];
                rgb[to + x * 3 + 1] = source[from + x * 4 + 1];
                rgb[to + x * 3 + 2] = source[from + x * 4 + 2];
            }
        }
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlue, output, JpegQuality);
        return output.ToArray();
    }

    /// <summary>
    /// Reads a livery of <paramref name="width"/> x <paramref name="height"/> into RGBA bytes, bottom row first,
    /// with the alpha of <paramref name="alphaFrom"/>; null with the reason when the file is no such JPEG.
    /// </summary>
    public static byte[]? Read(string path, int width, int height, byte[] alphaFrom, out string? problem)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return null;
        }
        // A JPEG opens with the start-of-image marker and ends with the end-of-image marker; a cut-off file lacks the end.
        if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8 || data[^2] != 0xFF || data[^1] != 0xD9)
        {
            problem = "it is not a complete JPEG image";
            return null;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlue);
        }
        catch (Exception error)
        {
            problem = "it cannot be decoded (" + error.Message + ")";
            return null;
        }
        if (image.Width != width || image.Height != height)
        {
            problem = $"it is {image.Width} x {image.Height} pixels, not the livery's {width} x {height}";
            return null;
        }
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int from = (height - 1 - y) * width * 3, to = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                rgba[to + x * 4] = image.Data[from + x * 3];
                rgba[to + x * 4 + 1] = image.Data[from + x * 3 + 1];
                rgba[to + x * 4 + 2] = image.Data[from + x * 3 + 2];
                rgba[to + x * 4 + 3] = alphaFrom.Length == rgba.Length ? alphaFrom[to + x * 4 + 3] : (byte)255;
            }
        }
        problem = null;
        return rgba;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remove the unfinished livery file \"{path}\": {error.Message}");
        }
    }
}
