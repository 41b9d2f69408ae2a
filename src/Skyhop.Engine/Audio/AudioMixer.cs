using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The software mixer. After the late updates of each frame it advances every playing source by the
/// frame's real time (sound ignores the time scale; the game pauses it through <see cref="AudioListener.Pause"/>)
/// and, while a sound device listens, mixes that stretch into 44 100 Hz interleaved stereo for the device.
/// Play positions follow only the frame times, so they are the same with or without a device.
/// </summary>
public sealed class AudioMixer : EngineSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListenerTarget> listeners = new();
    private SampleQueue output = new(SampleRate / 2);
    private float[] chunk = Array.Empty<float>();
    private double pendingFrames;
    private float masterVolume = 1f;
    private bool rendersOutput;

    /// <summary>After the other late systems, so that sources see the positions of this frame.</summary>
    public override int Order => 1000;

    /// <summary>The global pause: sources stop where they are unless they ignore it.</summary>
    public bool Paused { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 1f : Maths.Clamp01(value);
    }

    /// <summary>
    /// Set by the backend while a sound device takes the output. Without one the mixer only advances the
    /// play positions, which costs next to nothing.
    /// </summary>
    public bool RendersOutput
    {
        get => rendersOutput;
        set
        {
            rendersOutput = value;
            if (!value) output.Clear();
        }
    }

    /// <summary>Mixed frames waiting for <see cref="Mix"/>.</summary>
    public int BufferedFrames => output.Frames;

    /// <summary>How much mixed sound may wait for the device (half a second unless the backend asks for less); older frames are dropped.</summary>
    public int MaxBufferedFrames
    {
        get => output.Capacity;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "the queue holds at least one frame");
            if (value != output.Capacity) output = new SampleQueue(value);
        }
    }

    /// <summary>Sources that are enabled on running objects (playing or not).</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListenerTarget listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListenerTarget listener) => listeners.Remove(listener);

    protected internal override void AfterLateUpdate(float deltaTime) => Advance(Runtime.Current.Clock.UnscaledDeltaTime);

    /// <summary>
    /// Fills <paramref name="buffer"/> with <paramref name="frames"/> interleaved stereo frames of mixed sound
    /// (silence where nothing is mixed yet); returns how many frames were real sound.
    /// </summary>
    public int Mix(float[] buffer, int frames)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (frames < 0 || buffer.Length < frames * Channels)
            throw new ArgumentOutOfRangeException(nameof(frames), "the buffer holds fewer frames than asked for");
        int read = output.Read(buffer, frames);
        Array.Clear(buffer, read * Channels, (frames - read) * Channels);
        return read;
    }

    /// <summary>Advances all sources by <paramref name="seconds"/> of real time (and mixes it when a device listens).</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        pendingFrames += seconds * (double)SampleRate;
        int frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (frames == 0) return;

        float[]? target = null;
        if (rendersOutput)
        {
            if (chunk.Length < frames * Channels) chunk = new float[frames * Channels];
            Array.Clear(chunk, 0, frames * Channels);
            target = chunk;
        }

        var (listenerPosition, listenerRight) = ListenerPose();
        foreach (var source in sources) MixSource(source, frames, target, listenerPosition, listenerRight);

        if (target != null) output.Write(target, frames);
    }

    private (Vector3 Position, Vector3 Right) ListenerPose()
    {
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            var listener = listeners[i];
            if (listener.destroyed) continue;
            return (listener.Transform.Position, listener.Transform.Right);
        }
        return (Vector3.Zero, Vector3.UnitX);
    }

    private void MixSource(AudioSource source, int frames, float[]? target, Vector3 listenerPosition, Vector3 listenerRight)
    {
        if (source.IsPaused || (Paused && !source.IgnoreListenerPause)) return;
        if (!source.PlayingClip && source.oneShots.Count == 0) return;

        var (left, right) = Gains(source, listenerPosition, listenerRight);
        float startLeft = source.lastLeftGain < 0f ? left : source.lastLeftGain;
        float startRight = source.lastRightGain < 0f ? right : source.lastRightGain;
        source.lastLeftGain = left;
        source.lastRightGain = right;

        var clip = source.Clip;
        if (source.PlayingClip && clip != null)
        {
            double step = source.Pitch * (double)clip.SampleRate / SampleRate;
            double next = Voice(target, frames, clip, source.Playhead, step, source.Loop, startLeft, startRight, left, right, out bool ended);
            if (ended) source.Finished();
            else source.Advanced(next);
        }

        for (int i = source.oneShots.Count - 1; i >= 0; i--)
        {
            var shot = source.oneShots[i];
            double step = Math.Abs(source.Pitch) * (double)shot.Clip.SampleRate / SampleRate;
            float scale = shot.VolumeScale;
            double next = Voice(target, frames, shot.Clip, shot.Playhead, step, false,
                startLeft * scale, startRight * scale, left * scale, right * scale, out bool ended);
            if (ended) source.oneShots.RemoveAt(i);
            else shot.Playhead = next;
        }
    }

    /// <summary>The gain of each ear: volume, master volume, distance fall-off and left-right balance.</summary>
    private (float Left, float Right) Gains(AudioSource source, Vector3 listenerPosition, Vector3 listenerRight)
    {
        float gain = source.Mute ? 0f : source.Volume * masterVolume;
        float pan = 0f;
        float blend = Maths.Clamp01(source.SpatialBlend);
        if (blend > 0f)
        {
            Vector3 offset = source.Transform.Position - listenerPosition;
            float distance = offset.Length();
            float fall = AudioRolloffCurve.Gain(source.Rolloff, distance, source.MinDistance, source.MaxDistance);
            gain *= Maths.LerpUnclamped(1f, fall, blend);
            if (distance > 1e-4f) pan = Maths.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) * blend;
        }
        // A balance law: centred sounds keep full level in both ears, a sound fully to one side leaves the other silent.
        return (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
    }

    /// <summary>
    /// Plays <paramref name="frames"/> output frames of a clip from <paramref name="start"/>, moving
    /// <paramref name="step"/> clip frames per output frame, with linear interpolation between samples and
    /// the gains ramped across the stretch. Returns the new position; the position is computed the same way
    /// whether or not anything is rendered.
    /// </summary>
    private static double Voice(float[]? target, int frames, AudioClip clip, double start, double step, bool loop,
        float startLeft, float startRight, float endLeft, float endRight, out bool ended)
    {
        int length = clip.Frames;
        if (length == 0)
        {
            ended = true;
            return 0;
        }
        double end = start + frames * step;
        ended = !loop && (end >= length || end < 0);
        if (target != null) Render(target, frames, clip, start, step, loop, startLeft, startRight, endLeft, endRight);
        return loop ? Wrap(end, length) : end;
    }

    private static void Render(float[] target, int frames, AudioClip clip, double start, double step, bool loop,
        float startLeft, float startRight, float endLeft, float endRight)
    {
        ReadOnlySpan<short> samples = clip.Pcm;
        int channels = clip.Channels;
        int length = clip.Frames;
        int second = channels > 1 ? 1 : 0;
        float leftSlope = (endLeft - startLeft) / frames;
        float rightSlope = (endRight - startRight) / frames;
        for (int i = 0; i < frames; i++)
        {
            double position = start + i * step;
            if (loop) position = Wrap(position, length);
            else if (position >= length || position < 0) break;
            int index = (int)position;
            float fraction = (float)(position - index);
            int nextIndex = index + 1 < length ? index + 1 : loop ? 0 : index;
            int a = index * channels, b = nextIndex * channels;
            float left = (samples[a] + (samples[b] - samples[a]) * fraction) * (1f / AudioClip.FullScale);
            float right = (samples[a + second] + (samples[b + second] - samples[a + second]) * fraction) * (1f / AudioClip.FullScale);
            target[i * 2] += left * (startLeft + leftSlope * i);
            target[i * 2 + 1] += right * (startRight + rightSlope * i);
        }
    }

    private static double Wrap(double position, int length)
    {
        double wrapped = position - Math.Floor(position / length) * length;
        return wrapped >= length ? 0 : wrapped;
    }
}
