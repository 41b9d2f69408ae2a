/*
 * Checks the synthesiser by the numbers in its sample arrays: repeatable noise, loops without a
 * jump, envelopes and decay, and the showcase clips made ready for playing. LargestStep gives the
 * measure for the loop tests: a seam is judged against the steps within the same sound.
 */
using Skyhop.Content;

namespace Skyhop.Game.Tests.Sounds;

public class SoundSynthTests
{
    private static float LargestStep(float[] s)
    {
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        return largest;
    }

    [Fact]
    public void NoiseIsRepeatableBoundedAndCentred()
    {
        var a = SoundSynth.Noise(0.5f, seed: 11, amplitude: 0.5f);
        Assert.Equal(a, SoundSynth.Noise(0.5f, seed: 11, amplitude: 0.5f));
        Assert.NotEqual(a, SoundSynth.Noise(0.5f, seed: 12, amplitude: 0.5f));
        // Half a second at 44100 samples per second.
        Assert.Equal(22050, a.Length);
        Assert.All(a, s => Assert.InRange(s, -0.5f, 0.5f));
        Assert.InRange(a.Average(), -0.01f, 0.01f);
        Assert.InRange(a.Max(), 0.45f, 0.5f);
    }

    [Theory]
    [InlineData(440f, Waveform.Sine)]
    [InlineData(97.3f, Waveform.Triangle)]
    [InlineData(1234.5f, Waveform.Sine)]
    public void LoopingTonesAndLoopableNoiseJoinWithoutAJump(float frequency, Waveform wave)
    {
        var tone = SoundSynth.LoopingTone(frequency, 0.5f, wave);
        // The length may be off by up to one period, which leaves room for whole cycles: at 97.3
        // Hz that is about 0.01 s either way.
        Assert.InRange(tone.Length / (float)SoundSynth.SampleRate, 0.5f - 1f / frequency, 0.5f + 1f / frequency);
        // Played in a loop, the step from the last sample back to the first is an ordinary one.
        float seam = MathF.Abs(tone[0] - tone[^1]);
        Assert.True(seam <= LargestStep(tone) + 1e-4f, $"seam {seam} against steps of {LargestStep(tone)}");

        var bed = SoundSynth.Loopable(SoundSynth.LowPass(SoundSynth.Noise(1f, seed: 5), 500f), 0.1f);
        Assert.True(MathF.Abs(bed[0] - bed[^1]) <= 2f * LargestStep(bed));
    }

    [Fact]
    public void EnvelopesAndDecaysShapeTheLoudness()
    {
        // A square wave has a magnitude of 1 throughout, so the absolute value of a shaped sample
        // is the gain itself.
        var steady = SoundSynth.Tone(1000f, 1f, Waveform.Square);
        var shaped = SoundSynth.Envelope(steady, attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        Assert.Equal(0f, shaped[0]);
        // Attack and decay end at 0.2 s and the release starts at 0.8 s, so the middle lies in the
        // sustain.
        Assert.Equal(0.5f, MathF.Abs(shaped[SoundSynth.FramesFor(0.5f)]), 3);
        Assert.InRange(MathF.Abs(shaped[^1]), 0f, 0.001f);

        var decayed = SoundSynth.Decay(steady, halfLife: 0.25f);
        Assert.Equal(0.5f, MathF.Abs(decayed[SoundSynth.FramesFor(0.25f)]), 2);
        // 0.75 s is three half-lives: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, MathF.Abs(decayed[SoundSynth.FramesFor(0.75f)]), 2);
    }

    [Fact]
    public void TheClickIsShortAndDiesAwayAndTheShowcaseSoundsHaveTheirShape()
    {
        var click = ShowcaseSounds.Click();
        Assert.InRange(click.Length, 0.005f, 0.05f);
        float[] samples = click.ToSamples();
        float Peak(int from, int to) => samples[from..to].Max(MathF.Abs);
        int n = samples.Length;
        // The peak of the last tenth must be below a hundredth of the peak of the first tenth.
        Assert.True(Peak(n * 9 / 10, n) < 0.01f * Peak(0, n / 10));

        var noise = ShowcaseSounds.Noise();
        Assert.Equal(0.6f, noise.ToSamples().Max(MathF.Abs), 3);
        Assert.InRange(ShowcaseSounds.Tone().Length, 0.79f, 0.81f);
    }
}
