/*
 * Switches the game between scenes, either at once or by building the next one over several
 * frames. Both paths create a scene that is not live, run its builder's stages through BuildInto
 * so that new objects land in it, and end in Activate, which destroys the old scene's roots before
 * the new ones start running. EndOfFrame drives the deferred work: first a pending load, then one
 * stage of each background build.
 */
namespace Skyhop.Engine;

/// <summary>
/// The active scene, the scene of objects kept across loads, and the dormant scene that holds
/// prefab templates. New objects go into the scene being built, else into the active scene.
/// </summary>
internal sealed class SceneLoader
{
    private readonly Runtime runtime;
    private readonly List<SceneLoadOperation> background = new();
    private Scene? building;
    private string? pendingLoad;

    public SceneLoader(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled", live: true);
        Persistent = new Scene("DontDestroyOnLoad", live: true);
        Templates = new Scene("Templates", live: false);
    }

    public Scene ActiveScene { get; private set; }

    public Scene Persistent { get; }

    public Scene Templates { get; }

    public Scene CreationScene => building ?? ActiveScene;

    public void Load(string name)
    {
        SceneRegistry.Builder(name);
        // During a frame only the name is kept, so of several calls the last one wins.
        if (runtime.InFrame) pendingLoad = name;
        else LoadNow(name);
    }

    public SceneLoadOperation LoadInBackground(string name)
    {
        var build = SceneRegistry.Builder(name);
        var scene = new Scene(name, live: false);
        var operation = new SceneLoadOperation(name, scene, build(scene).GetEnumerator());
        background.Add(operation);
        return operation;
    }

    /// <summary>Drops a background build that has not replaced the active scene; its objects never go live.</summary>
    public void Abandon(SceneLoadOperation operation) => background.Remove(operation);

    public void EndOfFrame()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            // Cleared before loading, so that a name set while LoadNow runs is kept for the next
            // EndOfFrame.
            pendingLoad = null;
            LoadNow(name);
        }
        if (background.Count == 0) return;
        // Walks a copy, because activated operations are removed from the list inside the loop.
        foreach (var operation in background.ToArray())
        {
            if (!operation.Built) BuildOneStage(operation);
            if (operation.Built && operation.AllowSceneActivation)
            {
                background.Remove(operation);
                Activate(operation.Scene);
                operation.Progress = 1f;
                operation.IsDone = true;
            }
        }
    }

    private void BuildOneStage(SceneLoadOperation operation)
    {
        bool more = BuildInto(operation.Scene, () => operation.Stages.MoveNext());
        // A stage that yields 0.5 shows as 0.45; the last tenth is added on activation.
        if (more) operation.Progress = 0.9f * Maths.Clamp01(operation.Stages.Current);
        else
        {
            operation.Built = true;
            operation.Progress = 0.9f;
        }
    }

    private void LoadNow(string name)
    {
        var scene = new Scene(name, live: false);
        var stages = SceneRegistry.Builder(name)(scene).GetEnumerator();
        BuildInto(scene, () =>
        {
            while (stages.MoveNext()) { }
            return false;
        });
        Activate(scene);
    }

    /// <summary>Runs a build step with new objects going into <paramref name="scene"/>.</summary>
    public T BuildInto<T>(Scene scene, Func<T> build)
    {
        // Builds can nest: a resource first loaded during a scene's build goes into Templates,
        // after which new objects go into that scene again, even if the step throws.
        var previous = building;
        building = scene;
        try
        {
            return build();
        }
        finally
        {
            building = previous;
        }
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray()) runtime.Destruction.DestroyNow(root);
        foreach (var system in runtime.Systems) system.SceneUnloaded(old);
        ActiveScene = scene;
        // Must come before the roots are notified, since only objects of a live scene receive
        // calls.
        scene.IsLive = true;
        // The destroyed check matters because starting one root may destroy another still in this
        // copy.
        foreach (var root in scene.RootObjects.ToArray())
            if (root.ActiveSelf && !root.destroyed) runtime.Lifecycle.HierarchyRunningChanged(root, true);
    }

    public void KeepAcrossLoads(GameObject go)
    {
        if (go.Transform.Parent != null)
        {
            Log.Warning($"'{go.Name}' is kept across loads only as a root object");
            return;
        }
        if (go.Scene == Persistent || go.Scene == Templates) return;
        // Read before the move: an object from a scene still being built starts running here,
        // while one already running is not started twice.
        bool wasRunning = go.IsRunning;
        go.Scene.RemoveRoot(go);
        Persistent.AddRoot(go);
        go.Transform.MoveToScene(Persistent);
        if (!wasRunning && go.IsRunning) runtime.Lifecycle.HierarchyRunningChanged(go, true);
    }

    public IEnumerable<GameObject> LiveObjects() => ActiveScene.AllObjects().Concat(Persistent.AllObjects());
}
