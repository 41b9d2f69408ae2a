using System.Numerics;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>What the airplane lets go of when it changes between ground, air and water.</summary>
public class StatusSwitchTests : GameFixture
{
    [Theory]
    [InlineData(StatusEnum.Ground, 0f)]
    [InlineData(StatusEnum.Water, 0f)]
    // Taking off keeps the stick where the pilot holds it.
    [InlineData(StatusEnum.Fly, -0.8f)]
    public void TouchingGroundOrWaterLetsGoOfThePitchInput(StatusEnum status, float pitchAfter)
    {
        var plane = TestAirplane.Build(TestAirplane.BuildSurface(water: false), new Vector3(0f, 1f, 0f));
        var aircraft = plane.Aircraft;
        aircraft.Pitch = -0.8f;
        aircraft.Roll = 0.4f;

        switch (status)
        {
            case StatusEnum.Ground: aircraft.SwitchGround(false); break;
            case StatusEnum.Water: aircraft.SwitchWater(); break;
            default: aircraft.SwitchFly(); break;
        }

        Assert.Equal((status, pitchAfter, 0.4f), (aircraft.Status, aircraft.Pitch, aircraft.Roll));
    }
}
