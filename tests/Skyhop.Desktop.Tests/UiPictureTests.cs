/*
 * Compares what the game really draws with what the engine's layout says it should draw. Expected
 * builds the showcase panel in this process under a headless host and returns rectangles in
 * picture pixels; Render starts the game at the same window size and loads its screenshot. The
 * display test then measures, through Share, how much of each expected rectangle has the expected
 * colour. The two plain facts need no window: one measures the vendored font, the other checks
 * what is logged for unusable fonts and images. Font metrics and the log are static state, so code
 * that changes them restores it in a finally block.
 */
using Skyhop.Content;
using Skyhop.Engine;
using EngineRect = Skyhop.Engine.Rect;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// Renders the showcase's interface panel in a real window and checks the picture against the layout the engine
/// computes for the same window: coloured words where their mark-up puts them, and the panel scaled with the window.
/// </summary>
public sealed class UiPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-ui-picture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The file name holds only the width, so two sizes of equal width would overwrite each other's
    /// picture.
    /// </summary>
    private Picture Render(int width, int height)
    {
        string file = Path.Combine(folder, $"ui-{width}.png");
        var result = GameProcess.RunWithDisplay("--scene", "Showcase", "--frames", "12", "--screenshot", file, "--data-dir", folder, "--size", $"{width}x{height}");
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);
        // Expected gives its boxes in window pixels, so they only fit the picture if the
        // screenshot has exactly the requested size.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return picture;
    }

    /// <summary>Where the panel and each coloured word of the messages are, in picture pixels (origin top left), for a window size.</summary>
    private static (EngineRect Panel, List<(Color Colour, EngineRect Box)> Words) Expected(int width, int height)
    {
        var runtime = new Runtime { RethrowExceptions = true };
        var host = new HeadlessHost(runtime);
        var savedMetrics = FontMetrics.Current;
        // The layout has to be measured with the desktop font file, because glyph advances decide
        // where each word begins and ends.
        FontMetrics.Current = DesktopFont.Load(Path.Combine(AppContext.BaseDirectory, DesktopFont.DefaultPath));
        try
        {
            Screen.SetSize(width, height);
            var canvas = ShowcasePanel.Build();
            // The rectangles and the text layout are read only after the host has run one frame
            // with the panel built at this screen size.
            host.Run(1);
            var panel = canvas.Transform.Find("Panel")!.GameObject;
            var messages = panel.Transform.Find("Messages")!.GameObject.GetComponent<Text>()!;
            var rect = messages.RectTransform.ScreenRect;
            var layout = messages.Layout();
            var words = new List<(Color, EngineRect)>();
            // Glyphs in a colour other than the text's own are the marked-up ones. Grouping by
            // colour and rounded Y gives one box per colour and line, so two words of one colour
            // on the same line share a box that also spans the gap between them.
            foreach (var group in layout.Glyphs.Where(g => g.Color != messages.Color).GroupBy(g => (g.Color, MathF.Round(g.Y))))
            {
                // A glyph's X is its left edge, so the right end of the box needs the glyph's
                // advance added.
                float x0 = group.Min(g => g.X), x1 = group.Max(g => g.X + FontMetrics.Current.Advance(g.Codepoint, g.Size));
                float size = group.First().Size;
                // Screen rectangles count Y upwards from the bottom, pictures downwards from the
                // top. In a 720 pixel high window a text whose YMax is 700 starts 20 pixels down,
                // and the glyph's own Y is added below that.
                words.Add((group.Key.Color, new EngineRect(rect.X + x0, height - rect.YMax + group.Key.Item2, x1 - x0, FontMetrics.Current.LineHeight(size))));
            }
            var panelRect = RectTransform.Of(panel).ScreenRect;
            return (new EngineRect(panelRect.X, height - panelRect.YMax, panelRect.Width, panelRect.Height), words);
        }
        finally
        {
            FontMetrics.Current = savedMetrics;
        }
    }

    /// <summary>
    /// Picture.Share takes its bounds as fractions of the picture, so the pixel box is divided by
    /// the picture's size.
    /// </summary>
    private static double Share(Picture picture, EngineRect box, Func<Raylib_cs.Color, bool> match)
        => picture.Share(box.X / picture.Width, box.Y / picture.Height, box.XMax / picture.Width, box.YMax / picture.Height, match);

    /// <summary>
    /// Engine colours run from 0 to 1 and picture channels from 0 to 255. The margin of 50 a
    /// channel accepts slightly blended pixels but leaves out glyph edges that have mostly faded
    /// into the panel.
    /// </summary>
    private static Func<Raylib_cs.Color, bool> Near(Color colour)
        => c => Math.Abs(c.R - colour.R * 255) < 50 && Math.Abs(c.G - colour.G * 255) < 50 && Math.Abs(c.B - colour.B * 255) < 50;

    private static bool Dark(Raylib_cs.Color c) => c.R < 90 && c.G < 90 && c.B < 100;

    [DisplayFact]
    public void Coloured_words_appear_where_their_mark_up_is_laid_out_at_both_window_sizes()
    {
        var small = Expected(1280, 720);
        var large = Expected(1920, 1080);

        // The layout itself scales with the window: a window of the same shape 1.5 times larger is the same panel 1.5 times larger.
        Assert.Equal(small.Panel.X * 1.5f, large.Panel.X, 1);
        Assert.Equal(small.Panel.Width * 1.5f, large.Panel.Width, 1);
        // The loop below pairs words by index, which needs equal counts.
        Assert.Equal(small.Words.Count, large.Words.Count);
        for (int i = 0; i < small.Words.Count; i++)
            Assert.Equal(small.Words[i].Box.X * 1.5f, large.Words[i].Box.X, 0);

        // Requiring an orange word also keeps the word list from being empty, in which case the
        // picture loop would check no colours at all.
        var orange = RichText.TryParseColour("orange", out var o) ? o : default;
        Assert.Contains(small.Words, w => w.Colour == orange);

        foreach (var (size, expected) in new[] { ((1280, 720), small), ((1920, 1080), large) })
        {
            var picture = Render(size.Item1, size.Item2);
            foreach (var (colour, box) in expected.Words)
            {
                if (colour.R + colour.G + colour.B < 1.5f) continue;   // purple on the dark panel is too close to it to count pixels
                double share = Share(picture, box, Near(colour));
                // The box is a full line high and includes the gaps in and between letters, so
                // strokes fill only a small part of it.
                Assert.True(share > 0.08, $"{size}: only {share:P1} of the {colour} word at {box} has its colour");
            }
            // The panel covers its rectangle and nothing beside it.
            var p = expected.Panel;
            // For a panel 400 pixels wide this strip starts 10 pixels inside the right edge and
            // ends 2 pixels short of it, which leaves room for rounding at the border.
            var innerEdge = new EngineRect(p.XMax - p.Width * 0.025f, p.Y + p.Height * 0.1f, p.Width * 0.02f, p.Height * 0.8f);
            // Starting 4 pixels past the edge keeps blended border pixels out of the measurement.
            var outside = new EngineRect(p.XMax + 4f, p.Y + p.Height * 0.1f, 8f, p.Height * 0.3f);
            Assert.True(Share(picture, innerEdge, Dark) > 0.95, $"{size}: the panel's right edge is not where the layout puts it");
            Assert.True(Share(picture, outside, Dark) < 0.05, $"{size}: the panel reaches past its right edge");
        }
    }

    [Fact]
    public void The_vendored_font_measures_Chinese_wider_than_Latin()
    {
        var font = DesktopFont.Load(Path.Combine(AppContext.BaseDirectory, DesktopFont.DefaultPath));
        // Load returns a fallback instead of throwing, so without this check the widths below
        // might be those of the fallback.
        Assert.False(font.IsFallback);
        Assert.Equal(20f, font.Advance('中', 20f), 1);                  // ideographs are one em
        Assert.InRange(font.Advance('i', 20f), 3f, 8f);
        Assert.InRange(font.Advance('W', 20f), 12f, 20f);
        var result = new TextLayoutResult();
        TextLayout.Layout(RichText.Parse("系好 Cessna"), new TextLayoutSettings(20f, Color.White, 1f, 0f, 0f, Wrap: false), font, result);
        // The unwrapped line must be exactly as wide as its advances added up, across both scripts
        // and the space. Summing by char works because each of these characters is a single UTF-16
        // unit.
        float sum = "系好 Cessna".Sum(c => font.Advance(c, 20f));
        Assert.Equal(sum, result.Width, 2);
    }

    [Fact]
    public void Missing_or_broken_fonts_and_images_are_reported_in_one_line_with_their_path()
    {
        string broken = Path.Combine(folder, "broken.ttf");
        File.WriteAllBytes(broken, new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 0 });
        string empty = Path.Combine(folder, "empty.ttf");
        File.WriteAllBytes(empty, []);
        string missing = Path.Combine(folder, "missing.ttf");
        string missingImage = Path.Combine(folder, "missing.png");
        string brokenImage = Path.Combine(folder, "broken.png");
        File.WriteAllText(brokenImage, "not a picture");
        var lines = new List<string>();
        // Only errors are collected, so messages at other levels cannot upset the count and order
        // checked below.
        void Listen(LogLevel level, string line) { if (level == LogLevel.Error) lines.Add(line); }
        Log.Written += Listen;
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Assert.True(DesktopFont.Load(missing).IsFallback);
            Assert.True(DesktopFont.Load(broken).IsFallback);
            Assert.True(DesktopFont.Load(empty).IsFallback);
            var sprite = Sprite.FromFile(missingImage);
            Assert.Null(SpriteTextures.For(sprite));
            Assert.Null(SpriteTextures.For(sprite));     // reported once, not every frame
            Assert.Null(SpriteTextures.For(Sprite.FromFile(brokenImage)));
        }
        finally
        {
            Log.Written -= Listen;
            Log.ToConsole = console;
        }
        // Three fonts, the missing image once despite two lookups, and the broken image make five.
        // The lines arrive in the order of the calls above, which the indexes below rely on.
        Assert.Equal(5, lines.Count);
        Assert.All(lines, l => Assert.DoesNotContain('\n', l));
        Assert.Contains(missing, lines[0]);
        Assert.Contains("does not exist", lines[0]);
        Assert.Contains(broken, lines[1]);
        Assert.Contains(".ttc", lines[1]);
        Assert.Contains(empty, lines[2]);
        Assert.Contains("empty", lines[2]);
        Assert.Contains(missingImage, lines[3]);
        Assert.Contains(brokenImage, lines[4]);
    }
}
