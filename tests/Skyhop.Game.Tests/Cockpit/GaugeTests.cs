/*
 * Checks the altitude, speed and horizon gauges in two layers: the number formatting as pure
 * functions of GaugeText, and the moving parts by running frames against an aircraft whose pose
 * and speed are set by hand. ParkedAircraft registers that aircraft in Config.MyAircraft, where
 * the gauges find it, and Gauge builds the interface objects that a test then wires to the tool.
 * Needles and speeds are smoothed, so a test either checks the first frame exactly or runs 500
 * frames, ten seconds, to let them settle.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Cockpit;

public class GaugeTests : GameFixture
{
    /// <summary>
    /// The value is held between 0 and 999, and halves round to the even number: 150.5 gives 150
    /// and 151.5 gives 152. The number of zeros follows the unrounded value, so 9.6 gets one zero
    /// before its "10" and reads 010.
    /// </summary>
    [Theory]
    [InlineData(5.5f, "006")]
    [InlineData(2000f, "999")]
    [InlineData(0f, "000")]
    [InlineData(-12f, "000")]
    [InlineData(9.4f, "09")]     // just past nine the padding drops to one zero before the rounding does
    [InlineData(9f, "009")]
    [InlineData(9.6f, "010")]
    [InlineData(50f, "050")]
    [InlineData(99.6f, "100")]
    [InlineData(150.5f, "150")]
    [InlineData(151.5f, "152")]
    public void AltitudeReadout(float height, string text) => Assert.Equal(text, GaugeText.Altitude(height));

    /// <summary>
    /// A minus sign takes the place of the first zero, as in -03. At three digits there is no place
    /// left for it, so -150 reads 150.
    /// </summary>
    [Theory]
    [InlineData(-3f, "-03")]
    [InlineData(150f, "150")]
    [InlineData(7f, "007")]
    [InlineData(-0.4f, "000")]
    [InlineData(9.4f, "09")]
    [InlineData(42f, "042")]
    [InlineData(-50f, "-50")]
    [InlineData(-150f, "150")]
    [InlineData(2.5f, "002")]
    public void SpeedReadout(float speed, string text) => Assert.Equal(text, GaugeText.Speed(speed));

    [Fact]
    public void TheAltimeterNeedleTurnsOncePerHundredUnitsPastTheReadoutsEnd()
    {
        var aircraft = ParkedAircraft(new Vector3(0f, 2000f, 0f));
        var (tool, text, needle) = Gauge<ToolAltitude>();
        tool.textAltitude = text;
        tool.rectAiguille = needle;
        Host.Run(500);
        Assert.Equal("999", text.Content);
        // The needle turns 3.6 degrees per unit and is not held at 999: 2000 x 3.6 = 7200. The
        // range lies almost wholly below that because the smoothing approaches from below; on the
        // way down to 90 it approaches from above.
        Assert.InRange(tool.currentAngle, 7199f, 7200.01f);
        aircraft.Transform.Position = new Vector3(0f, 25f, 0f);
        Host.Run(500);
        Assert.Equal("025", text.Content);
        Assert.InRange(tool.currentAngle, 89.9f, 90.5f);
        // The needle turns clockwise: a negative angle in the interface.
        Assert.InRange(needle.Transform.LocalEulerAngles.Z, 269.5f, 270.1f);
    }

    [Fact]
    public void TheAirspeedIndicatorSmoothsTheSpeedAndStartsFromZeroWhenShown()
    {
        var aircraft = ParkedAircraft(Vector3.Zero);
        aircraft.vitesseSpeed = 20f;
        aircraft.coefRealVitesse = 4f;
        aircraft.THRUST_MAXSPEED = 40f;
        var (tool, text, needle) = Gauge<ToolSpeed>();
        tool.textSpeed = text;
        tool.rectAiguille = needle;
        Host.Run(1);
        // The shown speed moves 2 x 0.02 of the way from 0 to 80 in the first frame.
        Assert.Equal(3.2f, tool.avgSpeed, 3);
        Host.Run(500);
        Assert.Equal("080", text.Content);
        // The real speed is 20 x 4 = 80 and the top speed 40 x 4 = 160, which gives 0.5. At that
        // half the needle stands 140 degrees clockwise, read back as 360 - 140.
        Assert.Equal(0.5f, tool.avgSpeed01, 3);
        Assert.Equal(360f - 140f, needle.Transform.LocalEulerAngles.Z, 1);

        // Hiding clears the smoothed speed at once. Were it kept, the first frame after showing
        // would stay near 80 instead of giving 3.2 again.
        tool.GameObject.SetActive(false);
        Assert.Equal(0f, tool.avgSpeed);
        tool.GameObject.SetActive(true);
        Host.Run(1);
        Assert.Equal(3.2f, tool.avgSpeed, 3);
    }

    [Theory]
    [InlineData(0f, 20f, 0f, 340f, true)]     // bank left: the horizon turns clockwise
    [InlineData(0f, -20f, 0f, 20f, true)]     // bank right: anticlockwise
    [InlineData(10f, 0f, 0f, 0f, false)]      // nose down: the picture rises, more ground shows
    [InlineData(-10f, 0f, 0f, 0f, false)]     // nose up: it sinks
    public void TheHorizonTurnsAgainstTheBankAndSlidesWithThePitch(float pitch, float roll, float yaw, float pictureTurn, bool banked)
    {
        var aircraft = ParkedAircraft(Vector3.Zero);
        // FromEuler takes pitch, yaw, roll, while this method's parameters run pitch, roll, yaw.
        aircraft.Transform.Rotation = Maths.FromEuler(pitch, yaw, roll);
        var (tool, _, picture) = Gauge<ToolHorizontal>();
        tool.rectCompass = picture;
        tool.pitchToYRatio = 2f;
        Host.Run(1);
        Assert.Equal(pitch, tool.pitch, 2);
        Assert.Equal(roll, tool.tilt, 2);
        if (banked)
        {
            Assert.Equal(pictureTurn, picture.Transform.LocalEulerAngles.Z, 1);
            Assert.Equal(Vector2.Zero, picture.AnchoredPosition);
        }
        else
        {
            Assert.Equal(0f, picture.AnchoredPosition.X, 3);
            // Two units of travel for each degree: a pitch of 10 moves the picture by 20, and -10
            // by -20.
            Assert.Equal(pitch * 2f, picture.AnchoredPosition.Y, 3);
        }
    }

    /// <summary>
    /// Besides returning the aircraft it replaces Config.MyAircraft, which is what the gauges and
    /// the radio read. Call it before they run.
    /// </summary>
    internal static AircraftPhysics ParkedAircraft(Vector3 position)
    {
        // The airplane never wakes: the gauges only read its pose and speed.
        var go = new GameObject("Airplane");
        go.SetActive(false);
        go.Transform.Position = position;
        var aircraft = go.AddComponent<AircraftPhysics>();
        Config.MyAircraft = aircraft;
        return aircraft;
    }

    /// <summary>
    /// The tool shares its object with the text, and the needle is a child. The tool's own fields
    /// are still unset on return, so the caller fills them in before the first Host.Run.
    /// </summary>
    private static (T Tool, Text Text, RectTransform Needle) Gauge<T>() where T : Behaviour, new()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var rect = RectTransform.Create("Gauge", RectTransform.Of(canvas));
        var text = rect.GameObject.AddComponent<Text>();
        var needle = RectTransform.Create("Needle", rect);
        return (rect.GameObject.AddComponent<T>(), text, needle);
    }
}
