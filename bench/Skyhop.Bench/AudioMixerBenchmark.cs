/*
 * Times the same headless sound scene twice and prints both averages, the second also as a share
 * of a 60 fps frame. Run calls Measure once for each setting of RendersOutput, and each call
 * builds its own runtime, host and sources. Within a call the scene is set up first, 30 untimed
 * frames follow, and only then does the clock start.
 */
using System.Diagnostics;
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// Cost of the software mixer for a busy scene (48 sources: looping engines and wind placed around the
/// listener at different pitches, plus one-shot clicks), mixing for a device against advancing positions only.
/// </summary>
internal static class AudioMixerBenchmark
{
    private const int Sources = 48;
    private const int Frames = 1200;

    public static int Run()
    {
        double silentMs = Measure(rendersOutput: false);
        double mixedMs = Measure(rendersOutput: true);
        Console.WriteLine($"audio mixer, {Sources} sources, {Frames} frames of 1/60 s");
        Console.WriteLine($"  positions only:   {silentMs:F3} ms per frame");
        Console.WriteLine($"  mixed for device: {mixedMs:F3} ms per frame ({mixedMs / (1000.0 / 60) * 100:F1} % of a 60 fps frame)");
        return 0;
    }

    private static double Measure(bool rendersOutput)
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime, 1f / 60f);
        var mixer = runtime.GetSystem<AudioMixer>();
        mixer.RendersOutput = rendersOutput;
        var hum = SoundSynth.Clip("hum", SoundSynth.LoopingTone(110f, 1f, Waveform.Sawtooth, 0.3f));
        var wind = ShowcaseSounds.Noise();
        var click = ShowcaseSounds.Click();
        var listener = new GameObject("camera").AddComponent<AudioListenerTarget>();
        var all = new List<AudioSource>();
        for (int i = 0; i < Sources; i++)
        {
            var go = new GameObject("source " + i);
            // The sources form a spiral: each lies 7.5 degrees further round and 3 units further
            // out than the one before, from 5 units for the first to 146 for the last.
            float angle = i * 2f * MathF.PI / Sources;
            go.Transform.Position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (5f + i * 3f);
            var source = go.AddComponent<AudioSource>();
            source.Clip = i % 2 == 0 ? hum : wind;
            source.Loop = true;
            source.Pitch = 0.7f + 0.6f * i / Sources;
            source.SpatialBlend = i % 3 == 0 ? 0f : 1f;
            source.Play();
            all.Add(source);
        }
        // Holds one second of samples for all channels and is allocated before the clock starts,
        // so its cost stays out of the result.
        var pulled = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        host.Run(30); // warm-up
        var clock = Stopwatch.StartNew();
        host.Run(Frames, (frame, _) =>
        {
            // Multiples of 10 stay even modulo 48, so the clicks land on even-numbered sources,
            // which loop the hum: frame 50 picks source 2.
            if (frame % 10 == 0) all[frame % Sources].PlayOneShot(click);
            listener.Transform.Rotation = Maths.FromEuler(0f, frame * 0.5f, 0f);
            mixer.Mix(pulled, mixer.BufferedFrames);
        });
        return clock.Elapsed.TotalMilliseconds / Frames;
    }
}
