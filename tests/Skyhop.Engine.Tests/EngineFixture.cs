using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Engine.Tests;

/// <summary>
/// A fresh runtime with a headless host that fails the test on any component exception, and the random
/// source at a fixed seed, so that every run of a test draws the same numbers.
/// </summary>
public abstract class EngineFixture
{
    protected EngineFixture(float frameTime = 0.02f)
    {
        RandomSource.Seed(SeedRandomSourceAttribute.Seed);
        Runtime = new Runtime { RethrowExceptions = true };
        Host = new HeadlessHost(Runtime, frameTime);
    }

    protected Runtime Runtime { get; }

    protected HeadlessHost Host { get; }
}
