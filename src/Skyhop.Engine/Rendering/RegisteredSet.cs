/*
 * Pairs a list for walking with a dictionary of each item's position, compared by reference; both
 * must change together.
 */
namespace Skyhop.Engine;

/// <summary>An unordered set with constant-time add and remove that can be walked by index without allocating.</summary>
internal sealed class RegisteredSet<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (indices.ContainsKey(item)) return;
        indices[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!indices.Remove(item, out int index)) return;
        int last = items.Count - 1;
        // The last item fills the gap, so order changes: removing A from A, B, C leaves C, B, and
        // a forward walk would skip C.
        if (index != last)
        {
            items[index] = items[last];
            indices[items[index]] = index;
        }
        items.RemoveAt(last);
    }

    public bool Contains(T item) => indices.ContainsKey(item);
}
