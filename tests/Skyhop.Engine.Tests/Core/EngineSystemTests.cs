using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Core;

public class EngineSystemTests : EngineFixture
{
    private sealed class Late : EngineSystem
    {
        public int Frames;
        protected internal override void BeforeFrame(float unscaledDeltaTime) => Frames++;
    }

    /// <summary>Creates another system on first use in the middle of a phase, as lazily made systems do.</summary>
    private sealed class Creator : EngineSystem
    {
        protected internal override void BeforeFrame(float unscaledDeltaTime) => Runtime.Current.GetSystem<Late>();
    }

    [Fact]
    public void ASystemCreatedDuringAPhaseJoinsFromTheNextPhaseOn()
    {
        Runtime.GetSystem<Creator>();
        Host.Run(3);
        Assert.Equal(2, Runtime.GetSystem<Late>().Frames);
    }
}
