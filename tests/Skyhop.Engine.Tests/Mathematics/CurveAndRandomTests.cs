/*
 * Checks response curves against values worked out by hand, and that seeding the shared random
 * source makes its sequence repeatable.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Mathematics;

public class CurveAndRandomTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(9f, 4f)]
    public void ALinearCurveInterpolatesAndHoldsItsEnds(float t, float expected)
        => Assert.Equal(expected, ResponseCurve.Linear(0, 2, 1, 4).Evaluate(t), 4);

    [Fact]
    public void FlatTangentsEaseInAndOut()
    {
        var curve = new ResponseCurve(new CurveKey(0, 0), new CurveKey(1, 1));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        // With flat ends the curve is 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 4);
        Assert.True(curve.Evaluate(0.05f) < 0.05f);
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        // Slopes of 2 and -2 over a length of 2 each add 0.5 at the middle, so the curve peaks at
        // 1 although both keys are 0.
        var curve = new ResponseCurve(new CurveKey(0, 0, 0, 2), new CurveKey(2, 0, -2, 0));
        Assert.Equal(1f, curve.Evaluate(1f), 4);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        RandomSource.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        RandomSource.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // Guards against a generator that repeats itself but is stuck on few values.
        Assert.True(first.Distinct().Count() > 15);
        for (int i = 0; i < 1000; i++)
        {
            // The upper bound of the integer range is exclusive.
            Assert.InRange(RandomSource.Range(3, 5), 3, 4);
            Assert.InRange(RandomSource.Value, 0f, 1f);
        }
    }
}
