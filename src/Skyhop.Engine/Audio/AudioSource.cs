namespace Skyhop.Engine;

/// <summary>
/// A sound player on an object. The engine's mixer advances its play position each frame, with or
/// without a sound device, so that times, pauses and fades are the same either way.
/// </summary>
public class AudioSource : Behaviour
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Maths.Clamp01(value);
    }

    /// <summary>Playback speed and pitch together; 2 plays an octave up in half the time.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat in both ears; 1 places the sound at the object and fades it with distance.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Keeps playing while the global audio pause is on (interface sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Set by Pause, cleared by UnPause and Play.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Play position in sample frames of the clip (fractional while resampling).</summary>
    public double Playhead { get; internal set; }

    /// <summary>Play position in seconds.</summary>
    public float Time
    {
        get => Clip == null ? 0f : (float)(Playhead / Clip.SampleRate);
        set => Playhead = Clip == null ? 0 : Math.Clamp(value, 0f, Clip.Length) * Clip.SampleRate;
    }

    internal readonly List<(AudioClip Clip, float Volume, double Playhead)> oneShots = new();

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (Clip == null) return;
        Playhead = 0;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Playhead = 0;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip over whatever the source plays, without touching its own clip.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => oneShots.Add((clip, volumeScale, 0));
}
