using System.Runtime;

namespace Skyhop.Desktop;

/// <summary>
/// Collects and gives back to the system the garbage of building a scene, once, a couple of frames after it became
/// the active one: a world's build leaves tens of megabytes of it, and steady frames allocate nothing, so without
/// this it would stay in the process for as long as the scene is played. Its first frames have built what the
/// camera sees first by then; the second of them, which a start-up screenshot shows, is not held up by it. A full
/// collection of the world takes about 20 ms, a single late frame while the world appears.
/// </summary>
internal sealed class LoadGarbageCollection(Action collect)
{
    private const int FramesAfterLoad = 2;

    private object? seen;
    private int framesSinceLoad = -1;

    public LoadGarbageCollection() : this(CollectAll)
    {
    }

    /// <summary>Called at the end of every frame with the scene that was active in it (only its identity counts).</summary>
    public void FrameEnded(object active)
    {
        if (!ReferenceEquals(active, seen))
        {
            seen = active;
            framesSinceLoad = 0;
        }
        if (framesSinceLoad < 0 || ++framesSinceLoad < FramesAfterLoad) return;
        framesSinceLoad = -1;
        collect();
    }

    private static void CollectAll()
    {
        // Compacting the large objects too (the meshes' arrays) and handing the freed memory back to the system.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
