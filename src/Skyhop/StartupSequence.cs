using Skyhop.Engine;

namespace Skyhop;

/// <summary>What the process does before the first scene: data folder, preferences, content registration.</summary>
internal static class StartupSequence
{
    public static void Run(Options options)
    {
        if (options.DataDir != null) DataFolder.Path = options.DataDir;
        Directory.CreateDirectory(DataFolder.Path);
        Preferences.Store = PreferenceStore.Open(DataFolder.PreferencesFile);
        Content.GameContent.Register();
    }
}
