using System.Collections.Concurrent;
using Skyhop.Content;
using Skyhop.Engine;
using static Skyhop.Game.AircraftPhysics;

namespace Skyhop.Game.Tests.Flight;

/// <summary>The flights of one test class, flown once each and shared by its tests.</summary>
public sealed class CatalogueFlights
{
    private readonly ConcurrentDictionary<(Config.AircraftEnum, float), Lazy<CatalogueFlight>> flights = new();

    internal CatalogueFlight Get(Config.AircraftEnum id, float stickBack)
        => flights.GetOrAdd((id, stickBack), key => new Lazy<CatalogueFlight>(() => CatalogueFlight.Fly(key.Item1, key.Item2))).Value;
}

/// <summary>
/// Every airplane of the catalogue, flown from its start in the real world: the take-off roll, the lift-off,
/// the climb and level flight. The stick held fully back gives the steepest climb just after the lift-off, where
/// a long tail comes closest to the runway; a gentle pull rotates the nose on the runway just as far.
/// </summary>
public class CatalogueTakeOffTests(CatalogueFlights flights) : IClassFixture<CatalogueFlights>
{
    private const float FullyBack = 1f;

    public static TheoryData<Config.AircraftEnum, float> Airplanes()
    {
        var data = new TheoryData<Config.AircraftEnum, float>();
        foreach (var id in Enum.GetValues<Config.AircraftEnum>()) data.Add(id, FullyBack);
        data.Add(Config.AircraftEnum.Pipper, 0.5f);
        data.Add(Config.AircraftEnum.A380, 0.5f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Airplanes))]
    public void TakesOffClimbsAndFliesLevel(Config.AircraftEnum id, float stickBack)
    {
        var flight = flights.Get(id, stickBack);
        var a = flight.Aircraft;
        var last = flight.Trace[^1];
        // Settled on its wheels before the engine runs: the body rests level, also a tail-wheel airplane's.
        Assert.All(flight.Trace.Skip(50).Take(50), s => Assert.InRange(s.NosePitch, -2f, 2f));
        Assert.False(last.Crashed, $"{id} crashed: {a.LossText}");
        Assert.True(flight.LiftOff >= 0, $"{id} never lifted off: {last.Speed:F1} m/s, nose {last.NosePitch:F1} degrees, height {last.Height:F2} m");
        if (!AirplaneCatalogue.ById(id).IsSeaplane)
        {
            var runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
            Assert.True(flight.Rolled < runway.Length - FreeFlightStart.FromThreshold, $"{id} rolled {flight.Rolled:F0} m of the runway's {runway.Length:F0}");
        }

        Assert.Equal(StatusEnum.Fly, last.Status);
        Assert.True(last.Height > 15f, $"{id} only climbed to {last.Height:F1} m");
        var level = flight.Last(4f).ToArray();
        float drift = level.Max(s => s.Height) - level.Min(s => s.Height);
        // Turbulence still rocks it a little, more or less as the world's other users of the random source
        // move its draws: up to 1.5 m/s either way is level flight.
        Assert.True(drift < 6f, $"{id} with the stick centred still moves {drift:F1} m up or down in 4 s");
        Assert.All(level, s => Assert.InRange(s.NosePitch, -3f, 3f));
        Assert.True(last.Speed > a.THRUST_MAXSPEED * a.THRUST_MINAIR_RATIOSPEED, $"{id} flies at only {last.Speed:F1} m/s");
    }

    [Theory]
    [InlineData(Config.AircraftEnum.B777)]
    [InlineData(Config.AircraftEnum.A380)]
    [InlineData(Config.AircraftEnum.F14)]
    [InlineData(Config.AircraftEnum.Hawk)]
    public void TheSpeedRunsOnThroughTheLiftOffNoFasterThanOnTheRunway(Config.AircraftEnum id)
    {
        var flight = flights.Get(id, FullyBack);
        Assert.True(flight.LiftOff > 0, $"{id} never lifted off");
        // The runway's push, with a margin for the wheels' last contacts.
        float allowed = 1.2f * flight.Aircraft.GROUND_THRUST_FORCE;
        int from = flight.LiftOff - (int)(0.5f / CatalogueFlight.StepTime);
        int to = Math.Min(flight.Trace.Count - 1, flight.LiftOff + (int)(3f / CatalogueFlight.StepTime));
        for (int i = from + 1; i <= to; i++)
        {
            float acceleration = (flight.Trace[i].Speed - flight.Trace[i - 1].Speed) / CatalogueFlight.StepTime;
            Assert.True(MathF.Abs(acceleration) <= allowed,
                $"{id}, {(i - flight.LiftOff) * CatalogueFlight.StepTime:F2} s after lift-off: {acceleration:F1} m/s² (at most {allowed:F1}) at {flight.Trace[i].Speed:F1} m/s");
        }
    }
}
