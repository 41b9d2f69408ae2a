/*
 * Runs the game as a child process and checks what comes back: a screenshot when there is a
 * display, or an exit code and error text when there is none. Picture checks count the share of
 * pixels matching loose colour tests, so they hold without a reference image.
 */
namespace Skyhop.Desktop.Tests;

/// <summary>Renders the showcase scene in a real window and checks what the picture shows.</summary>
public sealed class ShowcasePictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-picture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture RenderShowcase(params string[] extra)
    {
        string file = Path.Combine(folder, "showcase.png");
        // The extra arguments follow the fixed ones on the command line.
        var result = GameProcess.RunWithDisplay([.. new[] { "--scene", "Showcase", "--frames", "20", "--screenshot", file, "--data-dir", folder }, .. extra]);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(file);
    }

    private static bool Sky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 20;
    private static bool Grass(Raylib_cs.Color c) => c.G > c.R + 25 && c.G > c.B + 25;
    /// <summary>
    /// Red needs green below 80 and yellow needs it above 170, so no pixel counts for both markers.
    /// </summary>
    private static bool Red(Raylib_cs.Color c) => c.R > 150 && c.G < 80 && c.B < 80;
    private static bool Yellow(Raylib_cs.Color c) => c.R > 150 && c.G > 170 && c.B < 70;

    [DisplayFact]
    public void Showcase_shows_sky_above_ground_and_is_not_mirrored()
    {
        var picture = RenderShowcase();
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 200, "the picture is nearly flat: nothing was drawn");

        Assert.True(picture.Share(0, 0, 1, 0.2, Sky) > 0.9, "the top of the picture is not sky");
        Assert.True(picture.Share(0, 0.8, 1, 1, Grass) > 0.9, "the bottom of the picture is not grass");

        // The red marker stands at -X, the yellow one at +X; the camera looks along +Z.
        double redLeft = picture.Share(0, 0.3, 0.5, 0.7, Red), redRight = picture.Share(0.5, 0.3, 1, 0.7, Red);
        double yellowLeft = picture.Share(0, 0.3, 0.5, 0.7, Yellow), yellowRight = picture.Share(0.5, 0.3, 1, 0.7, Yellow);
        // The wrong half may hold less than a tenth of the right half's share: with 2% red on the
        // left, the right must stay under 0.2%. A mirrored picture swaps the halves and fails.
        Assert.True(redLeft > 0.01 && redRight < redLeft / 10, $"red marker: {redLeft:P2} of the left half, {redRight:P2} of the right");
        Assert.True(yellowRight > 0.005 && yellowLeft < yellowRight / 10, $"yellow marker: {yellowLeft:P2} of the left half, {yellowRight:P2} of the right");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var result = GameProcess.RunWithoutDisplay("--scene", "Showcase", "--frames", "2", "--data-dir", folder);
        Assert.NotEqual(0, result.ExitCode);
        // Dropping empty entries keeps the newline that ends the message from counting as a second
        // line.
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }
}
