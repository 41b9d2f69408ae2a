namespace Skyhop.Engine;

/// <summary>Loading of registered scenes into the current runtime.</summary>
public static class Scenes
{
    public static Scene ActiveScene => Runtime.Current.SceneLoader.ActiveScene;

    /// <summary>Loads a scene: at once outside a frame, at the end of the current frame inside one.</summary>
    public static void LoadScene(string name) => Runtime.Current.SceneLoader.Load(name);

    /// <summary>Builds a scene over the coming frames; see <see cref="SceneLoadOperation"/>.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Runtime.Current.SceneLoader.LoadInBackground(name);

    /// <summary>Drops a background build before it replaces the active scene.</summary>
    public static void AbandonLoad(SceneLoadOperation operation) => Runtime.Current.SceneLoader.Abandon(operation);
}
