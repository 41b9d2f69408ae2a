/*
 * Drives the sound and particle fade coroutines from a small component by running the host a set
 * number of frames. A fade takes its first step inside StartCoroutine, so n frames run afterwards
 * amount to n + 1 steps. The constructor sets 0.1 s frames, which makes a one-second fade move a
 * tenth of its range per step.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class FadeTests : GameFixture
{
    private sealed class Runner : Behaviour
    {
    }

    private readonly Runner runner = new GameObject("fader").AddComponent<Runner>();

    // One frame first, so that a fade started between frames sees a frame time of 0.1 s.
    public FadeTests() : base(frameTime: 0.1f) => Host.Run(1);

    [Fact]
    public void ASoundFadesOutOverItsTimeThenStopsWithItsVolumeRestored()
    {
        var source = runner.GameObject.AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", new float[44100], 1, 44100);
        source.Loop = true;
        source.Play();
        source.Volume = 0.8f;

        runner.StartCoroutine(Utils.AudioFadeOut(source, 1f));
        Host.Run(4);
        Assert.True(source.IsPlaying);
        // One step at the start and four frames make 0.5 s, so half of 0.8 is left.
        Assert.Equal(0.4f, source.Volume, 4);

        Host.Run(6);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void TheFadeOutHoldsWhileGameTimeIsStopped()
    {
        var source = runner.GameObject.AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", new float[44100], 1, 44100);
        source.Loop = true;
        source.Play();
        Time.TimeScale = 0f;
        // Runs a frame at zero scale first, or the fade's immediate first step would still see the
        // previous 0.1 s frame time.
        Host.Run(1);
        runner.StartCoroutine(Utils.AudioFadeOut(source, 1f));
        Host.Run(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void ParticlesFadeInToTheirRateThenFadeOutAndSwitchOff()
    {
        var particles = runner.GameObject.AddComponent<ParticleSystem>();
        particles.EnableEmission(false);
        particles.SetEmissionRate(0f);

        runner.StartCoroutine(Utils.ParticleFadeIn(particles, 1f, 50f));
        Assert.True(particles.IsEmissioning());
        Assert.Equal(5f, particles.GetEmissionRate(), 4);
        Host.Run(4);
        Assert.Equal(25f, particles.GetEmissionRate(), 3);
        Host.Run(10);
        // Fifteen steps have run where ten suffice, so the rate must stop at its target.
        Assert.Equal(50f, particles.GetEmissionRate());

        runner.StartCoroutine(Utils.ParticleFadeOut(particles, 2f, 50f));
        Assert.Equal(47.5f, particles.GetEmissionRate(), 3);
        Host.Run(10);
        Assert.True(particles.IsEmissioning());
        // Eleven steps of 50 * 0.1 / 2 = 2.5 take 27.5 off the rate.
        Assert.Equal(22.5f, particles.GetEmissionRate(), 3);
        Host.Run(15);
        Assert.Equal((0f, 0f), (particles.Emission.RateOverTimeMin, particles.Emission.RateOverTimeMax));
        Assert.False(particles.IsEmissioning());
    }
}
