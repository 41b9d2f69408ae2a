using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The paint shop's sounds: the hiss of the spray gun while a brush stroke runs, a tap when a decal or a fill
/// goes on, and the interface click of the buttons.
/// </summary>
public sealed class PaintShopSounds : Behaviour
{
    public const float SprayVolume = 0.35f;

    private AudioSource? spray;
    private AudioSource? tap;
    private int stampsSeen;

    public TexturePainter? Painter { get; set; }

    /// <summary>A second of airy hiss, without the low rumble, that loops without a seam.</summary>
    public static AudioClip Spray()
    {
        var noise = SoundSynth.Noise(1.2f, seed: 61);
        return SoundSynth.Clip("spray", SoundSynth.Normalise(SoundSynth.Loopable(
            SoundSynth.Mix((SoundSynth.LowPass(noise, 7000f), 1f), (SoundSynth.LowPass(noise, 900f), -1f)), 0.2f), 0.5f));
    }

    protected override void Awake()
    {
        spray = GameObject.AddComponent<AudioSource>();
        spray.Clip = Spray();
        spray.Loop = true;
        spray.Volume = SprayVolume;
        tap = ShowcaseSounds.AddClickSource(GameObject);
    }

    protected override void Update()
    {
        if (Painter == null || spray == null || tap == null) return;
        bool spraying = Painter.isPainting && Painter.mode == Painter_BrushMode.PAINT && !Painter.saving;
        if (spraying && !spray.IsPlaying) spray.Play();
        else if (!spraying && spray.IsPlaying) spray.Stop();
        int stamps = Painter.allBrushes.Count;
        bool placed = stamps > stampsSeen && Painter.allBrushes[^1] is { nbBrushed: 1 } && Painter.mode != Painter_BrushMode.PAINT;
        if (placed) tap.Play();
        stampsSeen = stamps;
    }
}
