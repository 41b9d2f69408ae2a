using Skyhop.Content;
using Skyhop.Engine;
using EngineRect = Skyhop.Engine.Rect;

namespace Skyhop.Desktop.Tests;

/// <summary>
/// The in-game display drawn in a real window at three sizes, driving the car: the coin and star marks and the shop's
/// button beside the coins are where the layout fitted to that window puts them, inside the screen. (That no widget leaves the screen or covers another
/// is checked on the layout itself, headless.)
/// </summary>
public sealed class HudPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-hud-picture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Where the display's coin and star marks and the shop's button are, in picture pixels (origin top left), for a window size.</summary>
    private static (EngineRect Coin, EngineRect Star, EngineRect Shop) Expected(int width, int height)
    {
        var runtime = new Runtime { RethrowExceptions = true };
        var host = new HeadlessHost(runtime);
        Screen.SetSize(width, height);
        var dialog = HudLayout.Build();
        host.Run(1);
        EngineRect Place(Transform part)
        {
            var r = RectTransform.Of(part.GameObject).ScreenRect;
            return new EngineRect(r.X, height - r.YMax, r.Width, r.Height);
        }
        EngineRect Mark(string counter) => Place(dialog.CanvasIngame!.Transform.Find(counter)!.Find("Icon")!);
        return (Mark("Coins"), Mark("Stars"), Place(dialog.CanvasIngame!.Transform.Find(HudLayout.ShopButtonName)!));
    }

    private static bool Gold(Raylib_cs.Color c) => c.R > 200 && c.G > 150 && c.G < 230 && c.B < 110;

    private static double Share(Picture picture, EngineRect box)
        => picture.Share(box.X / picture.Width, box.Y / picture.Height, box.XMax / picture.Width, box.YMax / picture.Height, Gold);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_display_is_drawn_where_the_fitted_layout_puts_it(int width, int height)
    {
        string file = Path.Combine(folder, $"hud-{width}.png");
        var result = GameProcess.RunWithDisplay("--scene", "FreeFlight", "--start-car", "Zubra", "--frames", "60", "--seed", "1", "--screenshot", file, "--data-dir", folder, "--size", $"{width}x{height}");
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        var (coin, star, shop) = Expected(width, height);
        Assert.True(coin.X > 0 && star.XMax < width, $"marks at {coin} and {star}");
        Assert.True(Share(picture, coin) > 0.4, $"no coin mark at {coin}");
        Assert.True(Share(picture, star) > 0.2, $"no star mark at {star}");
        Assert.True(Share(picture, shop) > 0.4, $"no shop button at {shop}");
        // Beside the marks and the button, the same band holds no gold: nothing else is drawn there.
        var beforeShop = new EngineRect(coin.XMax + 2f, coin.Y, shop.X - coin.XMax - 4f, coin.Height);
        var afterShop = new EngineRect(shop.XMax + 2f, coin.Y, star.X - shop.XMax - 4f, coin.Height);
        Assert.True(Share(picture, beforeShop) < 0.02 && Share(picture, afterShop) < 0.02, "gold between the marks");
    }
}
