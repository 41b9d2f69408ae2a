/*
 * Collects destruction requests and carries them out when RunEndOfFrame is called, while
 * DestroyNow skips the queue. Delayed requests wait with a due game time and move to the
 * end-of-frame list once it is reached. Objects go down depth first, children before their
 * parent's own components.
 */
namespace Skyhop.Engine;

/// <summary>Destroys objects and components at the end of the frame, or after a delay.</summary>
internal sealed class Destruction(Runtime runtime)
{
    private readonly List<EngineObject> endOfFrame = new();
    private readonly List<(EngineObject Target, float Due)> delayed = new();

    public void Schedule(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f) delayed.Add((target, runtime.Clock.GameTime + delaySeconds));
        else if (!endOfFrame.Contains(target)) endOfFrame.Add(target);
    }

    public void RunEndOfFrame()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. A delay of
        // 2 requested at game time 10 falls due at 12.
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (runtime.Clock.GameTime < delayed[i].Due) continue;
            endOfFrame.Add(delayed[i].Target);
            delayed.RemoveAt(i);
        }
        // Loops because OnDisable or OnDestroy may schedule more targets, which then go in this
        // same pass.
        while (endOfFrame.Count > 0)
        {
            var batch = endOfFrame.ToArray();
            endOfFrame.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                go.Transform.Unlink();
                break;
            case Transform:
                throw new InvalidOperationException("a transform is destroyed with its object");
            case Component component:
                DestroyComponent(component);
                component.GameObject.components.Remove(component);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        foreach (var child in go.Transform.children.ToArray()) DestroyObject(child.GameObject);
        foreach (var component in go.components.ToArray())
            if (component is not Transform) DestroyComponent(component);
        go.Transform.destroyed = true;
        go.destroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        // The callbacks run before the flag is set, so the component does not yet compare equal to
        // null inside them.
        if (component is Behaviour behaviour) runtime.Lifecycle.Destroying(behaviour);
        component.destroyed = true;
    }
}
