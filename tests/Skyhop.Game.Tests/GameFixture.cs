using Skyhop.Engine;

namespace Skyhop.Game.Tests;

/// <summary>
/// A fresh runtime with a headless host, the game state at its process-start values, an empty
/// in-memory preference store and the global audio running. Component exceptions fail the test.
/// </summary>
public abstract class GameFixture
{
    protected GameFixture(float frameTime = 0.02f)
    {
        Runtime = new Runtime { RethrowExceptions = true };
        Host = new HeadlessHost(Runtime, frameTime);
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
    }

    protected Runtime Runtime { get; }

    protected HeadlessHost Host { get; }
}
