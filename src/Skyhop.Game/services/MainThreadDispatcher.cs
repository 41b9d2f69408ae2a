using System.Collections.Concurrent;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Runs work handed over from other threads (answers of asynchronous services) on the main thread, in order, each frame.</summary>
public class MainThreadDispatcher : Behaviour
{
    private static readonly ConcurrentQueue<Action> pending = new();

    public static void Enqueue(Action work) => pending.Enqueue(work);

    protected override void Update()
    {
        // Only what was there at the start of the frame: work that queues more work waits for the next frame.
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var work); count--) work();
    }

    /// <summary>Gives the object a dispatcher unless it has one: the services that hand work over live on it.</summary>
    public static void EnsureOn(GameObject owner)
    {
        if (owner.GetComponent<MainThreadDispatcher>() == null) owner.AddComponent<MainThreadDispatcher>();
    }

    /// <summary>Forgets work left over from another runtime (tests start a fresh one for each case).</summary>
    internal static void Clear() => pending.Clear();
}
