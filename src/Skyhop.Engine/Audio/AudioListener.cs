namespace Skyhop.Engine;

/// <summary>The global audio switches: pause of all game sounds (sources may opt out) and master volume.</summary>
public static class AudioListener
{
    public static bool Pause { get; set; }

    public static float Volume { get; set; } = 1f;
}
