using Skyhop.Engine;

namespace Skyhop.Engine.Tests;

/// <summary>A fresh runtime with a headless host that fails the test on any component exception.</summary>
public abstract class EngineFixture
{
    protected EngineFixture(float frameTime = 0.02f)
    {
        Runtime = new Runtime { RethrowExceptions = true };
        Host = new HeadlessHost(Runtime, frameTime);
    }

    protected Runtime Runtime { get; }

    protected HeadlessHost Host { get; }
}
