/*
 * Pins general helpers with worked values: angle folding, damped following, a UI element's screen
 * rectangle, text formats, quality choice, random draws and the debug log. The angle, follow and
 * format helpers depend on their arguments alone in these tests. The quality, random and log tests
 * set shared state first, and the rectangle and log tests also run frames through the host.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class UtilsTests : GameFixture
{
    /// <summary>
    /// A single turn is added or taken off, and only strictly beyond 180 either way: 540 becomes
    /// 180, but -600 becomes -240, still out of range.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(-190f, 170f)]
    [InlineData(-600f, -240f)]
    [InlineData(45f, 45f)]
    public void Angle180FoldsOnce(float angle, float folded) => Assert.Equal(folded, Utils.Angle180(angle));

    /// <summary>
    /// A half turn comes out as +180 whichever way it was given, while 181 becomes -179.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(720f, 30f, 30f)]
    public void TheSignedAngleTakesTheShortWayAndKeeps180Positive(float from, float to, float expected)
        => Assert.Equal(expected, Utils.SignedAngle(from, to), 3);

    [Fact]
    public void DividedStepsStopWithinAThousandthAndGoTheShortWayForAngles()
    {
        Assert.Equal(0f, Utils.DividedFollowStep(1f, 1.0009f, 10f));
        Assert.Equal(0.5f, Utils.DividedFollowStep(1f, 6f, 10f), 5);
        Assert.Equal(-2f, Utils.DividedFollowAngleStep(10f, 350f, 10f), 4);
        // Unlike the step helpers above, this returns the new position, with x and z moved half
        // way and y left at the current 7.
        Assert.Equal(new Vector3(2f, 7f, -1f), Utils.SmoothVector(new Vector3(0f, 7f, 0f), new Vector3(4f, 100f, -2f), 2f));
    }

    /// <summary>
    /// The move is the gap times speed, with speed held to 1 and the move to maxDelta: 10 * 0.5 = 5
    /// is cut to 2, and a speed of 3 gives 10, not 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.5f, 100f, 5f)]
    [InlineData(0f, 10f, 0.5f, 2f, 2f)]
    [InlineData(0f, -10f, 0.5f, 2f, -2f)]
    [InlineData(0f, 10f, 3f, 100f, 10f)]
    public void LerpFollowMaxStepLimitsTheMove(float current, float target, float speed, float maxDelta, float expected)
        => Assert.Equal(expected, Utils.LerpFollowMaxStep(current, target, speed, maxDelta), 5);

    [Fact]
    public void TheFastSignFollowCrossesZeroInTwoCallsWithoutJumpingOverIt()
    {
        // Going down, the first call stops at -1e-4, just past zero, so the second already has the
        // target's sign and follows normally.
        float next = Utils.LerpFollowMaxStepFastSign(0.5f, -0.3f, 0.5f, 1f);
        Assert.Equal(-1e-4f, next);
        Assert.Equal(Utils.LerpFollowMaxStep(next, -0.3f, 0.5f, 1f), Utils.LerpFollowMaxStepFastSign(next, -0.3f, 0.5f, 1f));
        Assert.True(Utils.LerpFollowMaxStepFastSign(next, -0.3f, 0.5f, 1f) < next);

        // Going up it stops at 0 itself, which counts as positive, so the next call moves on to
        // 0.15.
        Assert.Equal(0f, Utils.LerpFollowMaxStepFastSign(-0.5f, 0.3f, 0.5f, 1f));
        Assert.Equal(0.15f, Utils.LerpFollowMaxStepFastSign(0f, 0.3f, 0.5f, 1f), 5);
        Assert.Equal(-1e-4f, Utils.LerpFollowMaxStepFastSign(0f, -0.3f, 0.5f, 1f));
    }

    /// <summary>
    /// The result is 1 minus the short angle over offset, floored at 0: 350 to 5 is 15 degrees, and
    /// 1 - 15 / 30 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 1f)]
    [InlineData(0f, 15f, 30f, 0.5f)]
    [InlineData(350f, 5f, 30f, 0.5f)]
    [InlineData(0f, 90f, 30f, 0f)]
    public void AngleTarget01FallsWithTheAngleToTheTarget(float current, float target, float offset, float expected)
        => Assert.Equal(expected, Utils.AngleTarget01(current, target, offset), 4);

    [Fact]
    public void TheScreenRectangleOfAnElementFollowsTheCanvasScale()
    {
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var element = RectTransform.Create("minimap", RectTransform.Of(canvas));
        element.AnchorMin = element.AnchorMax = Vector2.One;
        element.Pivot = Vector2.One;
        element.AnchoredPosition = new Vector2(-20f, -20f);
        element.SizeDelta = new Vector2(200f, 100f);
        Host.Run(1);

        // The canvas scale works out at 1.5: the right edge is 1920 - 30 = 1890 and the top 1080 -
        // 30 = 1050, so a 300 by 150 rectangle starts at (1590, 900), counted from the bottom
        // left.
        Assert.Equal(new Rect(1590f, 900f, 300f, 150f), Utils.GetScreenCoordinates(element));
    }

    /// <summary>
    /// Seconds are dropped, not rounded, and hours run past 24; negative and NaN times show as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01h02m")]
    [InlineData(-5f, "00h00m")]
    [InlineData(86399f, "23h59m")]
    [InlineData(360000f, "100h00m")]
    [InlineData(59.9f, "00h00m")]
    [InlineData(float.NaN, "00h00m")]
    public void FormatSecondsHM(float elapsed, string text) => Assert.Equal(text, Utils.FormatSecondsHM(elapsed));

    /// <summary>
    /// int.MinValue has no positive int counterpart, so negating it as an int before grouping would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(-1234, "-1 234")]
    [InlineData(int.MinValue, "-2 147 483 648")]
    public void FormatSpaceNumber(int number, string text) => Assert.Equal(text, Utils.FormatSpaceNumber(number));

    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 2f)]
    [InlineData(1, 3f)]
    [InlineData(7, 3f)]
    public void QualityToV3PicksTheSettingOfTheQualityLevel(int quality, float expected)
    {
        Config.Quality = quality;
        Assert.Equal(expected, Utils.QualityToV3(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void RandomHelpersStayInTheirRangesAndReachEveryValue()
    {
        RandomSource.Seed(1234);
        // Comparing whole sets checks both the range and that each value turns up; the upper bound
        // of 4 is excluded.
        var numbers = Enumerable.Range(0, 400).Select(_ => Utils.nbRandom(4)).ToHashSet();
        var signs = Enumerable.Range(0, 400).Select(_ => Utils.nbRandomSens()).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, numbers);
        Assert.Equal(new HashSet<int> { -1, 1 }, signs);
    }

    [Fact]
    public void TheLogWritesGameTimeAndMessageOnlyInDebug()
    {
        var lines = new List<string>();
        void Listen(LogLevel _, string line) => lines.Add(line);
        Log.Written += Listen;
        bool toConsole = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Utils.Log("hidden");
            Host.Run(25);
            Config.DEBUG = true;
            Utils.Log("shown");
        }
        finally
        {
            // The event and the console flag are static, so they are put back even when a call
            // above throws.
            Log.Written -= Listen;
            Log.ToConsole = toConsole;
        }
        Assert.Equal([Time.GameTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + " : shown"], lines);
        // Just the start is compared, as summed frame times may not give exactly 0.5.
        Assert.StartsWith("0.5", lines[0]);
    }
}
