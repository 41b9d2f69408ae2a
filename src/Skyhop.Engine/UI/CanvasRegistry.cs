namespace Skyhop.Engine;

/// <summary>The enabled canvases of a runtime, kept in drawing order for the event system and the painter.</summary>
internal sealed class CanvasRegistry : EngineSystem
{
    private readonly List<Canvas> enabled = new();
    private readonly List<Canvas> sorted = new();
    private bool dirty;
    private int lastSortKey;

    public void Add(Canvas canvas)
    {
        if (!enabled.Contains(canvas)) enabled.Add(canvas);
        dirty = true;
    }

    public void Remove(Canvas canvas)
    {
        enabled.Remove(canvas);
        dirty = true;
    }

    /// <summary>Root canvases by sort order; canvases of equal order keep the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Sorted()
    {
        // A sort order or parent may change at any time; a cheap key notices it without allocating.
        int key = 17;
        foreach (var c in enabled) key = key * 31 + c.SortOrder * 7 + (c.IsRootCanvas ? 1 : 0);
        if (!dirty && key == lastSortKey) return sorted;
        lastSortKey = key;
        dirty = false;
        sorted.Clear();
        foreach (var c in enabled)
            if (c.IsRootCanvas && !c.destroyed) sorted.Add(c);
        // Insertion sort: stable and allocation-free for the handful of canvases a scene has.
        for (int i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > item.SortOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
        return sorted;
    }
}
