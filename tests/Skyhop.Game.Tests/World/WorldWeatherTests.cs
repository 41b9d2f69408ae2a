/*
 * Runs the weather built by WorldWeather.Build inside a simulated game, moving time on only
 * through Host.Run. The first class builds the world in its constructor, so its tests share the
 * weather and storm fields as a starting point. One test switches the storm on by hand and follows
 * a strike from calm to flash and back. The second class sets up its own scene and measures memory
 * use over many frames.
 */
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
        // Read before the storm is switched on, because this value is the baseline both for the
        // flash and for the return to calm.
        float calm = RenderSettings.AmbientIntensity;
        storm.SetActive(true);
        var bolt = storm.GetComponent<MeshRenderer>()!;
        var thunder = storm.GetComponent<AudioSource>()!;
        var lightning = storm.GetComponent<LightningTempest>()!;
        Assert.False(bolt.Enabled);

        float brightest = 0f;
        bool shown = false;
        // Stops at the first frame with thunder, or after 300 frames of 0.02 s, which is the 6 s
        // named in the failure message.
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

        // Another 50 frames, or 1 s, for the bolt to hide and the ambient light to settle back.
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

public class WeatherFrameAllocationTests : GameFixture
{
    [Fact]
    public void RainCloudsAndTheClockAllocateNothingFrameToFrame()
    {
        var root = new GameObject("World");
        var camera = new GameObject("Camera") { Tag = Skyhop.Engine.Camera.MainCameraTag };
        camera.AddComponent<Skyhop.Engine.Camera>();
        var weather = WorldWeather.Build(root, new GameObject("Plume").AddComponent<ParticleSystem>());
        var life = new GameObject("Scenery life");
        new GameObject("Sock").AddComponent<SinRotate>().Transform.SetParent(life.Transform, false);
        new GameObject("Lamp").AddComponent<LensFlare>().GameObject.AddComponent<FlareLerp>();
        var halo = new GameObject("Halo");
        halo.AddComponent<LensFlare>();
        halo.AddComponent<HaloOne>();
        halo.AddComponent<RunwayLight>();
        weather.ClockTime = new GameObject("Clock").AddComponent<Text>();
        weather.SetSpecificWeather((int)Config.WeatherEnum.LightRain);
        // The clock holds still so that the label's text is not rebuilt as the minutes turn.
        weather.StartStopTimeAuto(false);
        // Lets one-time allocations from start-up and first use happen before the counter is read,
        // so the next 100 frames show only the recurring cost.
        Host.Run(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
