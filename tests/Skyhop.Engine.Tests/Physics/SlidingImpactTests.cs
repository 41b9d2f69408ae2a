using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

/// <summary>A body that lands while moving fast along the surface (an airplane touching a runway) still reports its impact.</summary>
public sealed class SlidingImpactTests : PhysicsFixture
{
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(25f)]
    public void The_impact_of_a_sliding_body_is_reported_when_it_happens(float slideSpeed)
    {
        Ground(size: 2000f);
        var box = Box(new Vector3(0f, 3.5f, 0f), mass: 1000f);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        box.Velocity = new Vector3(0f, -6f, slideSpeed);
        // Falling 3 m from 6 m/s takes about 0.4 s.
        RunSeconds(0.5f);

        var hit = Assert.Single(recorder.Enters);
        Assert.InRange(hit.RelativeVelocity.Y, 8f, 10f);
        Assert.InRange(-hit.RelativeVelocity.Z, slideSpeed * 0.9f - 0.01f, slideSpeed * 1.05f + 0.01f);
    }
}
