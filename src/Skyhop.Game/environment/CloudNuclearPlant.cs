using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The nuclear plant's smoke: each time it shows, it takes the day or the night and dark-weather colours.</summary>
public class CloudNuclearPlant : Behaviour
{
    public Color baseColorMax = new(0.6f, 0.6f, 0.6f, 1f);
    public Color baseColorMin = new(0.5f, 0.5f, 0.5f, 1f);
    public Color baseColorMaxNight = new(0.2f, 0.2f, 0.2f, 1f);
    public Color baseColorMinNight = new(0.1f, 0.1f, 0.1f, 1f);
    public SkySystem? mySkySystem;
    public WeatherChange? myWeather;

    protected override void OnEnable()
    {
        var smoke = GetComponent<ParticleSystem>();
        if (smoke == null) return;
        if (CloudPalette.UsesNight(mySkySystem, myWeather)) smoke.StartColor(baseColorMinNight, baseColorMaxNight);
        else smoke.StartColor(baseColorMin, baseColorMax);
    }
}
