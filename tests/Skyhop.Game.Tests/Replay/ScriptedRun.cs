using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Replay;

/// <summary>Plays an input script in the real world from a fresh process state and returns the state dump.</summary>
internal static class ScriptedRun
{
    /// <summary><paramref name="chooseStart"/> picks the developer start and returns how to put it back.</summary>
    public static string Dump(string json, string name, Func<Action> chooseStart)
    {
        var script = InputScriptReader.Parse(json, name);
        _ = new Runtime { RethrowExceptions = true };
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
        RandomSource.Seed(script.Seed!.Value);
        var host = new HeadlessHost(Runtime.Current, script.FrameTime);
        GameContent.Register();
        var restore = chooseStart();
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            restore();
        }
        host.Run(script.Frames, script.Apply);
        var stream = new MemoryStream();
        StateSnapshot.Write(stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
