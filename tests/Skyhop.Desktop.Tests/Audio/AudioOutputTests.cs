/*
 * Plays a clip through a headless host while pumping the audio output, and checks timing and
 * warnings both on machines with a sound device and on those without.
 */
using Skyhop.Desktop;
using Skyhop.Engine;

namespace Skyhop.Desktop.Tests.Audio;

public class AudioOutputTests
{
    [Fact]
    public void TheMixerKeepsTimeWithOrWithoutASoundCardAndAMissingCardIsReportedOnce()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        }
        Log.Written += Listen;
        try
        {
            var runtime = new Runtime { RethrowExceptions = true };
            var host = new HeadlessHost(runtime, 0.02f);
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            // One second of mono silence, longer than the half second played, so the clip cannot
            // end during the test.
            source.Clip = new AudioClip("tone", new float[44100], 1, 44100);
            source.Play();

            AudioOutput.Start();
            // The second start must not repeat the missing-device warning; the list compared below
            // allows exactly one.
            AudioOutput.Start();
            for (int i = 0; i < 25; i++)
            {
                host.Run(1);
                AudioOutput.Pump(runtime);
            }

            // 25 frames of 0.02 s make 0.5 s, with a millisecond of tolerance for rounding.
            Assert.InRange(source.Time, 0.5f - 1e-3f, 0.5f + 1e-3f);
            var mixer = runtime.GetSystem<AudioMixer>();
            Assert.Equal(AudioOutput.DeviceReady, mixer.RendersOutput);
            if (AudioOutput.DeviceReady)
                Assert.InRange(mixer.BufferedFrames, 0, AudioOutput.MaxQueuedFrames);
            else
                Assert.Equal(["no sound device: the game runs silently"], warnings.Where(w => w.StartsWith("no sound")));
        }
        finally
        {
            // Output and log event are shared by the process, so both are released even when an
            // assertion fails.
            AudioOutput.Stop();
            Log.Written -= Listen;
        }
    }
}
