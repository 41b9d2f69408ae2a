/*
 * Drives each sequence as a stack of enumerators. Start runs a new one at once up to its first
 * wait; after that ResumeAll tests each wait with IsReady and lets Advance run on to the next
 * wait, which SetWait records. Stopping only sets IsDone, and the entry leaves the list at the end
 * of ResumeAll, so the list does not shrink while sequences run.
 */
using System.Collections;

namespace Skyhop.Engine;

/// <summary>Runs the timed sequences of all behaviours; they resume once per frame after the updates.</summary>
internal sealed class CoroutineScheduler(Runtime runtime)
{
    private readonly List<Coroutine> active = new();

    public int Count => active.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.IsRunning || owner.destroyed)
        {
            // A sequence cannot run on an object that is not running.
            coroutine.IsDone = true;
            // Returned as done, so a sequence that waits for it goes on instead of hanging.
            return coroutine;
        }
        active.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var c in active)
            if (c.Owner == (object)owner) c.IsDone = true;
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started during this pass wait for the next frame.</summary>
    public void ResumeAll()
    {
        // The count is fixed before the loop because a resumed sequence may start others, which
        // are appended and have already run up to their first wait.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (!c.IsDone && IsReady(c)) Advance(c);
        }
        active.RemoveAll(c => c.IsDone);
    }

    private bool IsReady(Coroutine c)
    {
        // Tested before the kind of wait, so even a wait of 0 seconds lasts until another frame.
        if (runtime.Clock.FrameCount <= c.YieldFrame) return false;
        return c.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => runtime.Clock.GameTime >= c.ResumeAt,
            WaitKind.RealSeconds => runtime.Clock.RealTime >= c.ResumeAt,
            WaitKind.Condition => c.Condition!() == c.ResumeWhenConditionIs,
            WaitKind.OtherCoroutine => c.Awaited!.IsDone,
            _ => true,
        };
    }

    private void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                // An error in a nested enumerator ends the whole sequence, the outer ones
                // included.
                c.IsDone = true;
                runtime.ReportException(error, c.Owner);
                return;
            }
            // The sequence may have been stopped by its own code during MoveNext.
            if (c.IsDone) return;
            if (!moved)
            {
                // The outer enumerator continues in the same frame, just as a nested one starts in
                // the frame that yields it.
                c.Frames.Pop();
                if (c.Frames.Count == 0) c.IsDone = true;
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                c.Frames.Push(nested);
                continue;
            }
            SetWait(c, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine c, object? instruction)
    {
        // A wait begun outside a frame (a scene build, a test) may end in the very next frame.
        c.YieldFrame = runtime.InFrame ? runtime.Clock.FrameCount : runtime.Clock.FrameCount - 1;
        c.Condition = null;
        c.Awaited = null;
        switch (instruction)
        {
            case WaitForSeconds wait:
                c.Kind = WaitKind.GameSeconds;
                // A wait of 1.5 begun at game time 10 ends in the first pass at 11.5 or later.
                c.ResumeAt = runtime.Clock.GameTime + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                c.Kind = WaitKind.RealSeconds;
                c.ResumeAt = runtime.Clock.RealTime + wait.Seconds;
                break;
            case WaitUntil wait:
                c.Kind = WaitKind.Condition;
                c.Condition = wait.Condition;
                c.ResumeWhenConditionIs = true;
                break;
            case WaitWhile wait:
                c.Kind = WaitKind.Condition;
                c.Condition = wait.Condition;
                c.ResumeWhenConditionIs = false;
                break;
            case Coroutine other:
                c.Kind = WaitKind.OtherCoroutine;
                c.Awaited = other;
                break;
            default:
                c.Kind = WaitKind.NextFrame;
                break;
        }
    }
}
