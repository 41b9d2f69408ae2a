/*
 * Checks the drawn world map in three forms: the raw RGBA bytes from MapPicture, the engine
 * texture made from them, and the PNG bytes from PngWriter. The colour test reads one shared
 * picture through PixelAt, which finds a pixel by its ground position. The texture test renders
 * its own smaller picture, and the PNG tests use tiny hand-made buffers, so they do not depend on
 * the world.
 */
using System.IO.Compression;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

public sealed class MapPictureTests
{
    private const int Size = MapPicture.DefaultSize;
    /// <summary>
    /// Rendered on first use and then shared, so tests must only read the array.
    /// </summary>
    private static readonly Lazy<byte[]> picture = new(() => MapPicture.Render(WorldLayout.Default, Size));

    /// <summary>
    /// Rows run from the north down, with four bytes per pixel; alpha is dropped. The position must
    /// lie short of the east and south edges, because those map to Size, one past the last column
    /// or row.
    /// </summary>
    private static Color32 PixelAt(Vector2 ground)
    {
        Vector2 p = MapPicture.PixelOf(ground, Size);
        int o = ((int)p.Y * Size + (int)p.X) * 4;
        byte[] rgba = picture.Value;
        return new Color32(rgba[o], rgba[o + 1], rgba[o + 2]);
    }

    [Fact]
    public void The_picture_maps_the_world_square_linearly_with_north_up()
    {
        Assert.Equal(Vector2.Zero, MapPicture.PixelOf(new Vector2(-5250f, 5250f), Size));
        Assert.Equal(new Vector2(Size, Size), MapPicture.PixelOf(new Vector2(5250f, -5250f), Size));
        // Z = -2625 is 7875 of the 10500 units down from the north edge, hence 0.75.
        Assert.Equal(new Vector2(Size * 0.5f, Size * 0.75f), MapPicture.PixelOf(new Vector2(0f, -2625f), Size));
    }

    [Fact]
    public void Sea_runways_and_snow_show_in_their_colours_at_their_places()
    {
        Assert.Equal(Size * Size * 4, picture.Value.Length);
        Color32 corner = PixelAt(new Vector2(-5200f, 5200f));
        Assert.True(corner.B > corner.R + 40 && corner.B > corner.G, $"the sea corner is {corner}");

        Runway runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        // These offsets are fractions from the strip's centre, where 0.5 is the edge, so the point
        // is on the strip but off its centre line. Exact equality leaves no room for blending with
        // the surroundings.
        Assert.Equal(WorldPalette.Concrete, PixelAt(runway.Footprint.ToWorld(runway.Width * 0.3f, runway.Length * 0.25f)));

        Color32 land = PixelAt(new Vector2(-300f, 1500f));
        Assert.True(land.G > land.B, $"the island's middle is {land}");
        // Counts bright samples over a wide area instead of naming one peak, so small changes to
        // the terrain do not break the test.
        int lightPeaks = 0;
        for (float x = -1500f; x <= 2500f; x += 25f)
            for (float z = 3200f; z <= 4300f; z += 25f)
                if (PixelAt(new Vector2(x, z)) is { R: > 200, G: > 200, B: > 200 }) lightPeaks++;
        Assert.True(lightPeaks > 20, "no snow on the mountains");
    }

    [Fact]
    public void The_map_texture_holds_the_picture_with_its_bottom_row_first()
    {
        Texture2D texture = MapPicture.ToTexture(WorldLayout.Default, 256);
        byte[] picture = MapPicture.Render(WorldLayout.Default, 256);
        // The south-west corner: last row of the picture, first row of the texture.
        int south = (255 * 256) * 4;
        Assert.Equal(picture[south..(south + 4)], texture.RawPixels[..4]);
        // The north-west corner is the reverse case: first row of the picture, last row of the
        // texture.
        Assert.Equal(picture[..4], texture.RawPixels[(255 * 256 * 4)..(255 * 256 * 4 + 4)]);
    }

    [Fact]
    public void Png_files_carry_the_pixels_row_by_row_with_valid_chunk_checksums()
    {
        // Six pixels with varied alpha, so a dropped or swapped channel shows up.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        byte[] png = PngWriter.Encode(rgba, 3, 2);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, png[..8]);

        var idat = new MemoryStream();
        int at = 8;
        var chunks = new List<string>();
        // Each chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum,
        // so the next one starts 12 + length bytes on.
        while (at < png.Length)
        {
            int length = png[at] << 24 | png[at + 1] << 16 | png[at + 2] << 8 | png[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            uint stored = (uint)(png[at + 8 + length] << 24 | png[at + 9 + length] << 16 | png[at + 10 + length] << 8 | png[at + 11 + length]);
            // The checksum covers type and data but not the length. Crc32 returns the value before
            // the final inversion, so the XOR is done here.
            Assert.Equal(stored, PngWriter.Crc32(png.AsSpan(at + 4, 4 + length)) ^ 0xFFFFFFFFu);
            if (type == "IDAT") idat.Write(png, at + 8, length);
            chunks.Add(type);
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
        // The checksum of an empty IEND chunk is the same in every PNG file.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);

        // Writing left the position at the end; without this the decompressor would find no data.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        byte[] rows = inflated.ToArray();
        // Each row is one filter byte plus 3 x 4 pixel bytes, 26 bytes in all. The pixels
        // therefore sit at 1 to 12 and 14 to 25.
        Assert.Equal(2 * (1 + 12), rows.Length);
        Assert.Equal(rgba[..12], rows[1..13]);
        Assert.Equal(rgba[12..], rows[14..26]);
    }

    [Fact]
    public void A_pixel_buffer_of_the_wrong_size_is_refused_with_the_expected_size()
    {
        var error = Assert.Throws<ArgumentException>(() => PngWriter.Encode(new byte[10], 2, 2));
        // A 2 x 2 picture needs 2 x 2 x 4 = 16 bytes, and the message must say so.
        Assert.Contains("16", error.Message);
    }
}
