using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// The interface font: Chinese and Latin from one vendored TrueType file. Layout measures come from the file
/// itself, at any size. Glyphs are rasterised by raylib into one atlas per pixel size, each holding only the
/// characters shown at that size; a character seen for the first time extends its atlas before it is drawn, so
/// texts built at run time never show missing glyphs. Glyphs are drawn at their exact pixel size, so text stays
/// sharp at every interface scale. A missing or unreadable file is reported once and the built-in font is used.
/// </summary>
public sealed class DesktopFont : IFontMetrics
{
    public const string DefaultPath = "assets/fonts/NotoSansSC-Regular.ttf";

    // Mapped, not read: only the tables and glyphs used of the many megabytes of the file are ever in memory.
    private readonly MappedFileBytes? data;
    private readonly FontFile? file;
    private readonly Dictionary<int, Atlas> atlases = new();

    private sealed class Atlas
    {
        public readonly HashSet<int> Codepoints = new();
        public bool Stale = true;
        public Font Font;
        public bool Loaded;
    }

    private DesktopFont(string path, MappedFileBytes? data, FontFile? file)
    {
        Path = path;
        this.data = data;
        this.file = file;
    }

    public string Path { get; }

    /// <summary>True when the file could not be used and text is drawn with raylib's built-in font.</summary>
    public bool IsFallback => file == null;

    /// <summary>Reads the font file; failures are logged in one line with the path and give the fallback font.</summary>
    public static DesktopFont Load(string path)
    {
        try
        {
            var bytes = MappedFileBytes.Open(path);
            try
            {
                return new DesktopFont(path, bytes, FontFile.Parse(bytes.Bytes));
            }
            catch (InvalidDataException)
            {
                ((IDisposable)bytes).Dispose();
                throw;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            string reason = error is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : error.Message;
            Log.Error($"cannot use the interface font {path}: {reason}; texts use the built-in font");
            return new DesktopFont(path, null, null);
        }
    }

    /// <summary>The vendored font beside the executable.</summary>
    public static DesktopFont LoadDefault() => Load(System.IO.Path.Combine(AppContext.BaseDirectory, DefaultPath));

    public float Advance(int codepoint, float size)
    {
        if (file == null) return ApproximateFontMetrics.Instance.Advance(codepoint, size);
        return file.AdvanceEm(codepoint) * size;
    }

    public float LineHeight(float size) => file?.PixelHeightFor(size) ?? ApproximateFontMetrics.Instance.LineHeight(size);

    public float Ascent(float size) => file?.AscentFor(size) ?? ApproximateFontMetrics.Instance.Ascent(size);

    /// <summary>The raylib pixel height that draws glyphs of an em of <paramref name="emSize"/> pixels.</summary>
    public int PixelHeight(float emSize) => Math.Max(1, (int)MathF.Round(file?.PixelHeightFor(emSize) ?? emSize));

    /// <summary>Marks a character as needed at a size; the atlas is extended before the next draw at that size.</summary>
    public void Require(int pixelHeight, int codepoint)
    {
        if (file == null) return;
        if (!atlases.TryGetValue(pixelHeight, out var atlas))
        {
            atlases[pixelHeight] = atlas = new Atlas();
            // Numbers change while they are shown (speeds, the clock, counters): a size starts with every digit and
            // the marks around numbers, so that a readout showing a new digit does not rebuild the atlas mid-play.
            foreach (char c in NumberCharacters) atlas.Codepoints.Add(c);
        }
        if (atlas.Codepoints.Add(codepoint)) atlas.Stale = true;
    }

    private const string NumberCharacters = "0123456789:.,-/ %";

    /// <summary>The font to draw a size with (extended first if characters were added); needs the window.</summary>
    public Font FontFor(int pixelHeight)
    {
        if (file == null || data == null || !atlases.TryGetValue(pixelHeight, out var atlas)) return Raylib.GetFontDefault();
        if (atlas.Stale)
        {
            atlas.Stale = false;
            var font = Rasterise(pixelHeight, atlas.Codepoints.ToArray());
            if (font is null)
            {
                Log.Error($"cannot rasterise the interface font {Path} at {pixelHeight} px; texts of that size use the built-in font");
                return Raylib.GetFontDefault();
            }
            if (atlas.Loaded) Raylib.UnloadFont(atlas.Font);
            atlas.Font = font.Value;
            atlas.Loaded = true;
        }
        return atlas.Loaded ? atlas.Font : Raylib.GetFontDefault();
    }

    /// <summary>
    /// Rasterises the characters and packs them into one texture. Raylib's own packer sizes its texture from the
    /// glyphs' area and can halve it, so small or uneven sets overflow it and draw garbage; this packs shelves of
    /// glyphs sorted by height into a texture grown until everything fits.
    /// </summary>
    private unsafe Font? Rasterise(int pixelHeight, int[] codepoints)
    {
        const int padding = 2;
        GlyphInfo* glyphs;
        var bytes = data!.Bytes.Span;
        fixed (byte* file = bytes)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, bytes.Length, pixelHeight, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        int count = codepoints.Length;
        var order = Enumerable.Range(0, count).OrderByDescending(i => glyphs[i].Image.Height).ToArray();
        long area = 0;
        for (int i = 0; i < count; i++) area += (long)(glyphs[i].Image.Width + 2 * padding) * (glyphs[i].Image.Height + 2 * padding);
        int width = 64;
        while ((long)width * width < area * 2 && width < 8192) width *= 2;
        var places = new (int X, int Y)[count];
        int height;
        while (true)
        {
            int x = 0, y = 0, shelf = 0;
            bool fits = true;
            foreach (int i in order)
            {
                int w = glyphs[i].Image.Width + 2 * padding, h = glyphs[i].Image.Height + 2 * padding;
                if (w > width) { fits = false; break; }
                if (x + w > width) { y += shelf; x = 0; shelf = 0; }
                places[i] = (x, y);
                x += w;
                shelf = Math.Max(shelf, h);
            }
            height = y + shelf;
            if (fits || width >= 8192) break;
            width *= 2;
        }
        int atlasHeight = 1;
        while (atlasHeight < height) atlasHeight *= 2;

        // Grey and alpha: white glyphs whose coverage is the alpha, as raylib's text drawing expects.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * atlasHeight * 2));
        new Span<byte>(pixels, width * atlasHeight * 2).Clear();
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var (px, py) = places[i];
            recs[i] = new Rectangle(px + padding, py + padding, glyph.Width, glyph.Height);
            var source = (byte*)glyph.Data;
            if (source == null) continue;
            for (int row = 0; row < glyph.Height; row++)
                for (int col = 0; col < glyph.Width; col++)
                {
                    int at = ((py + padding + row) * width + px + padding + col) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = source[row * glyph.Width + col];
                }
        }
        var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = atlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Font
        {
            BaseSize = pixelHeight,
            GlyphCount = count,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(image),
        };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Frees the atlases (before the window closes).</summary>
    public void Unload()
    {
        foreach (var atlas in atlases.Values)
            if (atlas.Loaded) Raylib.UnloadFont(atlas.Font);
        atlases.Clear();
    }
}
