namespace Skyhop.Engine;

/// <summary>A scene being built in the background. Progress stops at 0.9 while activation is held back.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Scene scene, IEnumerator<float> stages)
    {
        SceneName = sceneName;
        Scene = scene;
        Stages = stages;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene waits; setting it true lets it replace the active scene at the end of a frame.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal Scene Scene { get; }
    internal IEnumerator<float> Stages { get; }
    internal bool Built { get; set; }
}
