using System.Collections.Concurrent;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Runs work handed over by the advertising, consent and notification providers on the game's thread, once per
/// frame in arrival order: their answers may come from any thread, and game state is touched only here.
/// </summary>
public class MainThreadQueue : Behaviour
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Enqueue(Action work) => pending.Enqueue(work);

    public int PendingCount => pending.Count;

    protected override void Update() => RunPending();

    /// <summary>Runs what is queued now; work queued while running waits for the next frame.</summary>
    public void RunPending()
    {
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var work); count--) work();
    }
}
