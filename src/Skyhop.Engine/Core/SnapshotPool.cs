using System.Runtime.InteropServices;

namespace Skyhop.Engine;

/// <summary>
/// Copies of lists taken before walking them while the walk may change them (a component added in Awake, a
/// child moved in OnEnable), from lists kept for reuse: objects switched on and off in play, like a road spot's
/// parked car, then walk their hierarchy without allocating. Walks nest, so each takes its own copy.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> spare = new();

    public List<T> Take(List<T> source)
    {
        if (!spare.TryPop(out var copy)) copy = new List<T>(source.Count);
        copy.AddRange(CollectionsMarshal.AsSpan(source));
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }
}
