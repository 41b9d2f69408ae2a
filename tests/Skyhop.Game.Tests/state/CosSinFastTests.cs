/*
 * Checks the sine and cosine lookup tables at their edges and between entries, once the
 * constructor has filled them.
 */
namespace Skyhop.Game.Tests.State;

public class CosSinFastTests : GameFixture
{
    public CosSinFastTests() => CosSinFast.InitTab();

    [Fact]
    public void AnAngleThatWrapsToExactlyAFullTurnReadsTheLastEntry()
    {
        // Reduced into 0..2 pi, a tiny negative angle lands on the full turn itself.
        Assert.Equal(CosSinFast.mSin[1023], CosSinFast.Sine(-1e-9f));
        Assert.Equal(CosSinFast.mCos[1023], CosSinFast.Cose(-1e-9f));
        // Were the first and last entries equal, the checks above could not tell a clamped index
        // from one that wrapped to 0.
        Assert.NotEqual(CosSinFast.mSin[0], CosSinFast.mSin[1023]);
        Assert.Equal(CosSinFast.mSin[0], CosSinFast.Sine(Config.TwoPi));
    }

    [Theory]
    [InlineData(-MathF.PI / 2f)]
    [InlineData(-10f)]
    [InlineData(-100f)]
    public void NegativeAnglesWrapIntoOneTurn(float radians)
    {
        // Truncating to an entry costs at most one step, since neither curve is steeper than 1;
        // the extra half step leaves room for rounding.
        const float tableStep = 2f * MathF.PI / 1024f;
        Assert.Equal(MathF.Sin(radians), CosSinFast.Sine(radians), tableStep * 1.5f);
        Assert.Equal(MathF.Cos(radians), CosSinFast.Cose(radians), tableStep * 1.5f);
    }

    [Fact]
    public void TheTableHoldsOneTurnWithoutInterpolation()
    {
        Assert.Equal(1024, CosSinFast.mSin.Length);
        Assert.Equal(1024f / 6.2831855f, CosSinFast.mconst);
        Assert.Equal(1f, CosSinFast.mSin[256], 5);
        Assert.Equal(-1f, CosSinFast.mCos[512], 5);
        // Anywhere inside one step reads the same entry.
        Assert.Equal(CosSinFast.Sine(0.0001f), CosSinFast.Sine(0.0061f));
        Assert.Equal(CosSinFast.mSin[0], CosSinFast.Sine(float.NaN));
    }
}
