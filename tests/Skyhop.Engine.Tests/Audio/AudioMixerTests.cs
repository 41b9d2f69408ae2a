/*
 * Checks playback positions and mixed samples without a sound device. Host.Run advances the engine
 * in frames of 0.02 s, which moves the sources and, when RendersOutput is on, also queues mixed
 * stereo frames. FirstFrame and LastFrame then empty that queue and return one frame of it. Most
 * clips hold a single constant value, so a sample divided by that value is the gain that was
 * applied. Position checks allow a millisecond, except where a held or reset position must match
 * exactly.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Audio;

public class AudioMixerTests : EngineFixture
{
    private AudioMixer Mixer => Runtime.GetSystem<AudioMixer>();

    /// <summary>A mono clip holding one value, so that mixed samples show the gains directly.</summary>
    private static AudioClip Constant(float seconds, float value = 0.5f, int rate = 22050)
        => new("constant", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), 1, rate);

    private AudioSource Source(AudioClip clip, Vector3? position = null)
    {
        var go = new GameObject("speaker");
        if (position is { } p) go.Transform.Position = p;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Runs frames until the source stops; returns the real seconds it took.</summary>
    private float SecondsUntilStopped(AudioSource source, float limit = 5f)
    {
        float elapsed = 0f;
        // The limit ends the loop for a source that never stops, and the caller's range check then
        // fails instead of the test hanging.
        while (source.IsPlaying && elapsed < limit)
        {
            Host.Run(1);
            elapsed += Host.FrameTime;
        }
        return elapsed;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void PitchResamplesSoTheClipEndsSoonerOrLater(float pitch, float expectedSeconds)
    {
        // A 22 050 Hz clip played by the 44 100 Hz mixer: the rate conversion must not change its length.
        var source = Source(Constant(1f));
        source.Pitch = pitch;
        source.Play();
        float took = SecondsUntilStopped(source);
        // Stopping is noticed only at the end of a frame, so the measured time can be up to one
        // frame too long.
        Assert.InRange(took, expectedSeconds - 1e-3f, expectedSeconds + Host.FrameTime + 1e-3f);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void GlobalPauseHoldsPositionsExceptForSourcesThatIgnoreIt()
    {
        var music = Source(Constant(3f));
        var click = Source(Constant(3f));
        click.IgnoreListenerPause = true;
        music.Play();
        click.Play();
        Host.Run(10);
        float held = music.Time;

        AudioListener.Pause = true;
        Host.Run(20);
        // Compared exactly, because a paused source must not move at all.
        Assert.Equal(held, music.Time);
        Assert.True(music.IsPlaying, "a globally paused source still counts as playing");
        // The click has run through both stretches, 30 frames of 0.02 s, while the music stood
        // still for the last 20.
        Assert.InRange(click.Time, 0.6f - 1e-3f, 0.6f + 1e-3f);

        AudioListener.Pause = false;
        Host.Run(10);
        Assert.InRange(music.Time, held + 0.2f - 1e-3f, held + 0.2f + 1e-3f);
    }

    [Fact]
    public void SoundPlaysInRealTimeWhenTheGameTimeStops()
    {
        var source = Source(Constant(3f));
        source.Play();
        Runtime.Clock.TimeScale = 0f;
        Host.Run(10);
        // Ten frames still add 0.2 s, as the position follows the frame's real length and not the
        // scaled game time.
        Assert.InRange(source.Time, 0.2f - 1e-3f, 0.2f + 1e-3f);
    }

    [Fact]
    public void SourcePauseHoldsAndUnPauseResumes()
    {
        var source = Source(Constant(3f));
        source.Play();
        Host.Run(10);
        source.Pause();
        float held = source.Time;
        Host.Run(10);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        source.UnPause();
        Host.Run(5);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, held + 0.1f - 1e-3f, held + 0.1f + 1e-3f);
    }

    [Fact]
    public void SeekingMovesThePositionWhilePlayingAndChoosesTheStartWhileStopped()
    {
        var source = Source(Constant(2f));
        source.Play();
        Host.Run(5);
        source.Time = 1.5f;
        Host.Run(5);
        // The seek replaces the position reached so far, and five more frames add 0.1 s to 1.5.
        Assert.InRange(source.Time, 1.6f - 1e-3f, 1.6f + 1e-3f);

        // Resuming music where it was left: the position set while stopped is where Play starts.
        source.Stop();
        source.Time = 0.75f;
        source.Play();
        Assert.InRange(source.Time, 0.75f - 1e-4f, 0.75f + 1e-4f);

        // Play on a playing source restarts it: from the beginning, or from a position set just before.
        Host.Run(5);
        source.Play();
        // The source had moved on to about 0.85 s, so reading 0 shows that Play went back to the
        // beginning and not to the earlier chosen start of 0.75.
        Assert.Equal(0f, source.Time);
        Host.Run(5);
        source.Time = 0.3f;
        source.Play();
        Assert.InRange(source.Time, 0.3f - 1e-4f, 0.3f + 1e-4f);

        // Past the end of a clip that does not loop: it ends on the next frame rather than playing on.
        source.Time = 99f;
        Host.Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingClipWrapsAndKeepsPlaying()
    {
        var source = Source(Constant(0.5f));
        source.Loop = true;
        source.Play();
        Host.Run(40); // 0.8 s of a 0.5 s clip
        Assert.True(source.IsPlaying);
        // The position wraps by the clip's length: 0.8 - 0.5 = 0.3.
        Assert.InRange(source.Time, 0.3f - 1e-3f, 0.3f + 1e-3f);
    }

    [Fact]
    public void PositionsAreTheSameWhetherOrNotADeviceTakesTheSound()
    {
        double[] Run(bool device)
        {
            var runtime = new Runtime { RethrowExceptions = true };
            var host = new HeadlessHost(runtime, 1f / 60f);
            runtime.GetSystem<AudioMixer>().RendersOutput = device;
            var sources = new[] { Source(Constant(0.7f)), Source(Constant(0.4f)) };
            // At this pitch the 0.7 s clip lasts about 0.51 s and ends within the 50 frames, which
            // cover 0.83 s. The other source plays about 0.69 s of its 0.4 s loop and so wraps
            // once. Both cases are thus part of the comparison.
            sources[0].Pitch = 1.37f;
            sources[1].Loop = true;
            sources[1].Pitch = 0.83f;
            foreach (var s in sources) s.Play();
            var pulled = new float[512 * 2];
            host.Run(50, (_, _) => runtime.GetSystem<AudioMixer>().Mix(pulled, 512));
            return sources.Select(s => s.Playhead).ToArray();
        }

        // The playheads are compared as exact doubles, so both modes have to advance them by the
        // same arithmetic.
        Assert.Equal(Run(device: false), Run(device: true));
    }

    [Fact]
    public void APlacedSourceIsQuieterFarAwayAndLouderInTheNearEar()
    {
        // Has to be on before the frames run, since nothing is queued without it and LastFrame
        // would have no frame to return.
        Mixer.RendersOutput = true;
        var listener = new GameObject("camera").AddComponent<AudioListenerTarget>();
        listener.Transform.Position = new Vector3(100f, 0f, 0f);

        var near = Source(Constant(1f), new Vector3(104f, 0f, 0f)); // 4 m to the listener's right
        near.SpatialBlend = 1f;
        near.MinDistance = 2f;
        near.Play();
        Host.Run(3);
        var (nearLeft, nearRight) = LastFrame();

        near.Transform.Position = new Vector3(140f, 0f, 0f);
        Host.Run(3);
        var (_, farRight) = LastFrame();

        Assert.Equal(0f, nearLeft, 4);
        // The gain is 2 / 4 at 4 m, and the clip's 0.5 becomes 0.25. At 40 m the gain is 2 / 40,
        // which leaves 0.025.
        Assert.Equal(0.5f * 2f / 4f, nearRight, 3); // inverse distance beyond the minimum distance
        Assert.Equal(0.5f * 2f / 40f, farRight, 3);

        // The same sound flat (2D) ignores where it is.
        near.SpatialBlend = 0f;
        Host.Run(3);
        var (flatLeft, flatRight) = LastFrame();
        Assert.Equal(0.5f, flatLeft, 4);
        Assert.Equal(0.5f, flatRight, 4);
    }

    [Fact]
    public void LinearFallOffIsSilentFromTheMaximumDistance()
    {
        Mixer.RendersOutput = true;
        var source = Source(Constant(1f, 1f), new Vector3(0f, 0f, 60f)); // straight ahead: both ears alike
        source.SpatialBlend = 1f;
        source.Rolloff = AudioRolloff.Linear;
        source.MinDistance = 10f;
        source.MaxDistance = 110f;
        source.Play();
        Host.Run(3);
        var (left, right) = LastFrame();
        // Linear fall-off goes from full at 10 m to nothing at 110 m, so at 60 m the gain is (110
        // - 60) / (110 - 10) = 0.5, and the clip's value of 1 shows it unchanged.
        Assert.Equal(0.5f, left, 3);
        Assert.Equal(0.5f, right, 3);

        source.Transform.Position = new Vector3(0f, 0f, 200f);
        Host.Run(3);
        Assert.Equal((0f, 0f), LastFrame());
    }

    [Fact]
    public void VolumeMasterVolumeAndMuteScaleTheMix()
    {
        Mixer.RendersOutput = true;
        var source = Source(Constant(1f));
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        AudioListener.Volume = 0.5f;
        Host.Run(3);
        // The factors multiply: clip 0.5, source volume 0.5 and master volume 0.5 give 0.125.
        Assert.Equal(0.125f, LastFrame().Left, 4);
        source.Mute = true;
        Host.Run(3);
        Assert.Equal(0f, LastFrame().Left, 4);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndEndOnTheirOwn()
    {
        Mixer.RendersOutput = true;
        var source = Source(Constant(2f, 0.25f));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.1f, 0.5f), volumeScale: 0.5f);
        Host.Run(1);
        // The looping clip gives 0.25 and the one-shot adds 0.5 * 0.5. The first frame is read
        // because the one-shot lasts just 0.1 s.
        Assert.Equal(0.25f + 0.25f, FirstFrame().Left, 4);
        Host.Run(10);
        // A finished one-shot has to leave the list, because a source with one still in it counts
        // as playing.
        Assert.Empty(source.oneShots);
        Assert.Equal(0.25f, LastFrame().Left, 4);

        var quiet = Source(Constant(1f));
        quiet.PlayOneShot(Constant(0.1f));
        Assert.True(quiet.IsPlaying, "a source playing only a one-shot is playing");
        Host.Run(10);
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsTheSoundAndPlayOnAwakeStartsItAgain()
    {
        var source = Source(Constant(2f));
        source.PlayOnAwake = true;
        // PlayOnAwake was set after the component had been added, so the object is switched off
        // and on to start the sound through activation.
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Host.Run(10);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, Mixer.Sources);
        source.GameObject.SetActive(true);
        // Reactivating starts from the beginning and does not resume at the 0.2 s reached before.
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        // A disabled source ignores Play and one-shots, so nothing is left hanging that can never finish.
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Constant(0.1f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceNothingIsQueuedAndAnUnpulledDeviceQueueStaysBounded()
    {
        var source = Source(Constant(3f));
        source.Loop = true;
        source.Play();
        Host.Run(30);
        Assert.Equal(0, Mixer.BufferedFrames);

        Mixer.RendersOutput = true;
        Host.Run(120); // 2.4 s mixed, nobody pulls
        // The queue is capped at half a second of sound, so a device that stops pulling costs
        // neither growing memory nor a long delay.
        Assert.Equal(AudioMixer.SampleRate / 2, Mixer.BufferedFrames);
        var buffer = new float[100 * 2];
        // Filled with a value other than zero, so the silence checked below must have been written
        // by Mix and cannot be left over from allocation.
        buffer.AsSpan().Fill(7f);
        Mixer.RendersOutput = false;
        // Half a second is still queued from before, yet with output off Mix reports no frames and
        // clears the buffer.
        Assert.Equal(0, Mixer.Mix(buffer, 100));
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void TheOutputQueueKeepsTheNewestFramesInOrderAcrossItsWrap()
    {
        var queue = new SampleQueue(4);
        // Each value becomes a stereo frame of v on the left and -v on the right, so swapped
        // channels or a shift by one sample would show.
        float[] Frames(params float[] values) => values.SelectMany(v => new[] { v, -v }).ToArray();
        queue.Write(Frames(1, 2, 3), 3);
        var read = new float[2 * 2];
        Assert.Equal(2, queue.Read(read, 2));
        // Frame 3 is still unread, so these four make five in a queue of four, and the oldest is
        // dropped to make room.
        queue.Write(Frames(4, 5, 6, 7), 4); // overflows by one: frame 3 goes
        var all = new float[4 * 2];
        Assert.Equal(4, queue.Read(all, 4));
        Assert.Equal(Frames(4, 5, 6, 7), all);
    }

    private (float Left, float Right) LastFrame() => PullFrame(last: true);

    private (float Left, float Right) FirstFrame() => PullFrame(last: false);

    /// <summary>Takes everything mixed so far and returns its first or last stereo frame.</summary>
    private (float Left, float Right) PullFrame(bool last)
    {
        // Taking all the queued frames leaves the queue empty, so the next call sees only what was
        // mixed after this one. Asking for the last frame requires at least one to be queued, as
        // the index would otherwise be negative.
        int frames = Mixer.BufferedFrames;
        var buffer = new float[Math.Max(1, frames) * 2];
        Mixer.Mix(buffer, frames);
        int at = last ? frames - 1 : 0;
        return (buffer[at * 2], buffer[at * 2 + 1]);
    }
}
