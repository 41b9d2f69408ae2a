/*
 * Checks coroutines, delayed calls and the clocks they follow. The fixture advances 0.1 s of real
 * time per frame, so frame counts in the tests read as tenths of a second. Sequencer supplies the
 * coroutines and writes a line to its Log at each stage; a test starts some of them, runs frames
 * and compares the Log. Game time follows Time.TimeScale and stands still at zero, while real time
 * does not.
 */
using System.Collections;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Timing;

public class TimedWorkTests : EngineFixture
{
    private sealed class Sequencer : Behaviour
    {
        public readonly List<string> Log = new();
        public bool Flag;

        public IEnumerator Scaled(float seconds)
        {
            Log.Add("scaled.begin");
            yield return new WaitForSeconds(seconds);
            Log.Add("scaled.end");
        }

        public IEnumerator Real(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Log.Add("real.end");
        }

        public IEnumerator Frames()
        {
            Log.Add("frame0");
            yield return null;
            Log.Add("frame1");
            yield return null;
            Log.Add("frame2");
        }

        /// <summary>
        /// Waits first on a nested coroutine and then on a condition, so its log shows whether the
        /// inner one finishes before the outer goes on.
        /// </summary>
        public IEnumerator Outer()
        {
            yield return Inner();
            Log.Add("outer.after-inner");
            yield return new WaitUntil(() => Flag);
            Log.Add("outer.after-flag");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            Log.Add("inner.end");
        }

        public void Ping() => Log.Add("ping");
    }

    private Sequencer Make() => new GameObject("s").AddComponent<Sequencer>();

    public TimedWorkTests() : base(frameTime: 0.1f)
    {
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroWhileRealWaitsAndRealTimeCallsGoOn()
    {
        var s = Make();
        Host.Run(1);
        s.StartCoroutine(s.Scaled(0.5f));
        s.StartCoroutine(s.Real(0.5f));
        s.Invoke(() => s.Log.Add("invoke.real"), 0.5f, realTime: true);
        s.Invoke(() => s.Log.Add("invoke.scaled"), 0.5f);
        // Set before any frame has passed since the waits began, so the scaled ones make no
        // progress at all.
        Time.TimeScale = 0f;
        Host.Run(10);
        // Ten frames are 1 s of real time, past both 0.5 s real waits. The log is sorted because
        // the order of the entries is not under test.
        Assert.Equal(new[] { "invoke.real", "real.end", "scaled.begin" }, s.Log.Order());

        Time.TimeScale = 1f;
        // The scaled waits still need their full 0.5 s, which is five frames; the sixth is a
        // margin.
        Host.Run(6);
        Assert.Contains("scaled.end", s.Log);
        Assert.Contains("invoke.scaled", s.Log);
    }

    [Fact]
    public void FrameWaitsResumeOncePerFrameAndNestedSequencesRunInOrder()
    {
        var s = Make();
        s.StartCoroutine(s.Frames());
        // StartCoroutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(new[] { "frame0" }, s.Log);
        Host.Run(1);
        Assert.Equal(new[] { "frame0", "frame1" }, s.Log);
        Host.Run(1);
        Assert.Equal(new[] { "frame0", "frame1", "frame2" }, s.Log);

        s.Log.Clear();
        s.StartCoroutine(s.Outer());
        Host.Run(3);
        // The inner wait of 0.1 s is over within three frames; the outer sequence is now held by
        // Flag alone.
        Assert.Equal(new[] { "inner.end", "outer.after-inner" }, s.Log);
        s.Flag = true;
        Host.Run(1);
        Assert.Equal(new[] { "inner.end", "outer.after-inner", "outer.after-flag" }, s.Log);
    }

    [Fact]
    public void SequencesStopWithTheirObjectAndWhenStopped()
    {
        var a = Make();
        a.StartCoroutine(a.Scaled(0.3f));
        a.GameObject.SetActive(false);
        // Switching the object on again must not revive a coroutine that ended when it was
        // switched off.
        a.GameObject.SetActive(true);
        Host.Run(10);
        Assert.DoesNotContain("scaled.end", a.Log);

        var b = Make();
        var running = b.StartCoroutine(b.Scaled(0.3f));
        b.StopCoroutine(running);
        var c = Make();
        c.StartCoroutine(c.Scaled(0.3f));
        // Destroys just the component, not its GameObject; that has to end the coroutine as well.
        EngineObject.Destroy(c);
        Host.Run(10);
        Assert.DoesNotContain("scaled.end", b.Log);
        Assert.DoesNotContain("scaled.end", c.Log);
        // A stopped coroutine counts as done although it did not reach its last line.
        Assert.True(running.IsDone);
    }

    [Fact]
    public void RepeatingCallsRunUntilCancelled()
    {
        var s = Make();
        s.InvokeRepeating(s.Ping, 0.2f, 0.3f);
        Host.Run(9);
        // The calls fall at 0.2, 0.5 and 0.8 s; the next would come at 1.1 s, beyond the 0.9 s
        // that have run.
        Assert.Equal(3, s.Log.Count);
        Assert.True(s.IsInvoking(s.Ping));
        s.CancelInvoke(s.Ping);
        Assert.False(s.IsInvoking(s.Ping));
        Host.Run(10);
        // Another second passes without a call, so the cancel took effect.
        Assert.Equal(3, s.Log.Count);
    }

    [Fact]
    public void RealTimeKeepsRunningUnderTimeScaleZero()
    {
        float real = Time.RealTimeSinceStartup;
        float game = Time.GameTime;
        Time.TimeScale = 0f;
        Host.Run(5);
        Assert.Equal(game, Time.GameTime);
        // Five frames of 0.1 s add 0.5 s to real time while game time stays put.
        Assert.Equal(real + 0.5f, Time.RealTimeSinceStartup, 3);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
    }
}
