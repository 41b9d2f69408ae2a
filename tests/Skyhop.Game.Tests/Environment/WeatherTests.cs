/*
 * Checks WeatherChange together with the SkySystem it drives, both on one object and linked by
 * hand in the constructor. Weather kinds are set directly, through an instant or blended change,
 * or by the automatic timer, and the results are read from the sky and the global RenderSettings.
 * The clock tests set the time as a fraction of a day and then freeze it or let it run. Frames
 * last 0.1 s here, so ten frames make a second in the frame counts below.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Environment;

public class WeatherTests : GameFixture
{
    private readonly SkySystem sky;
    private readonly WeatherChange weather;

    public WeatherTests() : base(frameTime: 0.1f)
    {
        var go = new GameObject("Weather");
        sky = go.AddComponent<SkySystem>();
        weather = go.AddComponent<WeatherChange>();
        weather.mySkySystem = sky;
    }

    [Theory]
    [InlineData(Config.WeatherEnum.Foggy, 0.0004f, 1, 35f)]
    [InlineData(Config.WeatherEnum.LightRain, 0.0005f, 2, 35f)]
    [InlineData(Config.WeatherEnum.LightSnow, 0.0006f, 2, 10f)]
    [InlineData(Config.WeatherEnum.PartlyCloudy, 0.0003f, 4, 35f)]
    [InlineData(Config.WeatherEnum.MostlyCloudy, 0.0003f, 11, 35f)]
    [InlineData(Config.WeatherEnum.Sunny, 0.0003f, 8, 35f)]
    [InlineData(Config.WeatherEnum.MostlyClear, 0.0003f, 7, 35f)]
    [InlineData(Config.WeatherEnum.PartlyCloudy2, 0.0003f, 4, 35f)]
    public void EachKindSetsItsFogAndTheSkysCodeAndTemperature(Config.WeatherEnum kind, float fog, int code, float temperature)
    {
        // Fog is switched off first, so finding it on afterwards proves that the call did it.
        RenderSettings.Fog = false;
        weather.SetSpecificWeather((int)kind);
        Assert.Equal((int)kind, weather.currentWeather);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(fog, RenderSettings.FogDensity);
        Assert.Equal(code, sky.WeatherCode);
        Assert.Equal(temperature, sky.Temperature);
    }

    [Fact]
    public void AnInstantChangeShowsAtOnceAndAnAutomaticOneBlendsIn()
    {
        weather.ChangeWeather((int)Config.WeatherEnum.LightSnow, true);
        // Read without running a frame: an instant change must have reached the sky by the time
        // the call returns.
        Assert.Equal(1f, sky.Look.Precipitation);
        Assert.Equal(1f, sky.SnowShare);

        weather.ChangeWeather((int)Config.WeatherEnum.Sunny, false);
        // One second in, the blend must be under way but unfinished; the 40 s that follow are
        // ample for it to end at exactly zero.
        Host.Run(10);
        Assert.InRange(sky.Look.Precipitation, 0.05f, 0.99f);
        Host.Run(400);
        Assert.Equal(0f, sky.Look.Precipitation);
        Assert.Equal(0f, sky.SnowShare);
    }

    [Fact]
    public void AutomaticWeatherStartsWithTheInitialKindAndDrawsTheNextAfterItsDuration()
    {
        weather.initWeather = (int)Config.WeatherEnum.LightRain;
        weather.WeatherDuration = 5f;
        weather.StartStopWeatherAuto(true);
        Assert.Equal((int)Config.WeatherEnum.LightRain, weather.currentWeather);
        // Starting has used up the initial kind and cleared this flag, so later changes are drawn
        // at random.
        Assert.False(weather.bInitWeather);
        Assert.Equal(1f, sky.Look.Precipitation);

        var kinds = new HashSet<int>();
        for (int change = 0; change < 30; change++)
        {
            // No kind has the value -1, so a draw is noticed even when it repeats the previous
            // kind.
            weather.currentWeather = -1;
            int frames = 0;
            while (weather.currentWeather == -1 && frames < 100)
            {
                Host.Run(1);
                frames++;
            }
            // 5 s at 0.1 s a frame is 50 frames, with one frame of slack either way for rounding.
            Assert.InRange(frames, 49, 51);
            Assert.InRange(weather.currentWeather, 0, 7);
            kinds.Add(weather.currentWeather);
        }
        Assert.True(kinds.Count > 3);
    }

    [Fact]
    public void FairKindsComeUpThreeTimesAsOftenAsTheOthers()
    {
        var counts = new int[8];
        // With the flag cleared, the first call draws a kind too, instead of taking the initial
        // one.
        weather.bInitWeather = false;
        // The method is private and found by its name in a string, so renaming it breaks this test
        // at run time and not at compile time.
        var change = typeof(WeatherChange).GetMethod("ChangeWeatherAuto", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        const int draws = 32000;
        for (int i = 0; i < draws; i++)
        {
            change.Invoke(weather, null);
            counts[weather.currentWeather]++;
        }
        // Four kinds with weight 3 and four with weight 1 add up to 16. Of 32000 draws about 6000
        // fall on each fair kind and 2000 on each other one; the margin of 0.01 allows 320 draws
        // either way.
        foreach (int kind in new[] { 3, 5, 6, 7 }) Assert.InRange(counts[kind] / (float)draws, 3f / 16f - 0.01f, 3f / 16f + 0.01f);
        foreach (int kind in new[] { 0, 1, 2, 4 }) Assert.InRange(counts[kind] / (float)draws, 1f / 16f - 0.01f, 1f / 16f + 0.01f);
    }

    [Fact]
    public void AFixedWeatherStopsTheAutomaticChangesUntilTheyAreStartedAgain()
    {
        weather.WeatherDuration = 1f;
        weather.StartStopWeatherAuto(true);
        weather.SetSpecificWeather((int)Config.WeatherEnum.Foggy);
        // Ten seconds are ten times the weather duration, so a timer still running would have had
        // many chances to replace the fog.
        Host.Run(100);
        Assert.Equal((int)Config.WeatherEnum.Foggy, weather.currentWeather);

        weather.StartStopWeatherAuto(true);
        Assert.True(weather.IsInvoking());
    }

    /// <summary>
    /// 23.5 / 24 is 23:30 in the sky; one hour more would be 24:30, which the label wraps to 00:30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "13:00")]
    [InlineData(23.5f / 24f, "00:30")]
    [InlineData(6.25f / 24f, "07:15")]
    public void TheClockShowsTheSkysHourPlusOneWrappedAndItsMinutes(float time, string shown)
    {
        var label = new GameObject("Clock").AddComponent<Text>();
        weather.ClockTime = label;
        weather.SetSpecificTime(time);
        weather.StartStopTimeAuto(false);
        Host.Run(1);
        Assert.Equal(shown, label.Content);
    }

    [Fact]
    public void TheClockRunsThroughTheDayUnlessItIsFrozen()
    {
        // A day of 240 s passes 0.1 hours per second. The first 100 frames (10 s) move noon to 13,
        // and the final 1200 (120 s) add 12 hours, so 25 wraps to 1.
        sky.DayLengthSeconds = 240f;
        weather.SetSpecificTime(0.5f);
        Host.Run(100);
        Assert.Equal(13f, sky.Hour, 2);

        weather.StartStopTimeAuto(false);
        Host.Run(100);
        Assert.Equal(13f, sky.Hour, 2);

        weather.StartStopTimeAuto(true);
        Host.Run(1200);
        Assert.Equal(1f, sky.Hour, 2);
    }

    [Theory]
    [InlineData(12f, 0.8f, 0f)]
    [InlineData(1f, 0f, 0.5f)]
    public void DayAndNightLookDifferent(float hour, float minSunHeight, float minStars)
    {
        weather.SetSpecificWeather((int)Config.WeatherEnum.Sunny);
        weather.SetSpecificTime(hour / 24f);
        weather.StartStopTimeAuto(false);
        sky.Sun = new GameObject("Sun").AddComponent<Light>();
        sky.Sun.Type = LightType.Directional;
        Host.Run(1);
        // Light shining down has a negative Y direction, so its negation is the sun's height. The
        // night row passes through the hour test, whatever the height.
        Assert.True(-sky.Sun.Transform.Forward.Y >= minSunHeight || hour < 6f);
        Assert.True(RenderSettings.StarBrightness >= minStars);
        float zenith = RenderSettings.SkyZenithColor.R + RenderSettings.SkyZenithColor.G + RenderSettings.SkyZenithColor.B;
        Assert.True(hour < 6f ? zenith < 0.2f : zenith > 1f, $"zenith brightness {zenith} at {hour} h");
    }
}
