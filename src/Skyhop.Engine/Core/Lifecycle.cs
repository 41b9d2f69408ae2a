/*
 * Moves behaviours through their states, which are kept as flags on the Behaviour itself. A new
 * component, a changed Enabled flag or an object that starts or stops running leads to Wake,
 * Enable or Disable; the first Enable registers the behaviour for updates and queues its Start.
 * RunPendingStarts must come before a dispatch for new behaviours to take part in it, since
 * Dispatch skips those not started. Callbacks may change objects while they are being walked, so
 * flags are checked again after calls and the walks use snapshots. Destroyed behaviours stay
 * listed until Compact.
 */
namespace Skyhop.Engine;

/// <summary>
/// Calls the lifecycle methods in their order and keeps the lists of behaviours to update.
/// Per object, components are called in the order they were added; parents before children.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<Behaviour> fixedUpdates = new();
    private readonly List<Behaviour> updates = new();
    private readonly List<Behaviour> lateUpdates = new();
    private readonly Queue<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> registered = new();
    // Woken behaviours not yet enabled: the list keeps room for them, so that one enabled in the middle of
    // play (a ground tile the player comes near) registers without growing it.
    private int wokenUnregistered;
    private bool needsCompaction;
    private readonly SnapshotPool<Component> componentSnapshots = new();
    private readonly SnapshotPool<Transform> childSnapshots = new();

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        // Filled in even when the object is not running, because Register reads the hooks whenever
        // the first Enable comes.
        behaviour.hooks = BehaviourHookCache.For(behaviour.GetType());
        if (!behaviour.GameObject.IsRunning) return;
        Wake(behaviour);
        // Awake may have disabled or destroyed the behaviour or deactivated its object, so the
        // conditions are tested again.
        if (behaviour.Enabled && !behaviour.destroyed && behaviour.GameObject.IsRunning) Enable(behaviour);
    }

    public void BehaviourEnabledChanged(Behaviour behaviour)
    {
        // Before waking, a change lives just in the Enabled flag, which StartRunning reads later.
        if (!behaviour.awoken || !behaviour.GameObject.IsRunning) return;
        if (behaviour.Enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    /// <summary>An object started or stopped running: wake, enable or disable its subtree.</summary>
    public void HierarchyRunningChanged(GameObject root, bool running)
    {
        if (running) StartRunning(root);
        else StopRunning(root);
    }

    private void StartRunning(GameObject go)
    {
        if (!go.ActiveSelf || go.destroyed) return;
        var components = componentSnapshots.Take(go.components);
        bool stopped = false;
        foreach (var component in components)
        {
            if (component is not Behaviour b || b.destroyed) continue;
            // An earlier callback may have stopped the object. If the first of two behaviours
            // calls SetActive(false) in Awake, the second is not woken and the children are not
            // visited; the next activation wakes the second, while the first gets OnEnable without
            // another Awake.
            if (!go.IsRunning)
            {
                stopped = true;
                break;
            }
            if (!b.awoken) Wake(b);
            if (b.Enabled && !b.running && !b.destroyed && go.IsRunning) Enable(b);
        }
        componentSnapshots.Return(components);
        if (stopped) return;
        var children = childSnapshots.Take(go.Transform.children);
        foreach (var child in children) StartRunning(child.GameObject);
        childSnapshots.Return(children);
    }

    private void StopRunning(GameObject go)
    {
        var components = componentSnapshots.Take(go.components);
        foreach (var component in components)
        {
            if (component is not Behaviour b) continue;
            if (b.running) Disable(b);
            // Also reached for disabled behaviours: Disable leaves timed sequences going, so they
            // end here, when the object itself stops.
            runtime.Coroutines.StopAll(b);
        }
        componentSnapshots.Return(components);
        var children = childSnapshots.Take(go.Transform.children);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf) StopRunning(child.GameObject);
        childSnapshots.Return(children);
    }

    private void Wake(Behaviour b)
    {
        // Set before the call, so that an Awake which toggles its own object does not get woken
        // twice.
        b.awoken = true;
        // With 10 registered and 2 woken but waiting, this behaviour is the third, so room is made
        // for 13.
        if (!b.registered) registered.EnsureCapacity(registered.Count + ++wokenUnregistered);
        Call(b, static x => x.Awake());
    }

    private void Enable(Behaviour b)
    {
        if (b.running) return;
        // Set before OnEnable, so that a callback which disables the behaviour is seen by Disable;
        // the test below then queues no Start.
        b.running = true;
        Register(b);
        Call(b, static x => x.OnEnable());
        if (b.running && !b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Enqueue(b);
        }
    }

    private void Disable(Behaviour b)
    {
        if (!b.running) return;
        b.running = false;
        Call(b, static x => x.OnDisable());
    }

    private void Register(Behaviour b)
    {
        if (b.registered) return;
        b.registered = true;
        // Pairs with the increment in Wake.
        if (b.awoken) wokenUnregistered--;
        registered.Add(b);
        if ((b.hooks & BehaviourHooks.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((b.hooks & BehaviourHooks.Update) != 0) updates.Add(b);
        if ((b.hooks & BehaviourHooks.LateUpdate) != 0) lateUpdates.Add(b);
    }

    /// <summary>Calls Start on behaviours that are about to get their first update.</summary>
    public void RunPendingStarts()
    {
        // Behaviours enabled by a Start join the queue and are started in this same pass.
        while (pendingStarts.Count > 0)
        {
            var b = pendingStarts.Dequeue();
            // Cleared before the checks, so that a behaviour skipped because it was disabled can
            // be queued again by its next Enable.
            b.startQueued = false;
            if (!b.running || b.started || b.destroyed) continue;
            b.started = true;
            Call(b, static x => x.Start());
        }
    }

    public void DispatchFixedUpdate() => Dispatch(fixedUpdates, 0);
    public void DispatchUpdate() => Dispatch(updates, 1);
    public void DispatchLateUpdate() => Dispatch(lateUpdates, 2);

    private void Dispatch(List<Behaviour> list, int which)
    {
        // The count is taken once: behaviours registered during the pass wait for the next one,
        // and indexing tolerates the list growing.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.running || !b.started) continue;
            try
            {
                switch (which)
                {
                    case 0: b.FixedUpdate(); break;
                    case 1: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception error)
            {
                runtime.ReportException(error, b);
            }
        }
    }

    /// <summary>Destruction of a behaviour: disable it, then OnDestroy if it was ever woken.</summary>
    public void Destroying(Behaviour b)
    {
        if (b.running) Disable(b);
        runtime.Coroutines.StopAll(b);
        // A behaviour woken but never enabled gives back the place Wake reserved for it.
        if (b.awoken && !b.registered) wokenUnregistered--;
        if (b.awoken) Call(b, static x => x.OnDestroy());
        // Removal waits for Compact, as this may run while a dispatch is indexing the lists.
        needsCompaction = true;
    }

    public void SendToRunning(Action<Behaviour> call)
    {
        // Works on a copy because a call may register more behaviours; running is read at each
        // turn, so one disabled by an earlier call is skipped.
        foreach (var b in registered.ToArray())
            if (b.running) Call(b, call);
    }

    /// <summary>Drops destroyed behaviours from the lists; done between frames, never during a dispatch.</summary>
    public void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        fixedUpdates.RemoveAll(static b => b.destroyed);
        updates.RemoveAll(static b => b.destroyed);
        lateUpdates.RemoveAll(static b => b.destroyed);
        registered.RemoveAll(static b => b.destroyed);
    }

    private void Call(Behaviour b, Action<Behaviour> call)
    {
        // A throwing callback is reported and the caller goes on, so its flags stay set: a Start
        // that threw is not tried again.
        try
        {
            call(b);
        }
        catch (Exception error)
        {
            runtime.ReportException(error, b);
        }
    }
}
