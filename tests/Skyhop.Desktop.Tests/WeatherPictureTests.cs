namespace Skyhop.Desktop.Tests;

/// <summary>The world's sky at the hours and in the weathers a player meets, told apart by simple measures of the picture.</summary>
public sealed class WeatherPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-weather-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The share of the window's height the display's top row covers: the sky is measured under it.</summary>
    private const double BelowDisplay = 0.17;

    private Picture Shoot(string weather, string hour)
    {
        string file = Path.Combine(folder, $"{weather}-{hour}.png");
        var result = GameProcess.RunWithDisplay("--start-aircraft", "Cesna", "--data-dir", folder, "--seed", GameProcess.RandomSeed, "--size", "1280x720",
            "--weather", weather, "--time", hour, "--frames", "60", "--screenshot", file);
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(file);
    }

    /// <summary>Mean brightness of a band of the picture's middle three fifths, clear of the corner map and the switches.</summary>
    private static double Brightness(Picture p, double top, double bottom)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)(top * p.Height); y < (int)(bottom * p.Height); y += 2)
            for (int x = (int)(p.Width * 0.2); x < p.Width * 0.8; x += 2, n++)
            {
                var c = p.At(x, y);
                sum += (c.R + c.G + c.B) / 3.0;
            }
        return sum / n;
    }

    // Falling drops and flakes: pixels clearly lighter than both their neighbours a few pixels to either side, in
    // the sky under the head-up display and right of the cockpit switches, where no text lies.
    private static int Specks(Picture p)
    {
        int count = 0;
        for (int y = (int)(BelowDisplay * p.Height); y < (int)(0.26 * p.Height); y++)
            for (int x = (int)(p.Width * 0.2); x < p.Width * 0.85; x++)
            {
                int Lum(Raylib_cs.Color c) => c.R + c.G + c.B;
                int here = Lum(p.At(x, y));
                if (here > Lum(p.At(x - 5, y)) + 24 && here > Lum(p.At(x + 5, y)) + 24) count++;
            }
        return count;
    }

    // How colourful the distant land just below the horizon is: fog greys it towards its own colour.
    private static double DistantColour(Picture p)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)(0.305 * p.Height); y < (int)(0.34 * p.Height); y++)
            for (int x = (int)(p.Width * 0.2); x < p.Width * 0.8; x += 2, n++)
            {
                var c = p.At(x, y);
                sum += Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
            }
        return sum / n;
    }

    [DisplayFact]
    public void Noon_dusk_night_rain_snow_and_fog_each_look_their_part()
    {
        var noon = Shoot("Sunny", "12");
        var dusk = Shoot("Sunny", "18.6");
        var night = Shoot("Sunny", "23");
        var rain = Shoot("LightRain", "12");
        var snow = Shoot("LightSnow", "12");
        var fog = Shoot("Foggy", "12");

        double noonSky = Brightness(noon, BelowDisplay, 0.25), duskSky = Brightness(dusk, BelowDisplay, 0.25), nightSky = Brightness(night, BelowDisplay, 0.25);
        double rainSky = Brightness(rain, BelowDisplay, 0.25);
        Assert.True(noonSky > 160, $"noon sky brightness {noonSky:F0}");
        Assert.True(duskSky < noonSky * 0.6 && duskSky > nightSky * 1.5, $"dusk sky {duskSky:F0} between noon {noonSky:F0} and night {nightSky:F0}");
        Assert.True(nightSky < 30, $"night sky brightness {nightSky:F0}");
        Assert.True(rainSky < noonSky * 0.85, $"rain sky {rainSky:F0} against noon {noonSky:F0}");
        Assert.True(noon.Share(0.2, BelowDisplay, 0.8, 0.25, c => c.B > c.R + 40) > 0.8, "the noon sky is blue");
        Assert.True(rain.Share(0.2, BelowDisplay, 0.8, 0.25, c => Math.Abs(c.B - c.R) < 30) > 0.8, "the rain sky is grey");

        // The airport at night: the runway's edge lights stand out bright in the dark.
        double lamps = night.Share(0.25, 0.3, 0.75, 0.4, c => c.R > 170 && c.G > 170);
        double darkGround = night.Share(0.0, 0.3, 0.2, 0.45, c => c.R + c.G + c.B < 150);
        Assert.True(lamps > 0.0005 && darkGround > 0.8, $"night lamps {lamps:P2}, dark ground {darkGround:P1}");

        int noonSpecks = Specks(noon), rainSpecks = Specks(rain), snowSpecks = Specks(snow);
        Assert.True(rainSpecks > 40 + 3 * noonSpecks, $"rain: {rainSpecks} specks against {noonSpecks} at a dry noon");
        Assert.True(snowSpecks > 40 + 3 * noonSpecks, $"snow: {snowSpecks} specks against {noonSpecks} at a dry noon");

        double noonColour = DistantColour(noon), fogColour = DistantColour(fog);
        Assert.True(fogColour < noonColour * 0.8, $"distant land's colour {fogColour:F1} in fog against {noonColour:F1} at a clear noon");
    }
}
