namespace Skyhop.Desktop.Tests;

/// <summary>
/// The Garage in a real window at 1280 x 720: the vehicle filled green through the paint shop's keys and a
/// click on it, saved with Enter, and shown green again by a later run that paints nothing.
/// </summary>
public sealed class GaragePictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-garage-picture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Run(string name, string? script)
    {
        string file = Path.Combine(folder, name + ".png");
        var options = new List<string> { "--scene", "Garage", "--vehicle", "Cesna", "--size", "1280x720", "--data-dir", folder, "--screenshot", file };
        if (script != null)
        {
            string scriptFile = Path.Combine(folder, name + ".json");
            File.WriteAllText(scriptFile, script);
            options.AddRange(["--input-script", scriptFile]);
        }
        else options.AddRange(["--frames", "12"]);
        var result = GameProcess.RunWithDisplay(options.ToArray());
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(file);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        return picture;
    }

    // The green swatch (key 6) lit by the studio: clearly green, whatever the shading.
    private static bool Green(Raylib_cs.Color c) => c.G > 90 && c.G > c.R * 1.6 && c.G > c.B * 1.4;

    // The middle of the window, where the vehicle stands; the colour swatches are far to the right.
    private static double GreenInTheMiddle(Picture picture) => picture.Share(0.3, 0.25, 0.75, 0.8, Green);

    [DisplayFact]
    public void A_vehicle_filled_and_saved_in_the_Garage_is_painted_and_stays_painted_in_the_next_run()
    {
        var before = Run("factory", null);
        Assert.True(GreenInTheMiddle(before) < 0.002, $"green before painting: {GreenInTheMiddle(before):P2}");
        Assert.True(before.DistinctColours() > 40, "the studio, the vehicle and the controls are drawn");

        const string fillAndSave = """
            { "frameTime": 0.02, "frames": 40, "events": [
              { "frame": 2, "key": "Alpha6" },
              { "frame": 4, "key": "F" },
              { "frame": 6, "pointer": "down", "x": 640, "y": 360 },
              { "frame": 8, "pointer": "up", "x": 640, "y": 360 },
              { "frame": 12, "key": "Enter" }
            ] }
            """;
        var painted = Run("painted", fillAndSave);
        Assert.True(GreenInTheMiddle(painted) > 0.04, $"green after the fill: {GreenInTheMiddle(painted):P2}");
        Assert.True(File.Exists(Path.Combine(folder, "liveries", "Cesna.jpg")), "the save wrote the livery");

        var again = Run("again", null);
        Assert.True(GreenInTheMiddle(again) > 0.04, $"green in the next run: {GreenInTheMiddle(again):P2}");
    }
}
