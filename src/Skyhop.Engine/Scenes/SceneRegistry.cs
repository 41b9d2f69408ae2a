namespace Skyhop.Engine;

/// <summary>The scenes the game knows, each a builder registered under its name.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = new(StringComparer.Ordinal);

    /// <summary>A scene built in one go.</summary>
    public static void Register(string name, Action<Scene> build)
        => builders[name] = scene => OneStage(scene, build);

    /// <summary>A scene built in stages; each stage yields the fraction of the build done so far (0..1),
    /// so that a background load spreads the work over frames.</summary>
    public static void RegisterStaged(string name, Func<Scene, IEnumerable<float>> build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => builders.Keys;

    internal static Func<Scene, IEnumerable<float>> Builder(string name)
        => builders.TryGetValue(name, out var build) ? build : throw new UnknownSceneException(name);

    private static IEnumerable<float> OneStage(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}

public sealed class UnknownSceneException(string name) : Exception($"no scene is registered under the name \"{name}\"")
{
    public string SceneName { get; } = name;
}
