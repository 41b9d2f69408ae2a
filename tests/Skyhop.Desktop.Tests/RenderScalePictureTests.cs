using System.Text.RegularExpressions;
using Skyhop.Content;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// At low quality the world is drawn at fewer pixels and stretched over the window, with the in-game display drawn
/// over it at the window's full size: the picture still fills the window to its edges, and the display's text is
/// the same crisp pixels as at high quality, where the world is drawn at full size.
/// </summary>
public sealed partial class RenderScalePictureTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-render-scale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [GeneratedRegex(@"the world drawn at (\d+) x (\d+) pixels")]
    private static partial Regex WorldSize();

    private (Picture Picture, (int Width, int Height) World) Shot(string level)
    {
        string file = Path.Combine(folder, $"{level}.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--camera-at", "-1600,160,-4500,45,12", "--quality", level,
            "--size", $"{Width}x{Height}", "--frames", "30", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"{level}: the game exited with {result.ExitCode}: {result.Errors}");
        var match = WorldSize().Match(result.Output + result.Errors);
        Assert.True(match.Success, $"{level}: no frame report in the output: {result.Output}");
        return (Picture.Load(file), (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value)));
    }

    private static bool Dark(Raylib_cs.Color c) => c.R < 24 && c.G < 24 && c.B < 24;

    // The display's distance line under the coin counter: light text on a dark panel.
    private const double LabelLeft = 0.23, LabelTop = 0.107, LabelRight = 0.41, LabelBottom = 0.14;

    [DisplayFact]
    public void Low_quality_draws_the_world_reduced_yet_fills_the_window_under_a_full_size_display()
    {
        var (low, lowWorld) = Shot("low");
        var (high, highWorld) = Shot("high");

        float scale = QualityDistances.For(-1).RenderScale;
        Assert.True(scale < 0.8f, $"low quality draws the world at {scale:P0} of the window");
        Assert.Equal(((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale)), lowWorld);
        Assert.Equal((Width, Height), highWorld);
        Assert.Equal((Width, Height), (low.Width, low.Height));

        // Stretched over the whole window: no edge left undrawn.
        var edges = new[] { (0.0, 0.0, 1.0, 0.005), (0.0, 0.995, 1.0, 1.0), (0.0, 0.0, 0.003, 1.0), (0.997, 0.0, 1.0, 1.0) };
        foreach (var (left, top, right, bottom) in edges)
            Assert.True(low.Share(left, top, right, bottom, Dark) < 0.01, $"the edge {left},{top} - {right},{bottom} is dark at low quality");

        // The display's text is drawn at full size at both levels; only the world showing faintly through its panel differs.
        int x0 = (int)(LabelLeft * Width), x1 = (int)(LabelRight * Width), y0 = (int)(LabelTop * Height), y1 = (int)(LabelBottom * Height);
        double difference = 0, steepest = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var a = low.At(x, y);
                difference += Math.Abs(a.R - high.At(x, y).R) + Math.Abs(a.G - high.At(x, y).G) + Math.Abs(a.B - high.At(x, y).B);
                var b = low.At(x + 1, y);
                steepest = Math.Max(steepest, (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3.0);
            }
        difference /= 3.0 * (x1 - x0) * (y1 - y0);
        Assert.True(steepest > 80, $"no sharp text in the display's distance line (steepest step {steepest:F0})");
        Assert.True(difference < 4, $"the display's distance line differs between low and high by {difference:F1} a channel on average");
    }
}
