/*
 * Runs 200 behaviours through 100 steady frames and requires that the thread's count of allocated
 * bytes does not move at all.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Core;

public class FrameAllocationTests : EngineFixture
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected internal override void FixedUpdate() => Angle += 1f;
        protected internal override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, Time.DeltaTime, 0));
        protected internal override void LateUpdate() => Angle -= 0.5f;
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        for (int i = 0; i < 200; i++) new GameObject("spinner" + i).AddComponent<Spinner>();
        // Ten frames first let one-time work, such as starting the 200 behaviours, finish before
        // the count is read.
        Host.Run(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
