using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The game's control of the sky system on one map: it applies the weather kinds with their fog, changes the
/// weather by itself every <see cref="WeatherDuration"/> seconds with a lean towards fair weather, sets or
/// freezes the time of day for missions, and shows the clock.
/// </summary>
public class WeatherChange : Behaviour
{
    public int currentWeather;
    public int initWeather;
    public float WeatherDuration = 60f;
    public Text? ClockTime;
    public GameObject? CloudsContainer;
    public SkySystem? mySkySystem;
    public bool bInitWeather = true;

    private readonly Action changeWeatherAuto;
    private int shownHour = -1, shownMinute = -1;

    public WeatherChange() => changeWeatherAuto = ChangeWeatherAuto;

    public void SetSpecificWeather(int type)
    {
        StartStopWeatherAuto(false);
        ChangeWeather(type, true);
    }

    public void StartStopWeatherAuto(bool start)
    {
        CancelInvoke(changeWeatherAuto);
        if (!start) return;
        ChangeWeatherAuto();
        InvokeRepeating(changeWeatherAuto, WeatherDuration, WeatherDuration);
    }

    public void SetSpecificTime(float t) => mySkySystem?.SetTimeOfDay(t);

    public void StartStopTimeAuto(bool start)
    {
        if (mySkySystem != null) mySkySystem.ClockRunning = start;
    }

    public void ChangeWeather(int type, bool instant)
    {
        if (type < 0 || type >= WeatherKinds.Count) return;
        currentWeather = type;
        var kind = WeatherKinds.Table[type];
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = kind.FogDensity;
        if (mySkySystem == null) return;
        mySkySystem.WeatherCode = kind.SkyCode;
        mySkySystem.Temperature = kind.SkyTemperature;
        if (instant) mySkySystem.ApplyWeatherNow();
    }

    private void ChangeWeatherAuto()
    {
        if (bInitWeather)
        {
            bInitWeather = false;
            ChangeWeather(initWeather, true);
            return;
        }
        // Fog, rain, snow and heavy cloud are drawn a second time, so fair weather comes up more often.
        int kind = RandomSource.Range(0, WeatherKinds.Count);
        if (kind is 0 or 1 or 2 or 4) kind = RandomSource.Range(0, WeatherKinds.Count);
        ChangeWeather(kind, false);
    }

    protected override void Update()
    {
        if (ClockTime == null || mySkySystem == null) return;
        int hour = (mySkySystem.HourCounter + 1) % 24;
        int minute = mySkySystem.MinuteCounter;
        // The label's text is only changed when the minute turns, to one of the day's texts made once.
        if (hour == shownHour && minute == shownMinute) return;
        shownHour = hour;
        shownMinute = minute;
        ClockTime.Content = ClockTexts.Of(hour, minute);
    }
}
