/*
 * Pins down the rotation conventions and the parent and child arithmetic of transforms. The tests
 * set angles or positions on fresh objects and compare directions and points with values worked
 * out by hand, mostly through Near. Angles are in degrees, +Z is forward, +Y is up and a positive
 * pitch points the nose down.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Core;

public class TransformTests : EngineFixture
{
    /// <summary>
    /// Compares by distance, so rounding in the rotation arithmetic does not fail a test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PositivePitchTurnsTheNoseDownAndPositiveRollLowersTheLeftWing()
    {
        var t = new GameObject("plane").Transform;
        t.EulerAngles = new Vector3(10, 0, 0);
        // The sine of 10 degrees is 0.174 and the cosine 0.985, so the bounds check both the sign
        // and the size of the turn.
        Assert.True(t.Forward.Y < -0.17f && t.Forward.Z > 0.98f, $"forward {t.Forward}");

        t.EulerAngles = new Vector3(0, 0, 10);
        var leftWingTip = t.TransformPoint(new Vector3(-1, 0, 0));
        Assert.True(leftWingTip.Y < -0.17f, $"left wing tip {leftWingTip}");

        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 181f, 5f)]
    [InlineData(0f, 359.5f, 270f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(300f, 120f, 90f)]
    public void EulerRoundTripsStayInTheRange0To360(float x, float y, float z)
    {
        var back = Maths.ToEuler(Maths.FromEuler(x, y, z));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Compares the rotations first, then each angle. DeltaAngle treats 0 and 360 as equal,
        // which matters for inputs such as 0 that may read back from the other end of the range.
        Assert.True(Maths.Angle(Maths.FromEuler(x, y, z), Maths.FromEuler(back)) < 0.01f);
        Assert.True(MathF.Abs(Maths.DeltaAngle(x, back.X)) < 0.01f && MathF.Abs(Maths.DeltaAngle(y, back.Y)) < 0.01f && MathF.Abs(Maths.DeltaAngle(z, back.Z)) < 0.01f, $"{back}");
    }

    [Fact]
    public void NegativeEulerValuesReadBackInTheRange()
        => Near(new Vector3(350, 340, 10), Maths.ToEuler(Maths.FromEuler(-10, -20, 10)), 0.01f);

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPlaceWhenReparented()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 degrees turns local +Z into world +X, so 2 units ahead of x = 10
        // is x = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);

        parent.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Position);

        // Without the second argument the world place is kept, so the local values must be
        // recomputed from the old parent.
        child.SetParent(null);
        Near(new Vector3(2, 5, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        // Once detached, the child becomes a root object of the scene, listed after its former
        // parent.
        Assert.Equal("child", parent.GameObject.Scene.RootObjects[1].Name);
    }

    [Fact]
    public void PointsAndDirectionsConvertBothWays()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.EulerAngles = new Vector3(30, 60, 10);
        t.LocalScale = new Vector3(2, 2, 2);
        var p = new Vector3(0.5f, -4, 7);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
        Near(p, t.InverseTransformDirection(t.TransformDirection(p)));
        Near(Vector3.UnitZ, t.InverseTransformDirection(t.Forward));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(0, 10, 10));
        Near(Vector3.Normalize(new Vector3(0, 1, 1)), t.Forward);
        Assert.True(t.Up.Y > 0, "up stays up");
        // The target lies 45 degrees up. Nose up is a negative pitch, and -45 reads back as 315.
        Assert.Equal(315f, t.EulerAngles.X, 2);
    }
}
