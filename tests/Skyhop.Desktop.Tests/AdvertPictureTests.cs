namespace Skyhop.Desktop.Tests;

/// <summary>
/// The loading screen's banner card in a real window: it fills the rectangle the banner placement asks for (a
/// margin of 5 % of the width and 10 % of the height, up to 62.5 % of the width less that margin), whatever the
/// window's size, with the page's sky around it.
/// </summary>
public sealed class AdvertPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-advert-picture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Near(Raylib_cs.Color c, int r, int g, int b) => Math.Abs(c.R - r) <= 6 && Math.Abs(c.G - g) <= 6 && Math.Abs(c.B - b) <= 6;

    // The tip card's panel and the page's sky, as the advert cards and the page draw them.
    private static bool Card(Raylib_cs.Color c) => Near(c, 26, 61, 107);

    private static bool Sky(Raylib_cs.Color c) => Near(c, 41, 77, 122);

    [DisplayFact]
    public void The_banner_card_fills_its_rectangle_at_every_window_size()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1000, 800) })
        {
            string file = Path.Combine(folder, $"banner-{width}.png");
            var result = GameProcess.RunWithDisplay("--scene", "Adverts/Banner", "--frames", "120", "--screenshot", file, "--data-dir", folder, "--size", $"{width}x{height}");
            Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
            var picture = Picture.Load(file);
            double left = 0.05, right = 0.575, top = 0.1, bottom = 0.9;
            double dx = 4.0 / width, dy = 4.0 / height;

            Assert.True(picture.Share(left + dx, 0.3, right - dx, 0.35, Card) > 0.95, $"{width}x{height}: the card does not span its width");
            Assert.True(picture.Share(0.2, top + 0.02, 0.25, bottom - dy, Card) > 0.8, $"{width}x{height}: the card does not span its height");
            Assert.True(picture.Share(left - 3 * dx, 0.3, left - dx, 0.9, Sky) > 0.95, $"{width}x{height}: the card starts left of its margin");
            Assert.True(picture.Share(0.1, bottom + dy, 0.5, bottom + 3 * dy, Sky) > 0.95, $"{width}x{height}: the card reaches below its rectangle");
            Assert.True(picture.Share(right + dx, 0.15, right + 3 * dx, 0.2, Sky) > 0.95, $"{width}x{height}: the card reaches right of its rectangle");
        }
    }
}
