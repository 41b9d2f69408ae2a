/*
 * Checks the bearing, elevation and distances from a first point to a second, which one call
 * stores in the object's fields.
 */
using System.Numerics;

namespace Skyhop.Game.Tests.State;

public class Param2PointTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, 45f)]
    [InlineData(1f, -1f, 0f, 135f)]
    [InlineData(-1f, -1f, 0f, -135f)]
    [InlineData(-1f, 1f, 0f, -45f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 180f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(1f, 1f, 90f, -45f)]
    [InlineData(1f, 1f, -90f, 135f)]
    public void TheBearingIsMeasuredFromNorthClockwiseLessTheInitialAngle(float dx, float dz, float initAngle, float expected)
    {
        var p = new Param2Point();
        p.calculParam(new Vector3(10f, 5f, -3f), new Vector3(10f + dx, 5f, -3f + dz), initAngle);
        // Offsets (1, 1) give a bearing of 45, and an initial angle of 90 turns that into -45.
        Assert.Equal(expected, p.angleXZ, 3);
        Assert.Equal(MathF.Sqrt(dx * dx + dz * dz), p.distanceXZ, 5);
    }

    [Fact]
    public void TheElevationIsPositiveWhenTheOtherPointIsBelow()
    {
        var p = new Param2Point();
        p.calculParam(new Vector3(0f, 100f, 0f), new Vector3(0f, 90f, 10f), 0f);
        // A drop of 10 over 10 horizontally gives 45 degrees, while distanceY is second minus
        // first and so has the opposite sign.
        Assert.Equal(45f, p.angleXY, 3);
        Assert.Equal(-10f, p.distanceY);
        Assert.Equal(new Vector3(0f, -10f, 10f), p.vDiff);
    }

    [Fact]
    public void APointStraightAboveHasNoAngles()
    {
        var p = new Param2Point();
        p.calculParam(Vector3.Zero, new Vector3(0f, 50f, 0f), 30f);
        // With no horizontal distance both angles are 0, and the initial 30 degrees is not
        // subtracted either.
        Assert.Equal((0f, 0f, 0f, 50f), (p.angleXZ, p.angleXY, p.distanceXZ, p.distanceY));
    }

    [Fact]
    public void TinyOffsetsNeverGiveANotANumberBearing()
    {
        var p = new Param2Point();
        // Squared as floats, x vanishes and z rounds to the smallest subnormal, whose root is
        // about 3.7e-23; z over that distance is about 1.2, outside what an arccosine accepts.
        p.calculParam(Vector3.Zero, new Vector3(1e-30f, 0f, 4.5e-23f), 0f);
        Assert.False(float.IsNaN(p.angleXZ));
    }
}
