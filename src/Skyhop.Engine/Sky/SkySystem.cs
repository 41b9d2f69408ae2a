using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The sky, day-night and weather system: it runs a clock through the day, moves the sun and the moon with
/// the hour, colours the sky and the light from dawn to dusk to night, lights the stars, covers the sky with
/// the cloud of its weather code and lets rain or snow (by the temperature) fall around the viewer. A new
/// weather blends in over <see cref="TransitionSeconds"/> unless it is applied at once.
/// It writes the scene lighting every frame; the fog's density is left to the game.
/// </summary>
public sealed class SkySystem : Behaviour
{
    private SkyWeatherLook look = SkyWeatherCodes.Clear;
    private float snowShare;
    private Vector3 lastEye;
    private bool eyeKnown;
    private bool fillAir;
    private float lightLevel = 1f;

    /// <summary>The weather code asked for; see <see cref="SkyWeatherCodes"/>.</summary>
    public int WeatherCode { get; set; } = 8;

    /// <summary>Below <see cref="SkyWeatherCodes.SnowBelow"/> the precipitation falls as snow.</summary>
    public float Temperature { get; set; } = 35f;

    /// <summary>Seconds a weather takes to blend into the next one by itself.</summary>
    public float TransitionSeconds { get; set; } = 30f;

    /// <summary>Game seconds of a whole day: by default an hour passes in a minute.</summary>
    public float DayLengthSeconds { get; set; } = 1440f;

    public bool ClockRunning { get; set; } = true;

    /// <summary>The time of day as a fraction of the day: 0 midnight, 0.5 noon.</summary>
    public float TimeOfDay { get; private set; } = 0.5f;

    /// <summary>The hour of day, 0 up to 24.</summary>
    public float Hour => TimeOfDay * 24f;

    /// <summary>The whole hours (0..23) and the whole minutes (0..59) of the clock.</summary>
    public int HourCounter => Math.Min(23, (int)Hour);

    public int MinuteCounter => Math.Min(59, (int)((Hour - MathF.Floor(Hour)) * 60f));

    /// <summary>The directional light moved and coloured as the sun by day and the moon by night.</summary>
    public Light? Sun { get; set; }

    /// <summary>The emitters of rain and snow, placed above the viewer; their rates at full precipitation.</summary>
    public ParticleSystem? Rain { get; set; }

    public ParticleSystem? Snow { get; set; }

    /// <summary>The colours of drops and flakes in full daylight; they darken with the light of the hour.</summary>
    public Color RainColor { get; set; } = new(0.78f, 0.82f, 0.9f, 0.75f);

    public Color SnowColor { get; set; } = new(0.97f, 0.97f, 1f, 0.9f);

    public float RainRate { get; set; } = 1000f;

    public float SnowRate { get; set; } = 270f;

    /// <summary>Height above the viewer the precipitation starts from, and the seconds it takes to fall to the eye.</summary>
    public float PrecipitationHeight { get; set; } = 22f;

    public float RainFallSeconds { get; set; } = 1.6f;

    public float SnowFallSeconds { get; set; } = 8f;

    /// <summary>Extra light of a lightning flash (0 none), added to the sky, the clouds and the ambient light.</summary>
    public float Flash { get; set; }

    /// <summary>The look shown now, on its way to the one of <see cref="WeatherCode"/>.</summary>
    public SkyWeatherLook Look => look;

    /// <summary>How much of the precipitation falls as snow now (0..1).</summary>
    public float SnowShare => snowShare;

    public void SetTimeOfDay(float fraction) => TimeOfDay = Maths.Repeat(fraction, 1f);

    /// <summary>Shows the asked weather at once instead of blending into it.</summary>
    public void ApplyWeatherNow()
    {
        look = SkyWeatherCodes.For(WeatherCode);
        snowShare = Temperature < SkyWeatherCodes.SnowBelow ? 1f : 0f;
        fillAir = true;
        Light();
    }

    protected internal override void Start() => Light();

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (ClockRunning && DayLengthSeconds > 0f) TimeOfDay = Maths.Repeat(TimeOfDay + dt / DayLengthSeconds, 1f);
        float step = TransitionSeconds > 0f ? dt / TransitionSeconds : 1f;
        var target = SkyWeatherCodes.For(WeatherCode);
        look = new SkyWeatherLook(
            Maths.MoveTowards(look.CloudCover, target.CloudCover, step),
            Maths.MoveTowards(look.Overcast, target.Overcast, step),
            Maths.MoveTowards(look.Precipitation, target.Precipitation, step));
        snowShare = Maths.MoveTowards(snowShare, Temperature < SkyWeatherCodes.SnowBelow ? 1f : 0f, step);
        Light();
    }

    protected internal override void LateUpdate() => Precipitate();

    private void Light()
    {
        var toSun = SkyPalette.TowardsSun(Hour);
        var key = SkyPalette.At(toSun.Y);
        float overcast = look.Overcast;
        float daylight = Maths.InverseLerp(-0.1f, 0.05f, toSun.Y);
        lightLevel = Maths.Lerp(0.22f, 1f, daylight) * (1f - 0.3f * overcast) + Flash;

        var zenith = SkyPalette.Greyed(key.Zenith, overcast) * (1f - 0.45f * overcast);
        var horizon = SkyPalette.Greyed(key.Horizon, overcast * 0.9f) * (1f - 0.3f * overcast);
        RenderSettings.SkyZenithColor = Brighter(zenith, Flash * 0.5f);
        RenderSettings.SkyHorizonColor = Brighter(horizon, Flash * 0.5f);
        RenderSettings.SkyGroundColor = horizon * 0.6f;
        RenderSettings.FogColor = Color.Lerp(horizon, new Color(0.55f, 0.57f, 0.6f) * Maths.Lerp(0.15f, 1f, daylight), overcast * 0.5f);
        RenderSettings.AmbientSkyColor = SkyPalette.Greyed(key.Ambient, overcast * 0.6f);
        RenderSettings.AmbientGroundColor = key.Ambient * new Color(0.62f, 0.56f, 0.5f);
        RenderSettings.AmbientIntensity = key.AmbientIntensity * (1f - 0.2f * overcast) + Flash;
        RenderSettings.StarBrightness = Maths.Clamp01((-toSun.Y - 0.04f) * 5f) * (1f - look.CloudCover);
        RenderSettings.CloudCover = look.CloudCover;
        float cloudLight = Maths.Lerp(0.06f, 1f, daylight) * (1f - 0.5f * overcast);
        RenderSettings.CloudColor = Brighter(Color.Lerp(Color.White, key.Horizon, 0.3f) * cloudLight, Flash);

        if (Sun == null) return;
        RenderSettings.Sun = Sun;
        // By day the light comes from the sun; once it is down, the same light is the moon's.
        bool day = toSun.Y > -0.03f;
        var towards = day ? toSun : SkyPalette.TowardsMoon(Hour);
        Sun.Transform.Rotation = Maths.LookRotation(-towards, MathF.Abs(towards.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var moonlight = new Color(0.28f, 0.33f, 0.46f) * Maths.Clamp01(towards.Y * 3f);
        Sun.Color = day ? key.SunLight : moonlight;
        Sun.Intensity = (day ? Maths.Clamp01(toSun.Y * 6f + 0.2f) : 0.6f) * (1f - 0.75f * overcast);
    }

    private static Color Brighter(Color c, float flash) => flash <= 0f ? c : new Color(c.R + flash, c.G + flash, c.B + flash * 1.1f, c.A);

    private void Precipitate()
    {
        var camera = RenderWorld.Current.MainCamera();
        if (camera == null) return;
        float dt = Time.DeltaTime;
        var eye = camera.Transform.Position;
        // The emitters lead a moving viewer, so that a fast airplane flies into the rain rather than out of it.
        var velocity = eyeKnown && dt > 0f ? (eye - lastEye) / dt : Vector3.Zero;
        velocity = Maths.ClampMagnitude(new Vector3(velocity.X, 0f, velocity.Z), 150f);
        lastEye = eye;
        eyeKnown = true;
        Place(Rain, RainColor, look.Precipitation * (1f - snowShare) * RainRate, eye + velocity * RainFallSeconds * 0.6f);
        Place(Snow, SnowColor, look.Precipitation * snowShare * SnowRate, eye + velocity * SnowFallSeconds * 0.6f);
        fillAir = false;
    }

    private void Place(ParticleSystem? emitter, Color color, float rate, Vector3 around)
    {
        if (emitter == null) return;
        emitter.Material.Color = new Color(color.R * lightLevel, color.G * lightLevel, color.B * lightLevel, color.A);
        emitter.Transform.Position = around + Vector3.UnitY * PrecipitationHeight;
        emitter.Emission.RateOverTimeMin = rate;
        emitter.Emission.RateOverTimeMax = rate;
        emitter.Emission.Enabled = rate > 0f;
        // A weather applied at once fills the air at once, rather than from the top over a fall's time.
        if (fillAir) emitter.Emit((int)(rate * emitter.Main.StartLifetime * 0.5f));
    }
}
