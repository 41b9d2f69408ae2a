namespace Skyhop.Engine;

/// <summary>
/// A sound player on an object. The engine's mixer advances its play position each frame in real time,
/// with or without a sound device, so that times, pauses and fades are the same either way.
/// </summary>
public class AudioSource : Behaviour
{
    private float volume = 1f;
    private float pitch = 1f;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private AudioClip? clip;
    private bool playing;
    private bool seekPending;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            // A new clip starts from its beginning; the old one cannot go on playing.
            playing = false;
            IsPaused = false;
            Playhead = 0;
            seekPending = false;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Maths.Clamp01(value);
    }

    /// <summary>Playback speed and pitch together; 2 plays an octave up in half the time, negative plays backwards.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Maths.Clamp(value, -3f, 3f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat in both ears; 1 places the sound at the object and fades it with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance a placed sound plays at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = MathF.Max(0.01f, value);
    }

    /// <summary>Where the fall-off ends: silent for linear fall-off, no quieter beyond it for logarithmic.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = MathF.Max(0.01f, value);
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Keeps playing while the global audio pause is on (interface sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while the clip or a one-shot sounds; false when stopped, finished or paused by <see cref="Pause"/>.</summary>
    public bool IsPlaying => (playing || oneShots.Count > 0) && !IsPaused;

    /// <summary>Set by Pause, cleared by UnPause, Play and Stop.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Play position in sample frames of the clip (fractional while resampling).</summary>
    public double Playhead { get; internal set; }

    /// <summary>
    /// Play position in seconds. A position set just before <see cref="Play"/> (stopped or playing) is where
    /// playback starts, so that music can resume where it was left and a sound can restart part-way.
    /// </summary>
    public float Time
    {
        get => Clip == null ? 0f : (float)(Playhead / Clip.SampleRate);
        set
        {
            if (Clip == null) return;
            float seconds = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, Clip.Length);
            Playhead = Math.Min(seconds * (double)Clip.SampleRate, Math.Max(0, Clip.Frames - 1e-6));
            seekPending = true;
        }
    }

    internal bool PlayingClip => playing;

    private bool IsSilenced => awoken && !IsActiveAndEnabled;

    internal readonly List<OneShotVoice> oneShots = new();

    /// <summary>The gains last mixed, so that a change of volume or position ramps instead of clicking.</summary>
    internal float lastLeftGain = -1f, lastRightGain = -1f;

    protected internal override void OnEnable()
    {
        Runtime.Current.GetSystem<AudioMixer>().Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Runtime.Current.GetSystem<AudioMixer>().Remove(this);
    }

    /// <summary>
    /// Plays the clip from its start, or from the position set since it last advanced. A source on an object
    /// still being built starts once the object runs; a disabled or deactivated one stays silent.
    /// </summary>
    public void Play()
    {
        if (Clip == null || IsSilenced) return;
        if (!seekPending) Playhead = Pitch < 0f ? Math.Max(0, Clip.Frames - 1e-6) : 0;
        seekPending = false;
        playing = true;
        IsPaused = false;
        lastLeftGain = lastRightGain = -1f;
    }

    public void Stop()
    {
        playing = false;
        IsPaused = false;
        Playhead = 0;
        seekPending = false;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (playing || oneShots.Count > 0) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip over whatever the source plays, without touching its own clip.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsSilenced) return;
        oneShots.Add(new OneShotVoice(clip, Maths.Clamp01(volumeScale)));
    }

    /// <summary>The clip reached its end (the mixer found it while advancing).</summary>
    internal void Finished()
    {
        playing = false;
        Playhead = 0;
        seekPending = false;
    }

    /// <summary>The mixer moved the clip on: a position set earlier no longer decides where Play starts.</summary>
    internal void Advanced(double playhead)
    {
        Playhead = playhead;
        seekPending = false;
    }
}

/// <summary>A clip a source plays once over its own, with its own position.</summary>
internal sealed class OneShotVoice(AudioClip clip, float volumeScale)
{
    public AudioClip Clip { get; } = clip;
    public float VolumeScale { get; } = volumeScale;
    public double Playhead;
}
