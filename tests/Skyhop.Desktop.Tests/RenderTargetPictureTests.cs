/*
 * Starts the game as a separate process, has it save a screenshot, and judges that picture by the
 * share of pixels in chosen areas that match an expected colour. Render produces the picture in a
 * temporary folder that also serves as the game's data directory, and Dispose deletes it
 * afterwards. Areas are given as fractions of the picture, with the origin at the top left.
 */
namespace Skyhop.Desktop.Tests;

/// <summary>
/// Renders the render-targets scene in a real window: a studio camera's render texture shown live and as
/// its CPU read-back copy, and a camera of higher depth in the top-right quarter of the screen.
/// </summary>
public sealed class RenderTargetPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-targets-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Render()
    {
        string file = Path.Combine(folder, "targets.png");
        var result = GameProcess.RunWithDisplay("--scene", "RenderTargets", "--frames", "12", "--screenshot", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        return picture;
    }

    /// <summary>
    /// Each channel must lie less than 40 from its target, which leaves room for small shading
    /// differences while keeping the scene's colours apart.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, int r, int g, int b) => Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40;
    private static bool Red(Raylib_cs.Color c) => Near(c, 230, 25, 25);
    private static bool Blue(Raylib_cs.Color c) => Near(c, 25, 51, 230);
    private static bool Yellow(Raylib_cs.Color c) => Near(c, 242, 217, 25);
    private static bool Green(Raylib_cs.Color c) => Near(c, 25, 178, 51);
    private static bool Backdrop(Raylib_cs.Color c) => Near(c, 25, 25, 25);
    private static bool Cyan(Raylib_cs.Color c) => Near(c, 25, 204, 230);
    private static bool Magenta(Raylib_cs.Color c) => Near(c, 230, 25, 204);

    [DisplayFact]
    public void A_render_texture_shows_upright_and_its_read_back_copy_matches_it_and_a_corner_camera_draws_in_its_viewport()
    {
        var picture = Render();

        // The monitors are 4 m quads 10 m ahead: 0.195 of the width and 0.346 of the height, left edges at these fractions.
        foreach (var (name, left) in new[] { ("live monitor", 0.281), ("read-back monitor", 0.524) })
        {
            double width = 0.195, top = 0.327, height = 0.346;
            // Maps fractions of one monitor to fractions of the whole picture. For the live
            // monitor, u = 0.18 becomes 0.281 + 0.18 * 0.195 = 0.316.
            double Share(double u0, double v0, double u1, double v1, Func<Raylib_cs.Color, bool> match)
                => picture.Share(left + u0 * width, top + v0 * height, left + u1 * width, top + v1 * height, match);
            Assert.True(Share(0.18, 0.35, 0.38, 0.7, Red) > 0.9, $"{name}: the red block is not on the left");
            Assert.True(Share(0.62, 0.35, 0.82, 0.7, Blue) > 0.9, $"{name}: the blue block is not on the right");
            Assert.True(Share(0.2, 0.15, 0.8, 0.2, Yellow) > 0.9, $"{name}: the yellow bar is not at the top");
            Assert.True(Share(0.05, 0.85, 0.95, 0.95, Green) > 0.9, $"{name}: the studio's backdrop is not below the blocks");
        }

        Assert.True(picture.Share(0.75, 0, 1, 0.25, Cyan) > 0.6, "the corner camera's backdrop is not in the top-right quarter");
        // The viewport spans 0.75 to 1 across and 0 to 0.25 down, so its middle is (0.875, 0.125),
        // the centre of this sample.
        Assert.True(picture.Share(0.85, 0.08, 0.9, 0.17, Magenta) > 0.9, "the corner camera's ball is not in the middle of its viewport");
        // The two strips stop just short of the viewport, at 0.745 on its left and 0.26 below it,
        // so edge pixels do not count.
        Assert.True(picture.Share(0.6, 0, 0.745, 0.25, Backdrop) > 0.99, "the corner camera drew outside its viewport");
        Assert.True(picture.Share(0.75, 0.26, 1, 1, Backdrop) > 0.99, "the corner camera drew outside its viewport");
    }
}
