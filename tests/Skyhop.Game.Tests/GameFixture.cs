using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests;

/// <summary>
/// A fresh runtime with a headless host, the game state at its process-start values, an empty
/// in-memory preference store, the global audio running and the random source at a fixed seed, so that
/// every run of a test draws the same numbers. Component exceptions fail the test. The data folder is a
/// temporary one for each test (set for the whole assembly, fixture or not).
/// </summary>
public abstract class GameFixture
{
    protected GameFixture(float frameTime = 0.02f)
    {
        RandomSource.Seed(SeedRandomSourceAttribute.Seed);
        Runtime = new Runtime { RethrowExceptions = true };
        Host = new HeadlessHost(Runtime, frameTime);
        Config.RestoreInitialValues();
        Preferences.Store = new PreferenceStore();
        AudioListener.Pause = false;
    }

    protected Runtime Runtime { get; }

    protected HeadlessHost Host { get; }
}
