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

    private readonly byte[]? data;
    private readonly FontFile? file;
    private readonly Dictionary<int, Atlas> atlases = new();

    private sealed class Atlas
    {
        public readonly HashSet<int> Codepoints = new();
        public bool Stale = true;
        public Font Font;
        public bool Loaded;
    }

    private DesktopFont(string path, byte[]? data, FontFile? file)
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
            var bytes = File.ReadAllBytes(path);
            return new DesktopFont(path, bytes, FontFile.Parse(bytes));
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
        if (!atlases.TryGetValue(pixelHeight, out var atlas)) atlases[pixelHeight] = atlas = new Atlas();
        if (atlas.Codepoints.Add(codepoint)) atlas.Stale = true;
    }

    /// <summary>The font to draw a size with (extended first if characters were added); needs the window.</summary>
    public Font FontFor(int pixelHeight)
    {
        if (file == null || data == null || !atlases.TryGetValue(pixelHeight, out var atlas)) return Raylib.GetFontDefault();
        if (atlas.Stale)
        {
            atlas.Stale = false;
            var codepoints = atlas.Codepoints.ToArray();
            var font = Raylib.LoadFontFromMemory(".ttf", data, pixelHeight, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font))
            {
                Log.Error($"cannot rasterise the interface font {Path} at {pixelHeight} px; texts of that size use the built-in font");
                return Raylib.GetFontDefault();
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            if (atlas.Loaded) Raylib.UnloadFont(atlas.Font);
            atlas.Font = font;
            atlas.Loaded = true;
        }
        return atlas.Loaded ? atlas.Font : Raylib.GetFontDefault();
    }

    /// <summary>Frees the atlases (before the window closes).</summary>
    public void Unload()
    {
        foreach (var atlas in atlases.Values)
            if (atlas.Loaded) Raylib.UnloadFont(atlas.Font);
        atlases.Clear();
    }
}
