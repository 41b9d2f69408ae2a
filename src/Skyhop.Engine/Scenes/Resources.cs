namespace Skyhop.Engine;

/// <summary>
/// Assets and prefabs loaded by name. A prefab is a builder of a dormant template object: loading
/// returns the template, and <see cref="EngineObject.Instantiate(GameObject)"/> puts live copies in the scene.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);

    public static void Register<T>(string name, Func<T> build) where T : class => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The resource of that name and type, built once per runtime; null (with a warning) when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        var runtime = Runtime.Current;
        if (!runtime.LoadedResources.TryGetValue(name, out var loaded))
        {
            if (!builders.TryGetValue(name, out var build))
            {
                Log.Warning($"no resource named \"{name}\"");
                return null;
            }
            loaded = runtime.SceneLoader.BuildInto(runtime.SceneLoader.Templates, build);
            runtime.LoadedResources[name] = loaded;
        }
        if (loaded is T match) return match;
        Log.Warning($"resource \"{name}\" is a {loaded?.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }
}
