/*
 * Holds the components of one scene object and passes its state changes on to the Lifecycle.
 * Construction makes the object a root of the loader's creation scene, with its Transform as the
 * first component. AddComponent and SetActive change the object first and then notify the
 * Lifecycle, which may call Awake, OnEnable or OnDisable before they return. The instance searches
 * read component lists along the Transform tree, while the static ones go through the scene
 * loader's live objects.
 */
namespace Skyhop.Engine;

/// <summary>An object of a scene: a name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private string name;
    private int layer;
    internal readonly List<Component> components = new();

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        Scene = Runtime.Current.SceneLoader.CreationScene;
        Transform = new Transform();
        Transform.Attach(this);
        // Added directly, since AddComponent refuses a Transform; it therefore sits at index 0.
        components.Add(Transform);
        Scene.AddRoot(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // On a running object each component wakes before the next is added, so the Awake of the
        // first cannot find the second with GetComponent.
        foreach (var type in componentTypes) AddComponent(type);
    }

    public override string Name { get => name; set => name = value; }

    public string Tag { get; set; } = DefaultTag;

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "a layer is 0 to 31");
            layer = value;
            Transform.RenderedBoundsChanged();
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene that owns the object (the scene of its root).</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>Active in its hierarchy and part of a live scene: only such objects receive calls.</summary>
    public bool IsRunning => !destroyed && Scene.IsLive && ActiveInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || destroyed) return;
        // The flag alone does not decide whether calls are due. Under an inactive parent, or in a
        // scene that is not live, IsRunning is false before and after, so the new flag is just
        // stored, and StartRunning reads it when the parent starts.
        bool wasRunning = IsRunning;
        ActiveSelf = value;
        bool running = IsRunning;
        if (wasRunning != running) Runtime.Current.Lifecycle.HierarchyRunningChanged(this, running);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        // Attached and listed before the Lifecycle hears of it, because Awake may run inside
        // ComponentAdded and look up its object or sibling components.
        component.Attach(this);
        components.Add(component);
        Runtime.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Adding order decides which match wins, and T may be an interface. Destroyed components
        // are passed over even while still listed.
        foreach (var c in components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // T is known just to be a class, so this compares references without EngineObject's
        // operator; that suffices because GetComponent does not return destroyed components.
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.destroyed) found.Add(match);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Depth first: a match deep under the first child wins over one directly on the second.
        foreach (var child in Transform.children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Tests ActiveSelf from the starting object downward, so parents above the start have no
        // say; an inactive child cuts off its whole subtree.
        if (!includeInactive && !ActiveSelf) return;
        foreach (var c in components)
            if (c is T match && !c.destroyed) found.Add(match);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins at this object itself and ignores active flags.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first running object of that name in the live scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var go in Runtime.Current.SceneLoader.LiveObjects())
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
        => Runtime.Current.SceneLoader.LiveObjects().Where(go => go.Tag == tag && go.ActiveInHierarchy).ToArray();

    /// <summary>The first component of that type on a running object of the live scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        // Whether a matching behaviour is enabled is not tested, just whether its object is
        // active.
        foreach (var go in Runtime.Current.SceneLoader.LiveObjects())
            if (go.ActiveInHierarchy && go.GetComponent<T>() is { } found) return found;
        return null;
    }

    public static T[] FindObjectsOfType<T>() where T : class
        => Runtime.Current.SceneLoader.LiveObjects().Where(go => go.ActiveInHierarchy)
            .SelectMany(go => go.GetComponents<T>()).ToArray();
}
