namespace Skyhop.Desktop.Tests.Launch;

/// <summary>
/// What a newcomer sees on the README's run command, which names no scene: the consent questions of a first
/// launch, then the main menu over the helicopter scenery, its play button on the right.
/// </summary>
public sealed class FirstRunPictureTests : IDisposable
{
    // Enter agrees on the explanation and on the form; the menu then shows and is left alone.
    private const string AgreeToConsent = """
        { "frameTime": 0.02, "frames": 150, "events": [
          { "frame": 20, "key": "Enter", "frames": 2 },
          { "frame": 60, "key": "Enter", "frames": 2 } ] }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-first-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Black(Raylib_cs.Color c) => c.R < 25 && c.G < 25 && c.B < 25;
    private static bool Sky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 20;
    private static bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G > 110 && c.G < 190 && c.B < 80;
    private static bool Lettering(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    [DisplayFact]
    public void A_run_without_options_asks_for_consent_first()
    {
        string file = Path.Combine(folder, "first-run.png");
        var result = GameProcess.RunWithDisplay("--data-dir", folder, "--screenshot", file);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);
        // The explanation card with its Chinese lines and the orange continue button.
        double text = picture.Share(0.2, 0.4, 0.8, 0.55, Lettering);
        double button = picture.Share(0.42, 0.66, 0.58, 0.72, Orange);
        Assert.True(text > 0.03, $"the explanation: {text:P1} lettering");
        Assert.True(button > 0.5, $"the continue button: {button:P1} orange");
    }

    [DisplayTheory]
    // The play button's centre as a share of the window: right of the middle, a little above it, kept inside the fitted canvas.
    [InlineData(1280, 720, 0.79, 0.42)]
    [InlineData(1920, 1080, 0.79, 0.42)]
    [InlineData(1000, 700, 0.775, 0.43)]
    public void After_the_consent_the_main_menu_shows_the_scenery_and_the_play_button(int width, int height, double x, double y)
    {
        string script = Path.Combine(folder, "consent.json"), file = Path.Combine(folder, $"menu-{width}.png");
        File.WriteAllText(script, AgreeToConsent);
        var result = GameProcess.RunWithDisplay("--data-dir", folder, "--input-script", script, "--size", $"{width}x{height}", "--screenshot", file);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);

        double black = picture.Share(0, 0, 1, 1, Black);
        double sky = picture.Share(0.05, 0.25, 0.3, 0.35, Sky);
        Assert.True(black < 0.05, $"{black:P1} of the window is black");
        Assert.True(sky > 0.8, $"sky behind the menu: {sky:P1} of the upper left");
        // The play button with its Chinese label in white.
        double play = picture.Share(x - 0.08, y - 0.035, x + 0.08, y + 0.035, Orange);
        double label = picture.Share(x - 0.05, y - 0.03, x + 0.05, y + 0.03, Lettering);
        Assert.True(play > 0.5, $"the play button: {play:P1} orange around ({x:0.00}, {y:0.00})");
        Assert.True(label > 0.05, $"the play button's label: {label:P1} lettering");
    }
}
