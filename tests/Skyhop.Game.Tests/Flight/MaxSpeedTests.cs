/*
 * Pins the speed limits and thrust forces that AircraftPhysics derives from one top speed, using
 * two maxima so that fixed values cannot pass as ratios. For 80, take-off is 0.7 × 80 = 56, and
 * ground push is a third, 26.6667.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class MaxSpeedTests : GameFixture
{
    [Theory]
    // maximum -> take-off, forward and vertical touch-down limits, rolling collision limit, air and ground push
    [InlineData(26f, 18.2f, 23.4f, 6.5f, 13f, 52f, 8.6667f)]
    [InlineData(80f, 56f, 72f, 20f, 40f, 160f, 26.6667f)]
    public void DerivedSpeedsFollowTheMaximum(float max, float takeoff, float landFwd, float landDown, float rolling, float air, float ground)
    {
        var aircraft = new GameObject("Airplane").AddComponent<AircraftPhysics>();
        aircraft.SPEEDPOURCENT_ASCENSION = 0.1f;
        // The 26 row goes through the initial-value path and the 80 row through the explicit
        // setter, so both entry points must derive the same set.
        if (max == 26f) aircraft.SetMaxSpeedInit();
        else aircraft.SetMaxSpeed(max);
        Assert.Equal(max, aircraft.THRUST_MAXSPEED_REALMAX);
        Assert.Equal(max, aircraft.THRUST_MAXSPEED_CURRENT);
        Assert.Equal(takeoff, aircraft.GROUND_TAKEOFF_SPEED, 3);
        Assert.Equal(landFwd, aircraft.GROUND_LAND_SPEEDFWD_BEFORECRASH, 3);
        Assert.Equal(landDown, aircraft.GROUND_LAND_SPEEDDOWN_BEFORECRASH, 3);
        Assert.Equal(rolling, aircraft.GROUND_SPEED_BEFORECRASH, 3);
        Assert.Equal(max * 0.1f, aircraft.DELTASPEED_ASCENSION, 3);
        Assert.Equal(air, aircraft.THRUST_FORCE, 3);
        Assert.Equal(ground, aircraft.GROUND_THRUST_FORCE, 3);
        // Whatever maximum was set before, initialising again must bring back 26.
        aircraft.SetMaxSpeedInit();
        Assert.Equal(26f, aircraft.THRUST_MAXSPEED_REALMAX);
    }
}
