using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// Feeds the engine's mixer to the sound card through a raylib audio stream. Without a sound card the game
/// runs silently: it says so once and the mixer keeps advancing the sounds as before.
/// </summary>
public static unsafe class AudioOutput
{
    /// <summary>Frames of one stream buffer (about 46 ms); the stream double-buffers them.</summary>
    public const int BufferFrames = 2048;

    /// <summary>
    /// The most mixed sound kept waiting for the card. After a stall the game mixes a long stretch at once;
    /// keeping only the newest part stops the sound from lagging behind the picture from then on.
    /// </summary>
    public const int MaxQueuedFrames = BufferFrames * 3;

    private static readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    private static AudioStream stream;
    private static bool started;

    /// <summary>A sound card was opened and takes the mixer's output.</summary>
    public static bool DeviceReady { get; private set; }

    /// <summary>Opens the sound card; called once after the window opens.</summary>
    public static void Start()
    {
        if (started) return;
        started = true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no sound device: the game runs silently");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("no sound device: the game runs silently");
            return;
        }
        Raylib.PlayAudioStream(stream);
        DeviceReady = true;
    }

    /// <summary>Hands the sound mixed in this frame to the card; called once per frame after drawing.</summary>
    public static void Pump(Runtime runtime)
    {
        var mixer = runtime.GetSystem<AudioMixer>();
        mixer.MaxBufferedFrames = MaxQueuedFrames;
        mixer.RendersOutput = DeviceReady;
        if (!DeviceReady) return;
        // Refill only whole buffers: an empty buffer makes the card wait in silence rather than repeat old sound.
        while (mixer.BufferedFrames >= BufferFrames && Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(buffer, BufferFrames);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    /// <summary>Closes the sound card at exit.</summary>
    public static void Stop()
    {
        if (DeviceReady)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
        DeviceReady = false;
        started = false;
    }
}
