namespace Skyhop.Engine;

/// <summary>
/// The global audio switches of the current runtime: pause of all game sounds (sources may opt out) and
/// master volume. Where the listener stands is given by an <see cref="AudioListenerTarget"/> on the camera.
/// </summary>
public static class AudioListener
{
    private static AudioMixer Mixer => Runtime.Current.GetSystem<AudioMixer>();

    public static bool Pause
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    public static float Volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }
}
