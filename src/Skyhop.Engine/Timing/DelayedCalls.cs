/*
 * Holds a flat list of timed calls that RunDue goes through, each measured on game time or real
 * time. Cancelling only marks an entry, and RunDue removes marked ones after its loop, so an
 * action may add or cancel calls while the list is being walked.
 */
namespace Skyhop.Engine;

/// <summary>Calls made after a delay, once or repeatedly, until cancelled or their behaviour is destroyed.</summary>
internal sealed class DelayedCalls(Runtime runtime)
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required Action Action;
        public float Due;
        public float Repeat;
        public bool RealTime;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = new();

    public void Add(Behaviour owner, Action action, float delay, float repeat, bool realTime)
    {
        if (owner.destroyed) return;
        entries.Add(new Entry
        {
            Owner = owner,
            Action = action,
            Due = Now(realTime) + MathF.Max(0f, delay),
            Repeat = repeat,
            RealTime = realTime,
        });
    }

    public void Cancel(Behaviour owner, Action action)
    {
        foreach (var e in entries)
            if (e.Owner == (object)owner && e.Action.Equals(action)) e.Cancelled = true;
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var e in entries)
            if (e.Owner == (object)owner) e.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == (object)owner && (action == null || e.Action.Equals(action))) return true;
        return false;
    }

    public void RunDue()
    {
        // Calls added by an action wait for the next pass, even with a delay of 0.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.destroyed) { e.Cancelled = true; continue; }
            if (Now(e.RealTime) < e.Due) continue;
            // Rescheduled before the action runs, so the action can still cancel itself. Adding to
            // Due avoids drift: due at 2 with a repeat of 0.5 and run at 2.1, it is next due at
            // 2.5.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else e.Cancelled = true;
            try
            {
                e.Action();
            }
            catch (Exception error)
            {
                runtime.ReportException(error, e.Owner);
            }
        }
        entries.RemoveAll(e => e.Cancelled);
    }

    private float Now(bool realTime) => realTime ? runtime.Clock.RealTime : runtime.Clock.GameTime;
}
