using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The sounds of the developer showcase: the camera is the listener, the object flying round hums (heard
/// moving from ear to ear and nearer and farther), the fire crackles where it burns, interface presses click
/// and the panel's sound button rings a tone.
/// </summary>
public static class ShowcaseAudio
{
    public const string CameraName = "Main Camera";
    public const string FlyerName = "Circler";
    public const string FireName = "Fire";

    /// <summary>The panel's button that plays the tone over its click.</summary>
    public const string SoundButtonName = "Sound Button";

    /// <summary>Adds the object that puts the sounds on the showcase's objects once the scene is live.</summary>
    public static void Build() => new GameObject("Showcase audio").AddComponent<ShowcaseAudioRig>();
}

/// <summary>
/// Puts the listener and the placed sounds on the showcase's objects when the scene starts (whatever order
/// its parts were built in), and makes every button and toggle click through one interface sound source,
/// which plays even while the game's audio is paused.
/// </summary>
public sealed class ShowcaseAudioRig : Behaviour
{
    public AudioSource? Click { get; private set; }

    protected override void Start()
    {
        var camera = GameObject.Find(ShowcaseAudio.CameraName) ?? GameObject;
        camera.AddComponent<AudioListenerTarget>();

        if (GameObject.Find(ShowcaseAudio.FlyerName) is { } flyer)
            Placed(flyer, SoundSynth.Clip("hum", SoundSynth.LowPass(SoundSynth.LoopingTone(196f, 1f, Waveform.Sawtooth), 1200f)), 0.35f, 2f);
        if (GameObject.Find(ShowcaseAudio.FireName) is { } fire)
            Placed(fire, Resources.Load<AudioClip>(ShowcaseSounds.NoiseName) ?? ShowcaseSounds.Noise(), 0.6f, 4f);

        var click = ShowcaseSounds.AddClickSource(GameObject);
        Click = click;
        foreach (var button in GameObject.FindObjectsOfType<Button>()) button.OnClick.AddListener(click.Play);
        foreach (var toggle in GameObject.FindObjectsOfType<Toggle>()) toggle.OnValueChanged.AddListener(_ => click.Play());
        if (GameObject.Find(ShowcaseAudio.SoundButtonName)?.GetComponent<Button>() is { } soundButton)
        {
            var tone = Resources.Load<AudioClip>(ShowcaseSounds.ToneName) ?? ShowcaseSounds.Tone();
            soundButton.OnClick.AddListener(() => click.PlayOneShot(tone));
        }
    }

    private static void Placed(GameObject owner, AudioClip clip, float volume, float minDistance)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.MaxDistance = 200f;
        source.Play();
    }
}
