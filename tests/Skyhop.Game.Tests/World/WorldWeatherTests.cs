using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

public class WorldWeatherTests : GameFixture
{
    private readonly WeatherChange weather;
    private readonly GameObject storm;

    public WorldWeatherTests() : base(frameTime: 0.02f)
    {
        var root = new GameObject("World");
        var plume = new GameObject("Plume").AddComponent<ParticleSystem>();
        weather = WorldWeather.Build(root, plume);
        storm = root.Transform.Find("Weather")!.Find(WorldWeather.StormName)!.GameObject;
    }

    [Fact]
    public void AStrikeFlashesTheSkyShowsTheBoltAndThunders()
    {
        Host.Run(1);
        float calm = RenderSettings.AmbientIntensity;
        storm.SetActive(true);
        var bolt = storm.GetComponent<MeshRenderer>()!;
        var thunder = storm.GetComponent<AudioSource>()!;
        var lightning = storm.GetComponent<LightningTempest>()!;
        Assert.False(bolt.Enabled);

        float brightest = 0f;
        bool shown = false;
        for (int frame = 0; frame < 300 && !thunder.IsPlaying; frame++) Host.Run(1);
        Assert.True(thunder.IsPlaying, $"no thunder within 6 s; next strike in {lightning.nextStrikeTimer:F2} s");
        for (int frame = 0; frame < 10; frame++)
        {
            Host.Run(1);
            brightest = MathF.Max(brightest, RenderSettings.AmbientIntensity);
            shown |= bolt.Enabled;
        }
        Assert.True(shown, "the bolt never showed");
        Assert.True(brightest > calm + 0.5f, $"ambient {brightest:F2} in the flash against {calm:F2}");

        Host.Run(50);
        Assert.False(bolt.Enabled);
        Assert.Equal(calm, RenderSettings.AmbientIntensity, 3);
    }

    [Fact]
    public void TheWorldStartsInAutomaticWeatherFromASunnyDay()
    {
        Host.Run(1);
        Assert.Equal((int)Config.WeatherEnum.Sunny, weather.currentWeather);
        Assert.True(weather.IsInvoking());
        Assert.Equal(0.0003f, RenderSettings.FogDensity);
    }
}
