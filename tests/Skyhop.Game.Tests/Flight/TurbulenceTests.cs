/*
 * Steps Turbulence by hand with Advance, without the host, so draw times and phases can be
 * predicted from 0.02 s steps. The strength is set first, since it decides whether a push is
 * returned, how fast the pitch phase runs and whether yaw appears.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class TurbulenceTests : GameFixture
{
    private readonly Turbulence turbulence;

    public TurbulenceTests()
    {
        var root = new GameObject("Turbulence test");
        turbulence = root.AddComponent<Turbulence>();
    }

    [Fact]
    public void StartsDisabledAndDoesNothingAtZeroStrength()
    {
        Assert.False(turbulence.Enabled);
        turbulence.turbulenceForce = 0f;
        Assert.Null(turbulence.Advance(0.02f));
        // A null push must also leave the draw clock where it was.
        Assert.Equal(0f, turbulence.countRandom);
    }

    [Fact]
    public void AStormDrawsLessOftenOscillatesSlowerAndYaws()
    {
        turbulence.turbulenceForce = 1.5f;
        int draws = 0;
        float lastX = float.NaN;
        for (int step = 1; step <= 140; step++)
        {
            float before = turbulence.countRandom;
            var push = turbulence.Advance(0.02f)!.Value;
            // The clock grows by a step unless a draw takes 0.75 s off, so a fall marks a draw; at
            // 0.76 s it leaves 0.01 s.
            if (turbulence.countRandom < before)
            {
                draws++;
                // Each draw subtracts 0.75 s: the clock never runs away.
                Assert.InRange(turbulence.countRandom, -0.001f, 0.021f);
                Assert.InRange(turbulence.force01X, -1f, 0.99f);
                Assert.True(MathF.Abs(turbulence.force01Y) <= 0.5f);
            }
            Assert.Equal(-push.Torque.Z, push.Torque.Y);
            lastX = turbulence.countX;
        }
        // 2.8 s of steps: draws at 0.76, 1.5 and 2.26 s.
        Assert.Equal(3, draws);
        // The pitch phase ran at 5 / 1.5 radians per second.
        Assert.Equal(2.8f * 5f / 1.5f - Config.TwoPi, lastX, 2);
    }

    [Fact]
    public void NormalTurbulenceHasNoYaw()
    {
        turbulence.turbulenceForce = 1f;
        for (int step = 0; step < 60; step++)
            Assert.Equal(0f, turbulence.Advance(0.02f)!.Value.Torque.Y);
    }
}
